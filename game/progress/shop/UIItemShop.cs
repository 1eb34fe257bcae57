// Placeholder: replaced by the full class.
namespace ZelPackage.Archery.Yol;

/// <summary>The item shop's remembered pages.</summary>
public sealed class UIItemShop
{
    /// <summary>False makes the shop set up its remembered pages again when it next opens.</summary>
    public static bool pageNumInit;
}
