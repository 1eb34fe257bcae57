namespace ZelPackage.Archery.Yol;

/// <summary>How the books show what a row pays; the payment itself is <see cref="SharedControl.GetRewardPack(RewardPack)"/>.</summary>
public static class BookPayout
{
    /// <summary>The wind remover's picture in rich text.</summary>
    public const string WindRemoverSprite = "opWindPiercing";

    /// <summary>Wind removers granted, as the wind remover's inline picture and the count.</summary>
    public static string WindRemoverText(int count) =>
        Cost.Sprite(WindRemoverSprite, count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The first currency a row grants; none when it grants no currency.</summary>
    public static Cost FirstCost(Cost[]? goodCost) => goodCost is { Length: > 0 } ? goodCost[0] : Cost.None;
}
