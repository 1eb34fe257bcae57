// Placeholder: replaced by the full class.
using System.Numerics;

namespace ZelPackage.Archery.Yol;

/// <summary>The currency bar; its counters' places are panel points of the main panel (from its centre, y up).</summary>
public sealed class MenuTopPoint : MenuWithTween<MenuTopPoint>
{
    public static Vector2 bucksPos;
    public static Vector2 coinPos;
}
