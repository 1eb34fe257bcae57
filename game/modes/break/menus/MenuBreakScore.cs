using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Break score gauge: the blocks down this round against the whole pile, the mark of the
/// blocks that clear the round, the final score's pop when the pile is down, and in a round
/// with limited arrows one slot per arrow holding the blocks that arrow brought down.
/// </summary>
public sealed class MenuBreakScore : MenuWithAnimator<MenuBreakScore>
{
    public const string BonusState = "bonus", NormalState = "normal";
    public const float CountSeconds = 1f, CountPauseSeconds = 0.6f;
    public const float TargetSlideSeconds = 0.2f;
    public const float NextSlotSide = ScoreSlotRow.NextSide;
    public const float PopWait = 0.5f, PopIn = 0.1f, PopOut = 0.75f, PopFade = 1f;
    public const float MarkerPopScale = 1.5f, PopScale = 2f, PopStartAlpha = 0.3f;

    public Text? currentScoreText;
    public Node? currentScore;
    public Node? currentScoreShadow;
    public Image? scoreGauge;
    public Node? currentScorePop;
    public Text? targetScoreText;
    public Node? targetScore;
    public Node? targetScoreShadow;
    /// <summary>Local points (from the gauge's centre, y up) of score 0 and of the full score.</summary>
    public Vector3[] gaugePos = [Vector3.Zero, Vector3.UnitX];
    public Template? scoreSlotObj;
    public Node? scoreSlotAnchor;
    public UIScoreSlot[] scoreSlots = [];
    public RectTransform[] scoreSlotsRect = [];
    public Node? targetScoreAnimAnchor;
    public Text? targetScoreText2;

    int maxScore;
    int animScore;
    BreakState? _breakState;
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
        currentScorePop?.SetActive(false);
        scoreSlotAnchor?.SetActive(false);
        _breakState = GameState.Instance?.breakState;
        _playerState = GameState.Instance?.playerState;
        var state = _breakState;
        if (state == null) return;
        oldLimitArrowNum = state.currentRoundLimitArrow;
        tween?.Kill();
        seq?.Kill();
        animScore = 0;
        string target = state.targetScore.ToString(CultureInfo.InvariantCulture);
        SetText(targetScoreText, target);
        SetText(targetScoreText2, target);
        maxScore = state.fullScore;
        float targetX = GetScorePos(state.targetScore);
        if (targetScore != null) PanelPoint.SetX(RectTransform.Of(targetScore), targetX);
        if (targetScoreShadow != null) PanelPoint.SetX(RectTransform.Of(targetScoreShadow), targetX);

        Unsubscribe();
        state.roundScore.Listener += UpdateUIWithAnim;
        state.roundScore.Listener += UpdateLimitArrowScore;
        subscribed = true;
        if (targetScoreAnimAnchor != null) PanelPoint.SetX(RectTransform.Of(targetScoreAnimAnchor), 0);
        UpdateUI();
        if (Node.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        SetupLimitArrowObj();
        state.remainLimitArrow.Listener += UpdateLimitArrowScoreFromLimitNum;
        if (_playerState != null) _playerState.DoEngagueArrow.Listener += UpdateLimitArrow;
        BreakControl.OnDisplayFinalScore.Listener += OnDisplayFinalScore;
        PlayLook(state.IsBonusRound ? BonusState : NormalState);
    }

    /// <summary>The round's look ("bonus" in the bonus round), on whichever layer holds it: the opening keeps running on its own.</summary>
    void PlayLook(string look)
    {
        if (Node.GetComponent<Animator>() is not { } animator) return;
        for (int i = 0; i < animator.Layers.Count; i++)
            if (animator.Layers[i].GetState(look) != null) animator.Play(look, i, 0);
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
        if (_breakState != null)
        {
            _breakState.roundScore.Listener -= UpdateUIWithAnim;
            _breakState.roundScore.Listener -= UpdateLimitArrowScore;
            _breakState.remainLimitArrow.Listener -= UpdateLimitArrowScoreFromLimitNum;
        }
        if (_playerState != null) _playerState.DoEngagueArrow.Listener -= UpdateLimitArrow;
        BreakControl.OnDisplayFinalScore.Listener -= OnDisplayFinalScore;
    }

