/*
 * Fills a still result panel in one pass, with no count-up or payment. Opening and OnLocalize both
 * lead to UpdateUI, which reads the current stage, the saved record and the prefs afresh, so it
 * can be called again at will. Small static helpers format numbers the same way in every culture
 * and skip texts that are not set.
 */
using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The older result panel, opened by name only: the checkpoint's five stages, best and own score, arrows left, the reward and the whole Classic score.</summary>
public sealed class MenuClassicResultOld : MenuWithTween<MenuClassicResultOld>
{
    /// <summary>
    /// Localization keys; those passed to Format name patterns whose placeholders must fit the
    /// order of the arguments given in UpdateUI.
    /// </summary>
    public const string TitleKey = "oldStageTitle", BestKey = "oldBestScore", YourKey = "oldYourScore",
        RewardKey = "oldGetReward", NoRewardKey = "noReward", TotalKey = "oldTotalScore", PointsKey = "pts";
    public const string ArrowPicture = "arrow";
    /// <summary>The own score stands larger than the target after it.</summary>
    public const int ScoreSize = 56;

    public Text? stageText, bestScoreText, yourScoreText, remainArrowText, getRewardText, totalScoreText;
    public TabPositionValue progressTab = new();
    public Text?[] progressStageNumText = [];
    public Image?[] stageImages = [];
    public Node? nextBtnObject;
    /// <summary>Looks of the stage slots: played, the stage just played, still to come.</summary>
    public Color slotEnable = Color.White, slotFocus = Color.White, slotDisable = Color.White;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    /// <summary>
    /// The texts are built from localized patterns, so a language change needs them all written
    /// again.
    /// </summary>
    public override void OnLocalize()
    {
        base.OnLocalize();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var state = GameState.Instance?.classicState;
        var pref = PrefGame.Instance;
        if (state == null || pref == null) return;
        // At least 1, because the value divides the stage number below.
        int perCheckPoint = Math.Max(1, pref.classicStageNumPerCheckPoint);
        // Stage numbers count from 0: with five per checkpoint, stage 12 is slot 2 of checkpoint
        // 2.
        int k = state.stageNum % perCheckPoint;
        var record = UserData.Instance?.classicRecord ?? default;
        var points = record.checkPoints ?? [];
        int index = state.stageNum / perCheckPoint;
        // A record too short to hold this checkpoint gives the Null one, and FirstStage and the
        // best score then fall back.
        var checkPoint = index < points.Length ? points[index] : ClassicCheckPoint.Null;
        for (int i = 0; i < stageImages.Length; i++)
            if (stageImages[i] is { } image) image.Color = i > k ? slotDisable : i == k ? slotFocus : slotEnable;
        // Shown numbers count from 1: for stage 12 in slot 2, when the first stage comes from the
        // stage itself, the slots read 11, 12, 13 and so on.
        for (int i = 0; i < progressStageNumText.Length; i++)
            if (progressStageNumText[i] is { } number) number.Content = (FirstStage(checkPoint, state.stageNum, k) + i + 1).ToString(CultureInfo.InvariantCulture);
        progressTab.Select(k);

        int total = state.GetTotalScore();
        // Shows 0 when the checkpoint has no scores or too few for this slot.
        int best = checkPoint.bestScore is { } scores && k < scores.Length ? scores[k] : 0;
        Set(stageText, Format(TitleKey, ClassicTexts.SeasonNumber(state.stageNum), N(state.stageNum + 1)));
        Set(bestScoreText, Format(BestKey, N(best), Localization.Get(PointsKey)));
        Set(yourScoreText, Format(YourKey, string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", ScoreSize, total), N(state.currentStage.targetScore)));
        var pics = PrefZelPackage.Instance;
        Set(remainArrowText, Cost.Sprite(ArrowPicture, " " + N(GameState.Instance?.playerState?.remainArrow ?? 0)));
        // The amount is worked out here from the score and the coins per point, and only a won
        // game shows it; otherwise the no-reward text stands alone.
        Set(getRewardText, state.recentGameWin
            ? Format(RewardKey, Cost.Sprite(pics?.pointTextMeshName, " " + N(total * pref.classicCoinPerScoreReward)))
            : Localization.Get(NoRewardKey));
        Set(totalScoreText, Format(TotalKey, record.cumulativeScore.ToString("N0", CultureInfo.InvariantCulture)));
        // Uses the failed screen's rule, so both screens open the way on under the same
        // conditions.
        nextBtnObject?.SetActive(MenuClassicResultFailed.CanContinue(state, record));
    }

    /// <summary>The checkpoint's first stage; from the stage itself when the record does not hold its checkpoint.</summary>
    static int FirstStage(ClassicCheckPoint checkPoint, int stageNum, int slot) =>
        checkPoint.stageStartNum >= 0 ? checkPoint.stageStartNum : stageNum - slot;

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The pattern comes from the localized text, so a translation may reorder the arguments but
    /// not use more than are passed.
    /// </summary>
    static string Format(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, Localization.Get(key), args);

    static void Set(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }
}
