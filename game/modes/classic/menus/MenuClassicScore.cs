using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Classic score gauge: the stage total against its target, with a marker for each and, on a
/// stage that limits the arrows, one cell per arrow holding the score it made.
/// </summary>
public sealed class MenuClassicScore : MenuWithAnimator<MenuClassicScore>
{
    public const float CountSeconds = 1f;
    public const float CountPauseSeconds = 0.6f;
    public const float LabelSlideSeconds = 0.2f;
    public const float CellSpacing = ScoreSlotRow.Spacing;
    public const float NextCellSide = ScoreSlotRow.NextSide, CellSide = ScoreSlotRow.Side, CellResizeSeconds = ScoreSlotRow.ResizeSeconds;

    public Text? currentScoreText;
    public Node? currentScore;
    public Node? currentScoreShadow;
    public Image? scoreGauge;
    public Text? targetScoreText;
    public Node? targetScore;
    public Node? targetScoreShadow;
    public Text? maxScoreText;
    public Node? maxScoreMark;
    /// <summary>Local points (from the gauge's centre, y up) of score 0 and of the target score.</summary>
    public Vector3[] gaugePos = [Vector3.Zero, Vector3.UnitX];
    public Template? scoreSlotObj;
    public Node? scoreSlotAnchor;
    public UIScoreSlot[] scoreSlots = [];
    public RectTransform[] scoreSlotsRect = [];
    public Node? targetScoreAnimAnchor;
    public Text? targetScoreText2;

    int maxScore;
    int animScore;
    float targetScoreX;
    ClassicState? _classicState;
    ArcheryState? _playerState;
    Tween? tween;
    Sequence? seq;
    int oldLimitArrowNum;
    Routine? reveal;
    bool subscribed;

    public int AnimatedScore => animScore;

