using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The distance bar of the mode screens: the archer and the target move apart along a line that
/// grows to its full width while the metres count up; a target beyond reach shows the part past
/// the bowstring's reach in red.
/// </summary>
public sealed class UIDistanceSlot : Component
{
    public const string HitSound = "hit";
    public const float DefaultLineWidth = 470f;
    public const float GrowSeconds = 1f, StartDelay = 0.2f, EndStepAt = 0.9f, LessDistanceDelay = 0.25f;
    /// <summary>Where the archer and the target start, either side of the middle.</summary>
    public const float StartX = 40f;
    /// <summary>How far in from the line's ends the archer and the target stop.</summary>
    public const float EndInset = 12f;
    /// <summary>The red part's line is this much shorter than the whole line.</summary>
    public const float LessLineInset = 20f;
    public static readonly Vector2 StartLineSize = new(94, 23);
    public static readonly Color BeyondReachColour = new(0.94f, 0.54f, 0.52f, 1);
    public static readonly Color InReachColour = new(0.56f, 0.64f, 0.68f, 1);

    public Image? profileImage;
    public RectTransform? profileIconAnchor;
    public RectTransform? targetAnchor;
    public RectTransform? lineAnchor;
    public Image? lineImg;
    public Text? distanceText;
    public Node? lessDistanceAnchor;
    public RectTransform? lessDistanceLineAnchor;
    public Image? stringImage;
    public Text? stringDistanceText;
    public float lineWidth = DefaultLineWidth;
    public ZelAction OnNotEnoughRangeDisplayed;
    public Sequence? seq;
    public float animDistance;
    public float targetDisatance;
    public float playerDist;

    public void Init(float targetDistance)
    {
        targetDisatance = targetDistance;
        playerDist = SharedControl.GetReach();
        UpdateaUI();
    }

    bool BeyondReach => targetDisatance > playerDist;

    public void UpdateaUI()
    {
        lessDistanceAnchor?.SetActive(false);
        animDistance = 0;
        var record = UserData.Instance;
        if (profileImage != null && record?.GetEquipItem(typeof(ItemCharacter))?.showcaseSpr?.As<Sprite>() is { } face) profileImage.Sprite = face;
        ShowDistance();
        if (lineImg != null) lineImg.Color = BeyondReach ? BeyondReachColour : InReachColour;
        if (profileIconAnchor != null) PanelPoint.SetX(profileIconAnchor, -StartX);
        if (targetAnchor != null) PanelPoint.SetX(targetAnchor, StartX);
        if (lineAnchor != null) lineAnchor.SizeDelta = StartLineSize;

        seq?.Kill();
        seq = Tweens.Sequence();
        if (profileIconAnchor != null) seq.Join(PanelPoint.MoveX(profileIconAnchor, EndInset - lineWidth / 2, GrowSeconds).SetEase(Ease.Linear));
        seq.Join(Tweens.Float(0, targetDisatance, GrowSeconds, v =>
        {
            animDistance = v;
            ShowDistance();
        }).SetEase(Ease.Linear));
        if (targetAnchor != null) seq.Join(PanelPoint.MoveX(targetAnchor, lineWidth / 2 - EndInset, GrowSeconds).SetEase(Ease.Linear));
        if (lineAnchor != null)
        {
            var line = lineAnchor;
            seq.Join(Tweens.To(() => line.SizeDelta, s => line.SizeDelta = s, new Vector2(lineWidth, StartLineSize.Y), GrowSeconds).SetEase(Ease.Linear));
        }
        seq.InsertCallback(EndStepAt, EndStep);
        // One ease over the whole timeline, so the metres and the moves keep together.
        seq.SetEase(Ease.InOutSine);
        seq.SetDelay(StartDelay);
        seq.SetLink(this);
    }

    void ShowDistance()
    {
        if (distanceText != null) distanceText.Content = string.Format(CultureInfo.InvariantCulture, "{0:0.0}m", animDistance);
    }

    void EndStep()
    {
        if (BeyondReach) Invoke(nameof(LessDistanceEnd), LessDistanceDelay);
        else Audio.PlayOneShot(HitSound, 0f, null);
    }

    public void LessDistanceEnd()
    {
        var record = UserData.Instance;
        if (stringImage != null && record?.GetEquipItem(typeof(ItemString))?.showcaseSpr?.As<Sprite>() is { } bowstring) stringImage.Sprite = bowstring;
        lessDistanceAnchor?.SetActive(true);
        if (lessDistanceLineAnchor != null && targetDisatance > 0)
            lessDistanceLineAnchor.SizeDelta = lessDistanceLineAnchor.SizeDelta with { X = (targetDisatance - playerDist) / targetDisatance * (lineWidth - LessLineInset) };
        if (stringDistanceText != null) stringDistanceText.Content = string.Format(CultureInfo.InvariantCulture, "{0:0}m", playerDist);
        Audio.PlayOneShot(HitSound, 0f, null);
        OnNotEnoughRangeDisplayed.Raise();
    }

    protected override void OnDestroy() => seq?.Kill();
}
