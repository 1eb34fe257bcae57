using System.Numerics;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// What the two Break info panels share: the season, the run's total and the distance bar,
/// filled at each opening, and the panel growing to make room when the range warning shows.
/// </summary>
public abstract class MenuBreakInfoPanel<T> : MenuWithTween<T> where T : MenuBreakInfoPanel<T>
{
    public static readonly Vector2 RangeWarningRoom = new(0, 80);
    public const float GrowSeconds = 0.3f;

    public RectTransform? anchor;
    public Text? seasonText, totalScoreText;
    public UIDistanceSlot? distanceSlot;

    Vector2 anchorSize;
    bool sized, listening;
    Tween? grow;

    public Vector2 AnchorSize => anchorSize;

    /// <summary>The total's form: the words, the number larger, the points.</summary>
    protected abstract string TotalFormat { get; }

    protected override void Awake()
    {
        base.Awake();
        Remember();
    }

    void Remember()
    {
        if (sized || anchor == null) return;
        anchorSize = anchor.SizeDelta;
        sized = true;
    }

    public override void Opening()
    {
        Remember();
        base.Opening();
        Fill();
        if (!listening && distanceSlot != null)
        {
            distanceSlot.OnNotEnoughRangeDisplayed.Listener += NotEnoughRange;
            listening = true;
        }
    }

    public void Fill()
    {
        if (GameState.Instance?.breakState is not { } state) return;
        grow?.Kill();
        if (anchor != null && sized) anchor.SizeDelta = anchorSize;
        if (seasonText != null) seasonText.Content = BreakTexts.Number(state.seasonNum + 1);
        if (totalScoreText != null)
            totalScoreText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, TotalFormat,
                Localization.Get(BreakTexts.TotalScoreKey), state.totalScore.Value, Localization.Get(BreakTexts.PointsKey));
        FillOwn(state);
        distanceSlot?.Init(state.currentRound.targetDistance + state.seasonNum);
    }

    /// <summary>The panel's own lines.</summary>
    protected abstract void FillOwn(BreakState state);

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) Fill();
    }

    /// <summary>Makes room under the distance bar for the range warning.</summary>
    public void NotEnoughRange()
    {
        if (anchor == null) return;
        var rt = anchor;
        grow?.Kill();
        grow = Tweens.To(() => rt.SizeDelta, s => rt.SizeDelta = s, anchorSize + RangeWarningRoom, GrowSeconds).SetLink(this);
    }

    protected override void OnDisable()
    {
        if (listening && distanceSlot != null) distanceSlot.OnNotEnoughRangeDisplayed.Listener -= NotEnoughRange;
        listening = false;
        base.OnDisable();
    }
}
