/*
 * Fills the attempt panel from the current ClassicState and animates its size. Awake, or else the
 * first Opening, records the anchor's starting size; Opening then fetches the state, and UpdateUI
 * restores that size before writing the texts, the stage row and the distance slot. When the slot
 * reports too little range, NotEnoughRange grows the panel with a tween. OnDisable drops that
 * subscription and the next Opening renews it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The panel at the start of each Classic attempt: season, stage, best score, target, arrows,
/// time and the distance bar; it grows to make room when the range warning shows.
/// </summary>
public sealed class MenuClassicInfo : MenuWithTween<MenuClassicInfo>
{
    public const string StageKey = "stage";
    public const string BestScoreKey = "bestScore";
    public const string NoLimitKey = "infoNoLimit";
    public const int PointingSize = 100, NoPointingSize = 92;
    public static readonly Vector2 RangeWarningRoom = new(0, 80);
    public const float GrowSeconds = 0.3f;

    public RectTransform? anchor;
    public Text? seasonNumText;
    public Text? stageNumText;
    public Text? bestScoreText;
    public Text? targetScoreText;
    public Text? arrowLimitsText;
    public Text? timeLimitsText;
    public Tab? currentStageProgrss;
    public Image?[] stageImages = [];
    public Image?[] gemImage = [];
    public Image?[] perfectGemImage = [];
    public Text?[] progressTexts = [];
    public UIDistanceSlot? distanceSlot;

    ClassicState? _state;
    /// <summary>
    /// The size before any growth. Both the reset in UpdateUI and the target in NotEnoughRange are
    /// taken from it, so it must not be measured while the panel is enlarged.
    /// </summary>
    Vector2 anchorSize;
    bool sized;
    bool listening;
    Tween? grow;

    public Vector2 AnchorSize => anchorSize;

    protected override void Awake()
    {
        base.Awake();
        if (anchor != null) anchorSize = anchor.SizeDelta;
        sized = true;
    }

    public override void Opening()
    {
        // Measures only if Awake has not done so; on a later opening the anchor may still be
        // enlarged.
        if (!sized && anchor != null) anchorSize = anchor.SizeDelta;
        sized = true;
        // Fetched anew at each opening, as UpdateUI reads only this field and returns early when
        // it is null.
        _state = GameState.Instance?.classicState;
        base.Opening();
        UpdateUI();
        if (!listening && distanceSlot != null)
        {
            distanceSlot.OnNotEnoughRangeDisplayed.Listener += NotEnoughRange;
            listening = true;
        }
    }

    public void UpdateUI()
    {
        if (_state == null) return;
        // The tween has to stop before the size is restored, or it would go on writing its own
        // values over it.
        grow?.Kill();
        if (anchor != null) anchor.SizeDelta = anchorSize;
        var state = _state;
        // The stage's slot within its checkpoint: stage 7 with 5 to a checkpoint is slot 2.
        int k = state.stageNum % ClassicMapRules.PerCheckPoint;
        var c = CultureInfo.InvariantCulture;
        // Without a season the number comes from the stage: stage 23 with 20 to a season gives 1,
        // shown as 2.
        if (seasonNumText != null) seasonNumText.Content = ((state.currentSeason?.seasonNum ?? state.stageNum / ClassicMapRules.PerSeason) + 1).ToString(c);
        if (stageNumText != null) stageNumText.Content = string.Format(c, "{0} {1}", Localization.Get(StageKey), state.stageNum + 1);
        if (bestScoreText != null)
        {
            var best = state.currentCheckPoint.bestScore;
            // A record that is missing or too short for this slot shows a best score of 0.
            int value = best != null && k < best.Length ? best[k] : 0;
            bestScoreText.Content = string.Format(c, "{0} <size=48>{1:n0}</size> {2}", Localization.Get(BestScoreKey), value, Localization.Get(MenuClassicCheckSelect.PointsKey));
        }
        UIClassicStageLink.ShowRow(state, currentStageProgrss, stageImages, gemImage, perfectGemImage, progressTexts, PointingSize, NoPointingSize);
        var stage = state.currentStage;
        if (targetScoreText != null) targetScoreText.Content = stage.targetScore.ToString(c);
        // No limit (0) is said in words; a stage without a time shows no time at all.
        if (arrowLimitsText != null) arrowLimitsText.Content = stage.arrowLimits > 0 ? stage.arrowLimits.ToString(c) : Localization.Get(NoLimitKey);
        if (timeLimitsText != null)
        {
            timeLimitsText.Content = stage.timeLimits.ToString("0", c);
            // The parent is switched rather than the text, so whatever else sits under it
            // disappears too.
            timeLimitsText.Node.Parent?.SetActive(stage.timeLimits > 0);
        }
        distanceSlot?.Init(stage.targetDistance);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        // UpdateUI also restores the panel's size, so a language change takes back the warning's
        // room until the distance slot reports again.
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }

    /// <summary>Makes room under the distance bar for the range warning.</summary>
    public void NotEnoughRange()
    {
        if (anchor == null) return;
        var rt = anchor;
        grow?.Kill();
        // The target is built from anchorSize, not the present size, so repeated warnings do not
        // add up: a height of 300 ends at 380 however often this runs.
        grow = Tweens.To(() => rt.SizeDelta, s => rt.SizeDelta = s, anchorSize + RangeWarningRoom, GrowSeconds).SetLink(this);
    }

    protected override void OnDisable()
    {
        // Clearing the flag together with the listener lets the next Opening subscribe exactly
        // once.
        if (listening && distanceSlot != null) distanceSlot.OnNotEnoughRangeDisplayed.Listener -= NotEnoughRange;
        listening = false;
        base.OnDisable();
    }
}
