/*
 * Runs the opening animation of the tutorial's start panel. Opening takes the current tutorial
 * state and calls UpdateUI, which puts the texts, icons and line at their starting values and then
 * builds one sequence that moves them together. The running sequence is held in seq, so that
 * Opening and OnDisable can stop it. The distance tween writes animDistance, and ShowDistance
 * turns that into text.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The panel at the tutorial's start: the player's archer and the target move apart along a line
/// while the distance counts up to the tutorial's, with the reward while it is still to be earned.
/// </summary>
public sealed class MenuTutorialInfo : MenuWithTween<MenuTutorialInfo>
{
    public const float StartX = 40f, EndX = 210f, MoveSeconds = 1f, LeadSeconds = 0.2f, SoundAt = 0.9f;
    public static readonly Vector2 LineStart = new(94, 23), LineEnd = new(444, 23);
    public const string DistanceFormat = "{0:0.0}m";
    public const string HitSound = "hit";

    public Text? distanceText;
    public Image? profileImage;
    public Text? rewardText;
    public RectTransform? profileIconAnchor;
    public RectTransform? targetAnchor;
    public RectTransform? lineAnchor;
    public Sequence? seq;
    public float animDistance;
    public float targetDisatance;
    TutorialState? _state;

    public override void Opening()
    {
        // A sequence left from an earlier opening would go on writing to the same anchors as the
        // new one.
        seq?.Kill();
        seq = null;
        _state = GameState.Instance?.tutorialState;
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI()
    {
        // With no tutorial state the panel keeps its present contents and no sequence is built.
        if (_state == null) return;
        if (rewardText != null) rewardText.Content = TutorialTexts.RewardText();
        animDistance = 0;
        targetDisatance = PrefGame.Instance?.tutorialTargetDistance ?? 0;
        if (profileImage != null && UserData.Instance?.GetEquipItem(typeof(ItemCharacter))?.showcaseSpr?.As<Sprite>() is { } picture) profileImage.Sprite = picture;
        ShowDistance();
        // Only X is replaced, so the layout's Y stays. The icons mirror each other around zero:
        // their gap grows from 80 to 420.
        if (profileIconAnchor != null) profileIconAnchor.AnchoredPosition = profileIconAnchor.AnchoredPosition with { X = -StartX };
        if (targetAnchor != null) targetAnchor.AnchoredPosition = targetAnchor.AnchoredPosition with { X = StartX };
        if (lineAnchor != null) lineAnchor.SizeDelta = LineStart;

        var s = Tweens.Sequence();
        if (profileIconAnchor != null) s.Append(MoveX(profileIconAnchor, -EndX));
        s.Join(Tweens.Float(0, targetDisatance, MoveSeconds, v =>
        {
            animDistance = v;
            ShowDistance();
        }).SetEase(Ease.Linear));
        if (targetAnchor != null) s.Join(MoveX(targetAnchor, EndX));
        if (lineAnchor is { } line) s.Join(Tweens.To(() => line.SizeDelta, v => line.SizeDelta = v, LineEnd, MoveSeconds).SetEase(Ease.Linear));
        // The lead is put before the moves, making 0.2 + 1 = 1.2 seconds. The sound is inserted
        // after that, so its 0.9 counts the lead too and falls 0.7 into the moves.
        s.PrependInterval(LeadSeconds)
            .SetEase(Ease.InOutSine)
            .InsertCallback(SoundAt, () => Audio.PlayOneShot(HitSound, 0f, null))
            .SetLink(Node);
        seq = s;
    }

    /// <summary>The parts run even; the sequence eases the whole.</summary>
    static Tween MoveX(RectTransform rt, float x) =>
        Tweens.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, x, MoveSeconds).SetEase(Ease.Linear);

    /// <summary>
    /// Invariant formatting keeps the point as decimal mark in every language: 12.34 shows as
    /// 12.3m.
    /// </summary>
    void ShowDistance()
    {
        if (distanceText != null) distanceText.Content = string.Format(CultureInfo.InvariantCulture, DistanceFormat, animDistance);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead && rewardText != null) rewardText.Content = TutorialTexts.RewardText();
    }

    protected override void OnDisable()
    {
        seq?.Kill();
        seq = null;
        base.OnDisable();
    }
}
