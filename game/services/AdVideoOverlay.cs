using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Services;

namespace ZelPackage;

/// <summary>
/// A full-screen simulated ad over everything else: a short animated clip with a countdown and
/// a close button. It holds all input while open. A rewarded video watched to the end is
/// earned and closes itself; closing it (or the back key) before the end earns nothing.
/// </summary>
public sealed class AdVideoOverlay : Component
{
    public const float VideoSeconds = 5f;
    public const string TemplatePath = "Res/AdVideoOverlay";
    public static readonly Vector2 ClosePoint = new(660, 80);
    const float SwayPixels = 180f;
    const float PulseScale = 0.12f;

    /// <summary>Filled by the layout.</summary>
    public Text? countdown;
    public RectTransform? closeButton;
    public RectTransform? arrow;
    public RectTransform? target;
    public Node? rewardNote;

    AdKind kind;
    Action? earned, closed;
    InputCapture? capture;
    float started;
    Vector2 arrowHome;
    bool finished;

    public AdKind Kind => kind;
    public float Remaining => Math.Max(0, VideoSeconds - (Time.RealTimeNow - started));

    public void Begin(AdKind kind, Action earned, Action closed)
    {
        this.kind = kind;
        this.earned = earned;
        this.closed = closed;
        started = Time.RealTimeNow;
        capture = InputCapture.Acquire(nameof(AdVideoOverlay));
        if (arrow != null) arrowHome = arrow.AnchoredPosition;
        if (rewardNote != null) rewardNote.SetActive(kind == AdKind.Rewarded);
        Show();
    }

    protected override void Update()
    {
        if (finished || capture == null) return;
        Show();
        if (Remaining <= 0)
        {
            if (kind == AdKind.Rewarded) earned?.Invoke();
            Finish();
            return;
        }
        bool closePressed = capture.PointerPressed && closeButton != null && closeButton.ContainsScreenPoint(capture.PointerPosition);
        if (closePressed || capture.KeyPressed(Key.Escape)) Finish();
    }

    // The clip: an arrow sways towards a pulsing target while the seconds count down.
    void Show()
    {
        float t = Time.RealTimeNow - started;
        if (countdown != null) countdown.Content = ((int)MathF.Ceiling(Remaining)).ToString(CultureInfo.InvariantCulture);
        if (arrow != null) arrow.AnchoredPosition = arrowHome + new Vector2(MathF.Sin(t * MathF.PI) * SwayPixels, 0);
        if (target != null) target.Node.LocalScale = new System.Numerics.Vector3(1 + PulseScale * MathF.Sin(t * 2 * MathF.PI));
    }

    public void Finish()
    {
        if (finished) return;
        finished = true;
        capture?.Release();
        Node.Destroy();
        closed?.Invoke();
    }

    protected override void OnDestroy() => capture?.Release();
}
