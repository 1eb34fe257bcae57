using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A season card: the row's name, distance, fee and prize, its lock, and the prize count that
/// the connect screen plays when the opponent arrives (coins fly in, the number counts up, the
/// coin pile grows a tier at a time).
/// </summary>
public abstract class UIMSeasonInfo : Component
{
    public const string DistFormat = "{0} {1}m";
    public const string CashierSound = "cashier";
    public const int PlainState = 0, PrizeState = 1;
    /// <summary>The card's coin piles stop at tier 6 (picture 7).</summary>
    public const int LastTier = 6;
    public const float CountSeconds = 1.8f, TierPopDownSeconds = 0.2f;
    public const int BurstCoins = 15;
    public const float BurstSeconds = 1.5f;
    public static readonly System.Numerics.Vector2 BurstLeft = new(-200, 300), BurstRight = new(200, 300), BurstEnd = new(0, -150);

    public Text? nameText, distText, lockInfoText;
    public CostTextMesh gameFeeCost, prizeCost;
    public Node? lockMark;
    public TabSelectValue stateTab = new();
    public Image? prizeImage;
    public Text? prizeNumText;
    public Node? spinShineObj;

    public int animCoin;
    public int targetCoin;
    int _oldCoinNum = -1;
    int _seasonNum;
    Tween? _seq;
    Sequence? _seq2;

    public int SeasonNum => _seasonNum;
    public int ShownTier => _oldCoinNum;

    public void UpdateUI(int num)
    {
        _seasonNum = num;
        stateTab.Select(PlainState);
        spinShineObj?.SetActive(false);
        if (MatchSeason.list is not { } rows || num < 0 || num >= rows.Count) return;
        var row = rows[num];
        bool locked = MenuMatchSelect.IsLocked(row);
        MatchTexts.Set(nameText, Localization.Get(row.nameID));
        MatchTexts.Set(distText, string.Format(CultureInfo.InvariantCulture, DistFormat, Localization.Get(MatchTexts.TargetDistKey), row.targetDistance));
        lockMark?.SetActive(locked);
        MatchTexts.Set(lockInfoText, locked ? string.Format(CultureInfo.InvariantCulture, Localization.Get(MatchTexts.UnlockKey), row.classicStageLock) : "");
        gameFeeCost.Cost = row.gameFee;
        prizeCost.Cost = row.gameFee * 2f;
    }

    public void InvokeAnimatePrize(float time) => Invoke(nameof(AnimatePrize), time);

    /// <summary>Coins burst in from both sides, the card turns to its prize and counts to twice the fee.</summary>
    public void AnimatePrize()
    {
        SharedControl.ScoreToCoinPop(BurstLeft, BurstEnd, BurstSeconds, BurstCoins);
        SharedControl.ScoreToCoinPop(BurstRight, BurstEnd, BurstSeconds, BurstCoins);
        CountPrize();
    }

    /// <summary>The card turns to its prize and counts to twice the fee (the prize animation without its coins).</summary>
    public void CountPrize()
    {
        _oldCoinNum = -1;
        stateTab.Select(PrizeState);
        targetCoin = MatchSeason.list is { } rows && _seasonNum >= 0 && _seasonNum < rows.Count ? (int)Math.Min((rows[_seasonNum].gameFee * 2f)._cost, int.MaxValue) : 0;
        UpdateCoinAnim();
        _seq?.Kill();
        _seq = Tweens.To(() => animCoin, v => animCoin = v, targetCoin, CountSeconds)
            .OnUpdate(UpdateCoinAnim)
            .OnComplete(CompleteCoinAnim)
            .SetLink(Node);
    }

    public void UpdateCoinAnim()
    {
        MatchTexts.Set(prizeNumText, animCoin.ToFormatted());
        int tier = MatchTexts.PileTier(animCoin, LastTier);
        if (tier == _oldCoinNum) return;
        _oldCoinNum = tier;
        MatchTexts.Set(prizeImage, MatchTexts.Picture(MatchTexts.CoinPilePicture, tier + 1), nativeSize: true);
        _seq2 = MatchTexts.Pop(prizeImage?.Node, _seq2, TierPopDownSeconds);
    }

    /// <summary>Brings a running prize count to its end at once.</summary>
    public void FinishPrize() => _seq?.Complete();

    public void CompleteCoinAnim()
    {
        Audio.PlayOneShot(CashierSound, 0f, null);
        spinShineObj?.SetActive(true);
    }
}
