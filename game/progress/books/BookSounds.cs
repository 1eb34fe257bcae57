namespace ZelPackage.Archery.Yol;

/// <summary>The sounds the books play.</summary>
internal static class BookSounds
{
    public const string Click = "click";
    public const string Cashier = "cashier";
    public const string Impact = "impact";
}