    /// <summary>The gauge's local x of a score, from score 0 to the full pile.</summary>
    public float GetScorePos(int score)
    {
        float ratio = maxScore <= 0 ? 1f : Math.Clamp((float)score / maxScore, 0f, 1f);
        return Vector3.Lerp(gaugePos[0], gaugePos[1], ratio).X;
    }

    float FillOf(int score) => maxScore <= 0 ? 0f : Math.Clamp((float)score / maxScore, 0f, 1f);

    public void UpdateUI()
    {
        seq?.Kill();
        if (_breakState == null) return;
        animScore = _breakState.roundScore.Value;
        SetText(currentScoreText, animScore.ToString(CultureInfo.InvariantCulture));
        float x = GetScorePos(animScore);
        if (currentScore != null) PanelPoint.SetX(RectTransform.Of(currentScore), x);
        if (currentScoreShadow != null) PanelPoint.SetX(RectTransform.Of(currentScoreShadow), x);
        if (scoreGauge != null) scoreGauge.FillAmount = FillOf(animScore);
        ShowTargetWhileBehind();
    }

    /// <summary>
    /// Counts the gauge to a new round score in a second, after a short pause unless a count is
    /// already running; only for 0 &lt; num &lt;= the full pile.
    /// </summary>
    public void UpdateUIWithAnim(int num)
    {
        if (_breakState == null || num == animScore || num <= 0 || num > _breakState.fullScore) return;
        bool running = seq is { IsActive: true } s && !s.IsComplete;
        seq?.Kill();
        int from = animScore;
        float x = GetScorePos(num);
        seq = Tweens.Sequence();
        if (!running) seq.AppendInterval(CountPauseSeconds);
        float at = running ? 0f : CountPauseSeconds;
        seq.Insert(at, Tweens.Int(from, num, CountSeconds, v =>
        {
            animScore = v;
            SetText(currentScoreText, v.ToString(CultureInfo.InvariantCulture));
        }));
        if (scoreGauge != null)
        {
            var gauge = scoreGauge;
            seq.Insert(at, Tweens.To(() => gauge.FillAmount, v => gauge.FillAmount = v, FillOf(num), CountSeconds));
        }
        if (currentScore != null) seq.Insert(at, PanelPoint.MoveX(RectTransform.Of(currentScore), x, CountSeconds).OnUpdate(ShowTargetWhileBehind));
        if (currentScoreShadow != null) seq.Insert(at, PanelPoint.MoveX(RectTransform.Of(currentScoreShadow), x, CountSeconds));
        seq.SetEase(Ease.Linear).OnComplete(() => animScore = _breakState?.roundScore.Value ?? num).SetLink(Node);
    }

    /// <summary>The target mark shows only while the score marker stands left of it.</summary>
    void ShowTargetWhileBehind()
    {
        if (currentScore == null || targetScore == null) return;
        bool behind = PanelPoint.Get(RectTransform.Of(currentScore)).X < PanelPoint.Get(RectTransform.Of(targetScore)).X;
        targetScore.SetActive(behind);
        targetScoreShadow?.SetActive(behind);
    }

