using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Engine.Motion;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The coin-bonus round's result: the season's cans in a row, each knocked can taken from the
/// end of the row into the cash box while the coins count up, a multiplier, then the reward
/// boost. It reads the season's cans as it opens, before the bonus round's end spends them.
/// </summary>
public sealed class MenuBreakResultBonusMessage : MenuBreakRoundResult<MenuBreakResultBonusMessage>
{
    public const float StartWait = 0.5f, CanStep = 0.2f, AfterCansWait = 1f, CounterWait = 1f, SecondsPerCan = 0.2f;
    public const int FlightsPerCan = 5;
    public const float CanFlightSeconds = 0.5f;
    /// <summary>An emptied place's burst: how strong it shows and how long it takes to fade.</summary>
    public const float BurstAlpha = 0.5f, BurstSeconds = 0.6f;
    public const float MultiplierSpread = 30f, MultiplierSeconds = 0.5f, BoostSpread = 50f;
    public static readonly Vector2 BoostOffset = new(20, 5);

    public Image?[] canImage = [];
    public Sprite? dotLine;
    public Sprite? bonusCan;
    public Node?[] effect = [];

    BreakState? _state;
    int score, seasonBonusScore;
    Routine? bonusCoin, counter;

    public int KnockedCans => score;
    public int SeasonCans => seasonBonusScore;

    protected override void Awake()
    {
        base.Awake();
        foreach (var e in effect) e?.SetActive(false);
    }

    public override void Opening()
    {
        base.Opening();
        _state = BState;
        var pref = Pref;
        reward = _state != null && pref != null ? BreakRoundReward.OfBonus(_state, pref, BreakRoundReward.Multiplier()) : default;
        InitCommon();
        score = _state?.roundScore.Value ?? 0;
        seasonBonusScore = _state?.seasonBonusScore ?? 0;
        addCoinText?.Node.SetActive(true);
        foreach (var e in effect) e?.SetActive(false);
        for (int i = 0; i < canImage.Length; i++) Place(i, i < seasonBonusScore);
        // One confetti at a time: a screen opened again replaces its own.
        CongratulationFx.DestroyFx();
        if (MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(BreakControl.CongratulationFxName) is { } fx)
            panel.AttachPrefab(fx);
        CheckScreenPoint();
        SubscribeScreenSize();
    }

    public override void Live()
    {
        base.Live();
        StopRoutines();
        bonusCoin = StartRoutine(GetBonusCoin());
        counter = StartRoutine(UpdateCoinIncreaseAnim());
    }

    public override void Dead()
    {
        StopRoutines();
        base.Dead();
    }

    protected override void StopCount()
    {
        StopRoutines();
        base.StopCount();
    }

    void StopRoutines()
    {
        if (bonusCoin != null) StopRoutine(bonusCoin);
        if (counter != null) StopRoutine(counter);
        bonusCoin = counter = null;
    }

    void Place(int i, bool can)
    {
        if (i < 0 || i >= canImage.Length || canImage[i] is not { } image) return;
        if (can)
        {
            if (bonusCan != null) image.Sprite = bonusCan;
            image.SetNativeSize();
        }
        else
        {
            if (dotLine != null) image.Sprite = dotLine;
            image.RectTransform.SizeDelta = UIBreakBonusCanStack.EmptySize;
        }
    }

    /// <summary>An emptied place's burst shows and fades out: nothing lingers in the row.</summary>
    static void Flash(Node burst)
    {
        burst.SetActive(true);
        if (burst.GetComponent<Image>() is not { } image) return;
        var colour = image.Color;
        image.Color = colour.WithAlpha(BurstAlpha);
        Tweens.Float(BurstAlpha, 0f, BurstSeconds, a => image.Color = colour.WithAlpha(a)).SetLink(burst);
    }

    /// <summary>The place a knocked can leaves: from the end of the row backwards.</summary>
    public static int PlaceOfKnocked(int seasonCans, int j) => seasonCans - 1 - j;

    IEnumerator<object?> GetBonusCoin()
    {
        CheckScreenPoint();
        yield return Wait.Seconds(StartWait);
        PlayCash(CashIncome);
        for (int j = 0; j < score; j++)
        {
            int place = PlaceOfKnocked(seasonBonusScore, j);
            Audio.PlayOneShot(CountSound, 1f, null);
            var from = place >= 0 && place < canImage.Length && canImage[place] is { } image ? PointOf(image.Node) : Vector2.Zero;
            ScoreToCoinPop(from, CanFlightSeconds, FlightsPerCan, _ => Vector2.Zero);
            Place(place, can: false);
            if (place >= 0 && place < effect.Length && effect[place] is { } burst) Flash(burst);
            yield return Wait.Seconds(CanStep);
        }
        yield return Wait.Seconds(AfterCansWait);
        bonusCoin = null;
        BranchExtraScore();
    }

    IEnumerator<object?> UpdateCoinIncreaseAnim()
    {
        targetCoin = (int)Math.Min(reward.canCoins, int.MaxValue);
        yield return Wait.Seconds(CounterWait);
        NewSequence().Append(CountCoins(targetCoin, score * SecondsPerCan));
        counter = null;
    }

    public void BranchExtraScore()
    {
        WriteRunCoins();
        if (bonusMultiply > 1f) Invoke(nameof(CoinDoubleStart), MultiplierAfterSeconds);
        else EndPlay();
    }

    Vector2 Spread(Random random, float s) => new((float)(random.NextDouble() * 2 - 1) * s, (float)(random.NextDouble() * 2 - 1) * s);

    public void CoinDoubleStart() => MultiplierStep(MultiplierSeconds, r => Spread(r, MultiplierSpread), EndPlay);

    public void EndPlay()
    {
        steps.Add(nameof(EndPlay));
        ShowEndState();
    }

    protected override float BoostCountSeconds => MultiplierSeconds;

    protected override void BoostFlights()
    {
        posOffset = BoostOffset;
        ScoreToCoinPop(coinDoublePos, MultiplierSeconds, MultiplierCoins, r => Spread(r, BoostSpread));
    }

    /// <summary>Brings the count to its end at once (the gallery's still picture).</summary>
    public void ShowEnd()
    {
        StopCount();
        for (int j = 0; j < score; j++) Place(PlaceOfKnocked(seasonBonusScore, j), can: false);
        ShowPaidAtOnce();
    }
}
