using System.Globalization;

namespace ZelPackage;

public partial struct Cost
{
    public const string PointKey = "costPoint";
    public const string CashPointKey = "costCashPoint";
    /// <summary>An inline sprite of the settings' sprite asset followed by a text: asset, sprite name, text.</summary>
    public const string SpriteFormat = "<sprite=\"{0}\" name={1}>{2}";

    /// <summary>The cost as the player reads it: in a rich-text label with the currency's inline picture, or plain with the currency's word.</summary>
    public readonly string ToString(bool isFormatted, bool isTextMesh)
    {
        var pref = PrefZelPackage.Instance;
        string amount = CostAmount.Format(_cost, isFormatted);
        return _type switch
        {
            CostType.Free or CostType.NotAvailable => Word(_type),
            CostType.Point => isTextMesh
                ? Sprite(pref?.pointTextMeshName, amount)
                : Localization.Get(PointKey) + amount,
            CostType.CashPoint => isTextMesh
                ? Sprite(pref?.pointCashTextMeshName, amount)
                : Localization.Get(CashPointKey) + amount,
            CostType.RewardAd => isTextMesh
                ? Sprite(pref?.rewardAdTextMeshName, Word(_type))
                : Word(_type),
            _ => "",
        };
    }

    /// <summary>The settings' word for a cost that has no amount (free, not available, a video); "" for the others.</summary>
    internal static string Word(CostType type)
    {
        var pref = PrefZelPackage.Instance;
        string? key = type switch
        {
            CostType.Free => pref?.freeName,
            CostType.NotAvailable => pref?.notAvailableName,
            CostType.RewardAd => pref?.rewardAdName,
            _ => null,
        };
        return key == null ? "" : Localization.Get(key);
    }

    /// <summary>The inline sprite of the settings' sprite asset, then the text.</summary>
    internal static string Sprite(string? spriteName, string text) =>
        string.Format(CultureInfo.InvariantCulture, SpriteFormat, PrefZelPackage.Instance?.textMeshSpriteName ?? "", spriteName ?? "", text);
}
