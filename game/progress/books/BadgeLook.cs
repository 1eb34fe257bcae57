using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>A count badge: the mark shown above 0, the count in plain decimal.</summary>
internal static class BadgeLook
{
    public static void Show(Node? mark, Text? count, int value)
    {
        mark?.SetActive(value > 0);
        if (count != null) count.Content = MissionRows.Decimal(value);
    }
}
