using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One option line of the option panel: the option's icon ("op" + type) and what it gives.</summary>
public sealed class UIPlayerOptionSlot : Component
{
    public const string IconPrefix = "op";

    public Image? optionImage;
    public Text? optionGrade;
    public bool isActive;

    /// <summary>Shows the equipped option of that type; false (and hidden) when nothing equipped gives it.</summary>
    public bool Init(ItemOptionType type)
    {
        var record = UserData.Instance;
        return Show(type, record?.GetEquippedItemOptionGrade(type) ?? 0, record?.GetEquippedItemOptionMagnitude(type) ?? 0);
    }

    public bool Show(ItemOptionType type, int grade, float magnitude)
    {
        if (optionImage != null)
        {
            optionImage.Sprite = PrefGame.Instance?.DefaultAtlas?.Find(IconPrefix + type);
            optionImage.SetNativeSize();
        }
        isActive = grade > 0;
        Node.SetActive(isActive);
        if (isActive && optionGrade != null && Text(type, magnitude) is { } text) optionGrade.Content = text;
        return isActive;
    }

    /// <summary>What a line says for an option of that magnitude.</summary>
    public static string? Text(ItemOptionType type, float v) => type switch
    {
        ItemOptionType.WindPiercing => Format("-{0:0.0}m", v),
        ItemOptionType.Power => Format("+{0:0}%", Math.Clamp(v, 0, 100)),
        ItemOptionType.Stable => Format("-{0:0}%", Math.Clamp(v * 100, 0, 100)),
        ItemOptionType.Zoom => Format("x{0:0.0}", v + 1),
        ItemOptionType.ExtraArrow => Format("+{0:0}", v),
        ItemOptionType.ExtraRange => Format("+{0:0}m", v),
        ItemOptionType.ExtraReward => Format("x{0:0}", v + 1),
        // Seconds added to the aim: a line that said nothing would leave the player guessing.
        ItemOptionType.ExtraTimer => Format("+{0:0}s", v),
        _ => null,
    };

    static string Format(string pattern, float value) => string.Format(CultureInfo.InvariantCulture, pattern, value);
}
