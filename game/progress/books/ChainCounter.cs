using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>"count/last step" of the consecutive-day chain, the last step in a smaller size.</summary>
internal static class ChainCounter
{
    public const string Format = "{0}/<size=36>{1}</size>";

    public static void Show(Text? label)
    {
        if (label == null) return;
        var rows = PrefGame.Instance?.chainedAttReward ?? [];
        int last = rows.Length > 0 && rows[^1].param is { Length: > 0 } p ? p[0] : 0;
        label.Content = string.Format(CultureInfo.InvariantCulture, Format, UserData.Instance?.chainedAttCount ?? 0, last);
    }
}
