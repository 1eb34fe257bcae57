using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The screen of a failed stage: the score, the bull's-eye gem when a bull's-eye earned one, and
/// the way on when the next checkpoint is already reached or the total made the target.
/// </summary>
public sealed class MenuClassicResultFailed : MenuWithAnimator<MenuClassicResultFailed>
{
    public Text? seasonNumText, stageNumText;
    public RectTransform? scoreAnchor;
    public Text? scoreText;
    public Node? rewardMark;
    public Text? rewardText;
    public Node? continueBtnObject;

    Tween? slide;

    public override void Opening()
    {
        UpdateUI();
        ScoreMove();
        base.Opening();
    }

    /// <summary>The way on is open once the next checkpoint is recorded or the total reached the stage's target.</summary>
    public static bool CanContinue(ClassicState state, ClassicRecord record)
    {
        int perCheckPoint = Math.Max(1, PrefGame.Instance?.classicStageNumPerCheckPoint ?? 1);
        int recorded = record.checkPoints?.Length ?? 0;
        return state.stageNum / perCheckPoint + 1 < recorded || state.GetTotalScore() >= state.currentStage.targetScore;
    }

    public void UpdateUI()
    {
        var state = GameState.Instance?.classicState;
        if (state == null) return;
        if (seasonNumText != null) seasonNumText.Content = ClassicTexts.SeasonNumber(state.stageNum);
        if (stageNumText != null) stageNumText.Content = ClassicTexts.StageTitle(state.stageNum);
        if (scoreText != null) scoreText.Content = state.GetTotalScore().ToString(CultureInfo.InvariantCulture);
        var record = UserData.Instance?.classicRecord ?? default;
        continueBtnObject?.SetActive(CanContinue(state, record));
        var gem = state.GetPerfectCount() > 0 ? ClassicTexts.RewardAt(PrefGame.Instance?.bullseyeReward, state.currentTryCount) : Cost.None;
        bool shown = gem._cost > 0;
        rewardMark?.SetActive(shown);
        if (shown && rewardText != null) rewardText.Content = ClassicTexts.Amount(gem._type == CostType.Point ? CostType.Point : CostType.CashPoint, gem._cost);
    }

    /// <summary>Brings the score block's slide to its end at once.</summary>
    public void CompleteSlide() => slide?.Complete();

    /// <summary>The score block slides in from where the gauge's marker stood.</summary>
    public void ScoreMove()
    {
        if (scoreAnchor == null) return;
        var rt = scoreAnchor;
        var gauge = MenuManager.Instance.Live()?.FindMenuFromPool<MenuClassicScore>();
        float fromX = gauge?.currentScore is { } marker ? RectTransform.Of(marker).AnchoredPosition.X : 0f;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = fromX };
        slide?.Kill();
        slide = Tweens.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = rt.AnchoredPosition with { X = x }, 0f, MenuClassicResult.SlideSeconds)
            .SetEase(Ease.InSine).SetLink(Node);
    }
}
