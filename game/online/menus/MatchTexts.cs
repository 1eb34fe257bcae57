using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The texts and pictures the match screens share: record lines, coin-pile tiers and character pictures.</summary>
public static class MatchTexts
{
    public const string TotalEarnCoinKey = "totalEarnCoin", CoinsKey = "coins", WinKey = "win", LoseKey = "lose", GetCoinKey = "getCoin";
    public const string TargetDistKey = "targetDist", UnlockKey = "unlockByClassicStage", NotYetKey = "notYetAvailable";
    public const string CharacterPicture = "item-char-{0:00}", CoinPilePicture = "point-big-{0:00}";

    /// <summary>Coin counts from which each coin-pile picture shows (picture number = tier + 1).</summary>
    static readonly long[] PileTiers = [1_000, 2_000, 10_000, 40_000, 160_000, 1_000_000, 2_000_000];

    /// <summary>The pile tier of a count, up to <paramref name="lastTier"/> (the season card stops at 6, the result at 7).</summary>
    public static int PileTier(long coins, int lastTier)
    {
        int tier = 0;
        while (tier < PileTiers.Length && coins >= PileTiers[tier]) tier++;
        return Math.Min(tier, lastTier);
    }

    public static Sprite? Picture(string format, int number) =>
        PrefGame.Instance?.DefaultAtlas?.Find(string.Format(CultureInfo.InvariantCulture, format, number));

    /// <summary>The showcase picture of the character at that catalogue index; null outside it.</summary>
    public static Sprite? CharacterShowcase(int index)
    {
        var list = Item.GetItemList(typeof(ItemCharacter));
        return list != null && index >= 0 && index < list.Count ? list[index].showcaseSpr?.As<Sprite>() : null;
    }

    public static Sprite? OwnShowcase() => UserData.Instance?.GetEquipItem(typeof(ItemCharacter))?.showcaseSpr?.As<Sprite>();

    /// <summary>"Total earned\nN coins" over the match record.</summary>
    public static string EarnedLine(MatchRecord record, string format) =>
        string.Format(CultureInfo.InvariantCulture, format, Localization.Get(TotalEarnCoinKey), record.earnedCoin, Localization.Get(CoinsKey));

    public static string WinLoseLine(MatchRecord record, string format) =>
        string.Format(CultureInfo.InvariantCulture, format, Localization.Get(WinKey), record.winCount, Localization.Get(LoseKey), record.loseCount);

    public static void Set(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }

    public static void Set(Image? image, Sprite? sprite, bool nativeSize = false)
    {
        if (image == null) return;
        image.Sprite = sprite;
        if (nativeSize && sprite != null) image.SetNativeSize();
    }

    public const float PopScale = 1.2f, PopUpSeconds = 0.1f;

    /// <summary>A picture's pop: up to 1.2 (sine out), then back to 1 (sine in); a pop still running is finished first.</summary>
    public static Sequence? Pop(Node? node, Sequence? running, float downSeconds)
    {
        running?.Complete();
        if (node == null) return null;
        return Tweens.Sequence()
            .Append(node.TweenScale(PopScale, PopUpSeconds).SetEase(Ease.OutSine))
            .Append(node.TweenScale(1f, downSeconds).SetEase(Ease.InSine))
            .SetLink(node);
    }
}
