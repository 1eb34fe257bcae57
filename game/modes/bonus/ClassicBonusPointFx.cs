using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The point of a bird brought down: it leaves from where the bird is seen, bursts out to a
/// random spot, flies to the score at the top, plays "beep", shows its arrival look and goes.
/// </summary>
public sealed class ClassicBonusPointFx : Component
{
    public const string ArriveSound = "beep";
    public const float ArriveVolume = 1f;
    public const float EndSeconds = 0.5f;
    /// <summary>The burst spot, from the panel's centre with y up: x from -350 to 349, y from -100 to 499.</summary>
    public const int BurstXMin = -350, BurstXMax = 350, BurstYMin = -100, BurstYMax = 500;
    /// <summary>The score stands this far below the panel's top edge; the landing spot is jittered by -20 to 19.</summary>
    public const float ScoreBelowTop = 150f;
    public const int LandJitterMin = -20, LandJitterMax = 20;
    const float FlightBase = 0.5f;
    const float FirstLegShare = 4f / 6f, SecondLegShare = 2f / 6f;

    public RectTransform? anchor;
    public Node? startEffect;
    public Node? endEffect;
    public Ease easeStart = Ease.OutSine;
    public Ease easeEnd = Ease.InSine;

    Sequence? seq;

    /// <summary>Where the flight started, from the panel's centre with y up.</summary>
    public Vector2 StartPoint { get; private set; }
    /// <summary>The flight's two legs in seconds.</summary>
    public (float first, float second) LegSeconds { get; private set; }

    public static float FirstLegSeconds(float ratio) => (ratio + FlightBase) * FirstLegShare;
    public static float SecondLegSeconds(float ratio) => (ratio + FlightBase) * SecondLegShare;

    public void Init(float ratio, Node? bird)
    {
        var random = PointFlightFx.Random;
        var size = MenuManager.Instance.Live()?.mainMenuPanel.Live()?._CanvasSize ?? new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height);
        float w = size.X, h = size.Y;
        var start = Vector2.Zero;
        if (bird.Exists() && MarkerMainCamera.cam.Live() is { } cam)
        {
            var v = cam.WorldToViewport(bird.Position);
            // The engine's viewport runs downwards; the panel's points run up from its centre.
            if (float.IsFinite(v.X) && float.IsFinite(v.Y)) start = new Vector2(v.X * w - w / 2, h / 2 - v.Y * h);
        }
        StartPoint = start;
        startEffect?.SetActive(true);
        endEffect?.SetActive(false);
        seq?.Kill();
        if (anchor == null) return;
        PanelPoint.Set(anchor, start);
        var burst = new Vector2(random.Next(BurstXMin, BurstXMax), random.Next(BurstYMin, BurstYMax));
        var land = new Vector2(0, h / 2 - ScoreBelowTop) + new Vector2(random.Next(LandJitterMin, LandJitterMax), random.Next(LandJitterMin, LandJitterMax));
        LegSeconds = (FirstLegSeconds(ratio), SecondLegSeconds(ratio));
        seq = Tweens.Sequence()
            .Append(PanelPoint.Move(anchor, burst, LegSeconds.first).SetEase(easeStart))
            .Append(PanelPoint.Move(anchor, land, LegSeconds.second).SetEase(easeEnd))
            .AppendCallback(PathEnd)
            .SetEase(Ease.Linear)
            .SetLink(this);
    }

    public void PathEnd()
    {
        Audio.PlayOneShot(ArriveSound, ArriveVolume, null);
        startEffect?.SetActive(false);
        endEffect?.SetActive(true);
        Invoke(nameof(AnimEnd), EndSeconds);
    }

    public void AnimEnd() => Node.Destroy();

    protected override void OnDestroy() => seq?.Kill();
}