    /// <summary>The pile is down: after a moment the markers swell, the number becomes the round's score with its bonus, and the pop fades.</summary>
    public void OnDisplayFinalScore(int score)
    {
        if (seq is { IsActive: true } running && !running.IsComplete) running.Complete();
        var pop = currentScorePop;
        pop?.SetActive(true);
        var popImage = pop?.GetComponent<Image>();
        if (pop != null) pop.LocalScale = new Vector3(0, 0, 1);
        if (popImage != null) popImage.Color = Color.White.WithAlpha(PopStartAlpha);
        seq = Tweens.Sequence().AppendInterval(PopWait);
        float at = PopWait;
        foreach (var marker in new[] { currentScore, currentScoreShadow })
            if (marker != null) seq.Insert(at, marker.TweenScale(MarkerPopScale, PopIn).SetEase(Ease.OutSine));
        if (pop != null) seq.Insert(at, pop.TweenScale(PopScale, PopIn).SetEase(Ease.OutSine));
        if (popImage != null) seq.Insert(at, Tweens.To(() => popImage.Color.A, v => popImage.Color = popImage.Color.WithAlpha(v), 1f, PopIn));
        at += PopIn;
        seq.InsertCallback(at, () => SetText(currentScoreText, score.ToString(CultureInfo.InvariantCulture)));
        foreach (var marker in new[] { currentScore, currentScoreShadow })
            if (marker != null) seq.Insert(at, marker.TweenScale(1f, PopOut).SetEase(Ease.InSine));
        if (pop != null) seq.Insert(at, pop.TweenScale(0f, PopFade).SetEase(Ease.OutSine));
        if (popImage != null) seq.Insert(at, Tweens.To(() => popImage.Color.A, v => popImage.Color = popImage.Color.WithAlpha(v), 0f, PopFade).SetEase(Ease.OutSine));
        seq.SetEase(Ease.Linear).OnComplete(() => pop?.SetActive(false)).SetLink(Node);
    }

    /// <summary>Animation event: the target mark's carrier slides to the target.</summary>
    public void TargetAnimSeq1()
    {
        if (targetScoreAnimAnchor == null || targetScore == null) return;
        tween?.Kill();
        tween = PanelPoint.MoveX(RectTransform.Of(targetScoreAnimAnchor), PanelPoint.Get(RectTransform.Of(targetScore)).X, TargetSlideSeconds);
    }

    /// <summary>Animation event: the target mark and its shadow come up.</summary>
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

    /// <summary>One slot per limited arrow, 80 apart and centred, slot 0 rightmost.</summary>
    public void SetupLimitArrowObj() =>
        (scoreSlots, scoreSlotsRect) = ScoreSlotRow.Build(scoreSlotAnchor, scoreSlotObj, _breakState?.currentRoundLimitArrow ?? 0);

    /// <summary>Local x of slot i of n.</summary>
    public static float SlotX(int i, int n) => ScoreSlotRow.SlotX(i, n);

    /// <summary>Animation event: the slots come up one by one, then the tip on blank slots.</summary>
    public void ArrowLimitFirstDisplay()
    {
        if (reveal != null) StopRoutine(reveal);
        reveal = StartRoutine(ScoreSlotRow.Reveal(scoreSlotAnchor, scoreSlots, () =>
        {
            UpdateLimitArrow();
            reveal = null;
        }));
    }

    /// <summary>The slot of the arrow about to be shot stands larger.</summary>
    public void UpdateLimitArrow()
    {
        if (_breakState != null) ScoreSlotRow.Resize(scoreSlotsRect, _breakState.remainLimitArrow.Value - 1);
    }

    /// <summary>
    /// The slot at the count of limited arrows left shows the blocks this shot brought down; the
    /// slots below it are blank (arrows still to come), those above keep the earlier shots'.
    /// </summary>
    public void UpdateLimitArrowScore(int num)
    {
        if (_breakState == null || _playerState == null) return;
        int left = _breakState.remainLimitArrow.Value;
        int shot = num - _breakState.GetScoreOfShot(_playerState.shotCount - 1);
        for (int i = 0; i < scoreSlots.Length; i++)
        {
            if (!scoreSlots[i].Exists()) continue;
            if (i == left) scoreSlots[i].Init(shot);
            else if (i < left) scoreSlots[i].Init(-1);
        }
    }

    public void UpdateLimitArrowScoreFromLimitNum(int num)
    {
        oldLimitArrowNum = num;
        UpdateLimitArrowScore(_breakState?.roundScore.Value ?? 0);
    }

    static void SetText(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }
}
