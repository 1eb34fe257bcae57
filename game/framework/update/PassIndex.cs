namespace ZelPackage;

/// <summary>The dispatcher's three passes, as indices into its per-pass state.</summary>
internal static class PassIndex
{
    public const int Update = 0;
    public const int Fixed = 1;
    public const int Late = 2;
    public const int Count = 3;
}
