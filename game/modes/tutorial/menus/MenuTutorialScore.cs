using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The tutorial's score gauge: the running total on a marker that moves along the gauge toward
/// the target score at its end; a hit counts the number up while the gauge and the marker move.
/// </summary>
public sealed class MenuTutorialScore : MenuWithTween<MenuTutorialScore>
{
    public const float CountSeconds = 1f;
    public const float CountPauseSeconds = 0.6f;

    public Text? currentScoreText;
    public Node? currentScore;
    public Node? currentScoreShadow;
    public Image? scoreGauge;
    public Text? targetScoreText;
    public Node? targetScore;
    public Node? targetScoreShadow;
    /// <summary>The gauge's start and end, from the gauge's centre with y up.</summary>
    public Vector3[] gaugePos = [Vector3.Zero, Vector3.UnitX];
    public int maxScore;
    public int animScore;
    public float targetScoreX;
    TutorialState? _tutorialState;
    Sequence? seq;
    bool subscribed;

    public override void Opening()
    {
        seq?.Kill();
        animScore = 0;
        Unsubscribe();
        _tutorialState = GameState.Instance?.tutorialState;
        maxScore = PrefGame.Instance?.tutorialTargetScore ?? 0;
        if (targetScoreText != null) targetScoreText.Content = maxScore.ToString(CultureInfo.InvariantCulture);
        targetScoreX = GetScorePos(maxScore).X;
        SetX(targetScore, targetScoreX);
        SetX(targetScoreShadow, targetScoreX);
        if (_tutorialState != null)
        {
            _tutorialState.DoScoreChange.Listener += UpdateUIWithAnim;
            subscribed = true;
        }
        base.Opening();
        UpdateUI();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (subscribed && _tutorialState != null) _tutorialState.DoScoreChange.Listener -= UpdateUIWithAnim;
        subscribed = false;
    }

    int Total => _tutorialState?.GetTotalScore() ?? 0;

    /// <summary>The gauge's point of a score; past the target it stays at the gauge's end.</summary>
    public Vector3 GetScorePos(int score)
    {
        float ratio = maxScore <= 0 ? 1f : Math.Clamp((float)score / maxScore, 0f, 1f);
        return Vector3.Lerp(gaugePos[0], gaugePos[^1], ratio);
    }

    float FillOf(int total) => maxScore <= 0 ? 1f : Math.Clamp((float)total / maxScore, 0f, 1f);

    /// <summary>Everything at the total at once.</summary>
    public void UpdateUI()
    {
        animScore = Total;
        float x = GetScorePos(animScore).X;
        SetX(currentScore, x);
        SetX(currentScoreShadow, x);
        if (scoreGauge != null) scoreGauge.FillAmount = FillOf(animScore);
        UpdateScoreText();
    }

    public void UpdateUIWithAnim()
    {
        if (animScore != Total) AnimScore();
    }

    /// <summary>Seconds the gauge and the marker take from <paramref name="from"/> to <paramref name="total"/>: a total past the target fills the gauge as the count passes the target.</summary>
    public static float MoveSeconds(int from, int total, int maxScore) =>
        total >= maxScore && from < total ? Math.Clamp((float)(maxScore - from) / (total - from), 0f, 1f) * CountSeconds : CountSeconds;

    /// <summary>The count to the new total in a second, the gauge and the marker with it.</summary>
    public void AnimScore()
    {
        seq?.Kill();
        int total = Total;
        float move = MoveSeconds(animScore, total, maxScore);
        float x = GetScorePos(total).X;
        var s = Tweens.Sequence().Append(Tweens.Int(animScore, total, CountSeconds, v =>
        {
            animScore = v;
            UpdateScoreText();
        }).SetEase(Ease.Linear));
        if (scoreGauge is { } gauge) s.Join(Tweens.To(() => gauge.FillAmount, v => gauge.FillAmount = v, FillOf(total), move).SetEase(Ease.Linear));
        if (currentScore != null) s.Join(MoveX(currentScore, x, move));
        if (currentScoreShadow != null) s.Join(MoveX(currentScoreShadow, x, move));
        s.OnComplete(() => animScore = total);
        s.PrependInterval(CountPauseSeconds).SetEase(Ease.InOutSine).SetLink(Node);
        seq = s;
    }

    /// <summary>The number; the target's marker shows only while the current one has not reached it.</summary>
    public void UpdateScoreText()
    {
        if (currentScoreText != null) currentScoreText.Content = animScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore == null) return;
        bool behind = PanelPoint.Get(RectTransform.Of(currentScore)).X < targetScoreX;
        targetScore?.SetActive(behind);
        targetScoreShadow?.SetActive(behind);
    }

    Tween MoveX(Node node, float x, float seconds) =>
        PanelPoint.MoveX(RectTransform.Of(node), x, seconds).SetEase(Ease.Linear).OnUpdate(UpdateScoreText);

    static void SetX(Node? node, float x)
    {
        if (node != null) PanelPoint.SetX(RectTransform.Of(node), x);
    }
}