    public override void Opening()
    {
        base.Opening();
        scoreSlotAnchor?.SetActive(false);
        _classicState = GameState.Instance?.classicState;
        _playerState = GameState.Instance?.playerState;
        var state = _classicState;
        if (state == null) return;
        oldLimitArrowNum = state.currentStage.arrowLimits;
        tween?.Kill();
        seq?.Kill();
        animScore = 0;

        maxScore = state.currentStage.targetScore;
        string target = maxScore.ToString(CultureInfo.InvariantCulture);
        SetText(targetScoreText, target);
        SetText(targetScoreText2, target);
        SetText(maxScoreText, target);

        targetScoreX = GetScorePos(maxScore);
        if (targetScore != null) PanelPoint.SetX(RectTransform.Of(targetScore), targetScoreX);
        if (targetScoreShadow != null) PanelPoint.SetX(RectTransform.Of(targetScoreShadow), targetScoreX);

        Unsubscribe();
        state.DoScoreChange.Listener += UpdateUIWithAnim;
        state.DoScoreChange.Listener += UpdateLimitArrowScore;
        subscribed = true;

        if (targetScoreAnimAnchor != null) PanelPoint.SetX(RectTransform.Of(targetScoreAnimAnchor), 0);
        UpdateUI();

        if (Node.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        SetupLimitArrowObj();
        state.remainLimitArrow.Listener += UpdateLimitArrowScoreFromLimitNum;
        if (_playerState != null) _playerState.DoEngagueArrow.Listener += UpdateLimitArrow;
    }

    public override void Closing()
    {
        scoreSlots = [];
        scoreSlotsRect = [];
        base.Closing();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        if (reveal != null) StopRoutine(reveal);
        reveal = null;
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        if (_classicState != null)
        {
            _classicState.DoScoreChange.Listener -= UpdateUIWithAnim;
            _classicState.DoScoreChange.Listener -= UpdateLimitArrowScore;
            _classicState.remainLimitArrow.Listener -= UpdateLimitArrowScoreFromLimitNum;
        }
        if (_playerState != null) _playerState.DoEngagueArrow.Listener -= UpdateLimitArrow;
    }

    /// <summary>The gauge's local x of a score; past the target it stays at the gauge's end.</summary>
    public float GetScorePos(int scoreVal)
    {
        float ratio = maxScore <= 0 ? 1f : Math.Clamp((float)scoreVal / maxScore, 0f, 1f);
        return Vector3.Lerp(gaugePos[0], gaugePos[1], ratio).X;
    }

    float FillOf(int total) => maxScore <= 0 ? 1f : Math.Clamp((float)total / maxScore, 0f, 1f);

    public void UpdateUI()
    {
        if (_classicState == null) return;
        animScore = _classicState.GetTotalScore();
        SetText(currentScoreText, animScore.ToString(CultureInfo.InvariantCulture));
        float x = GetScorePos(animScore);
        if (currentScore != null) PanelPoint.SetX(RectTransform.Of(currentScore), x);
        if (currentScoreShadow != null) PanelPoint.SetX(RectTransform.Of(currentScoreShadow), x);
        if (scoreGauge != null) scoreGauge.FillAmount = FillOf(animScore);
        ShowTargetWhileBehind();
    }

    public void UpdateUIWithAnim()
    {
        if (_classicState != null && _classicState.GetTotalScore() != animScore) AnimScore();
    }

    /// <summary>
    /// Counts the number to the new total in a second while the gauge and the marker move; a total
    /// that passes the target stops the gauge full as the number passes it.
    /// </summary>
    public void AnimScore()
    {
        if (_classicState == null) return;
        seq?.Kill();
        int total = _classicState.GetTotalScore();
        int from = animScore;
        float move = CountSeconds;
        if (total >= maxScore && total > from) move = Math.Clamp((float)(maxScore - from) / (total - from), 0f, 1f) * CountSeconds;
        float x = GetScorePos(total);
        // The sequence eases the whole timeline; its parts run even so the number and the gauge keep step.
        seq = Tweens.Sequence().Append(Tweens.Int(from, total, CountSeconds, UpdateScoreText).SetEase(Ease.Linear));
        if (scoreGauge != null)
        {
            var gauge = scoreGauge;
            seq.Insert(0, Tweens.To(() => gauge.FillAmount, v => gauge.FillAmount = v, FillOf(total), move).SetEase(Ease.Linear));
        }
        if (currentScore != null) seq.Insert(0, PanelPoint.MoveX(RectTransform.Of(currentScore), x, move).SetEase(Ease.Linear).OnUpdate(ShowTargetWhileBehind));
        if (currentScoreShadow != null) seq.Insert(0, PanelPoint.MoveX(RectTransform.Of(currentScoreShadow), x, move).SetEase(Ease.Linear));
        seq.PrependInterval(CountPauseSeconds)
            .SetEase(Ease.InOutSine)
            .OnComplete(() => AnimScoreEnd(total))
            .SetLink(Node);
    }

    public void UpdateScoreText(int value)
    {
        SetText(currentScoreText, value.ToString(CultureInfo.InvariantCulture));
        ShowTargetWhileBehind();
    }

    public void AnimScoreEnd(int total) => animScore = total;

    /// <summary>The target marker shows only while the current marker has not reached it.</summary>
    void ShowTargetWhileBehind()
    {
        if (currentScore == null) return;
        bool behind = PanelPoint.Get(RectTransform.Of(currentScore)).X < targetScoreX;
        targetScore?.SetActive(behind);
        targetScoreShadow?.SetActive(behind);
    }

    /// <summary>Animation event: the target label slides to the target marker.</summary>
    public void TargetAnimSeq1()
    {
        if (targetScoreAnimAnchor == null) return;
        tween?.Kill();
        tween = PanelPoint.MoveX(RectTransform.Of(targetScoreAnimAnchor), targetScoreX, LabelSlideSeconds);
    }

    /// <summary>Animation event: the target marker and its shadow come up.</summary>
    public void TargetAnimSeq2()
    {
        targetScore?.SetActive(true);
        targetScoreShadow?.SetActive(true);
    }

    /// <summary>Animation event: the opening is over.</summary>
    public void AnimEnd()
    {
        if (Node.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    /// <summary>
    /// One cell per limited arrow, 80 apart and centred, cell 0 rightmost. A gauge kept from an
    /// earlier stage drops that stage's cells first, so the row never holds more than this stage's.
    /// </summary>
    public void SetupLimitArrowObj() =>
        (scoreSlots, scoreSlotsRect) = ScoreSlotRow.Build(scoreSlotAnchor, scoreSlotObj, _classicState?.currentStage.arrowLimits ?? 0);

    /// <summary>Local x of cell i of n.</summary>
    public static float CellX(int i, int n) => ScoreSlotRow.SlotX(i, n);

    /// <summary>Animation event: the cells come up one by one, then the tip on blank cells.</summary>
    public void ArrowLimitFirstDisplay()
    {
        if (reveal != null) StopRoutine(reveal);
        reveal = StartRoutine(ScoreSlotRow.Reveal(scoreSlotAnchor, scoreSlots, () =>
        {
            UpdateLimitArrow();
            reveal = null;
        }));
    }

    /// <summary>The cell of the next arrow to be shot stands larger than the others.</summary>
    public void UpdateLimitArrow()
    {
        if (_classicState != null) ScoreSlotRow.Resize(scoreSlotsRect, _classicState.remainLimitArrow.Value - 1);
    }

    /// <summary>
    /// The cell at the count of limited arrows left takes this shot's score; the cells below it are
    /// blank (arrows still to come), those above keep theirs.
    /// </summary>
    public void UpdateLimitArrowScore()
    {
        if (_classicState == null || _playerState == null) return;
        int left = _classicState.remainLimitArrow.Value;
        var board = _classicState.scoreboard;
        int shot = _playerState.shotCount;
        for (int i = 0; i < scoreSlots.Length; i++)
        {
            if (!scoreSlots[i].Exists()) continue;
            if (i == left && shot >= 0 && shot < board.Count) scoreSlots[i].Init((int)board[shot].GetScore(ScoreMode.IntegerWithPerfect));
            else if (i < left) scoreSlots[i].Init(-1);
        }
    }

    /// <summary>Limited arrows given back (a continue, a new stage) blank every cell below the new count.</summary>
    public void UpdateLimitArrowScoreFromLimitNum(int num)
    {
        if (num > oldLimitArrowNum) UpdateLimitArrowScore();
        oldLimitArrowNum = num;
    }

    static void SetText(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }
}
