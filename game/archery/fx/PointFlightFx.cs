using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Points that burst out of a hit and fly to the score: a first leg out to a random point, a
/// second to the target, then "beep", the arrival look, and the object goes 0.5 s later. A
/// larger ratio (a better hit) flies longer.
/// </summary>
public abstract class PointFlightFx : Component
{
    public const string ArriveSound = "beep";
    public const float ArriveVolume = 1f;
    /// <summary>Seconds the arrival look shows before the object goes.</summary>
    public const float EndSeconds = 0.5f;
    /// <summary>The start spot: whole numbers from -10 to 9 either way.</summary>
    const int StartJitterMin = -10, StartJitterMax = 10;
    /// <summary>The burst: x from -300 to 299, y from -500 to 99 (y up).</summary>
    const int BurstXMin = -300, BurstXMax = 300, BurstYMin = -500, BurstYMax = 100;
    const float FlightBase = 0.5f;
    const float FirstLegShare = 4f / 6f, SecondLegShare = 2f / 6f;

    /// <summary>Draws of the flights' random spots; tests give it a seed.</summary>
    public static Random Random { get; set; } = Draws.Shared;

    public RectTransform? anchor;
    /// <summary>Shown while flying.</summary>
    public Node? startEffect;
    /// <summary>Shown on arrival.</summary>
    public Node? endEffect;
    public Ease easeStart = Ease.OutSine;
    public Ease easeEnd = Ease.InSine;

    Sequence? seq;

    /// <summary>Seconds of the first leg for a ratio.</summary>
    public static float FirstLegSeconds(float ratio) => (ratio + FlightBase) * FirstLegShare;

    /// <summary>Seconds of the second leg for a ratio.</summary>
    public static float SecondLegSeconds(float ratio) => (ratio + FlightBase) * SecondLegShare;

    /// <summary>Flies to a point given from the panel's centre with y up.</summary>
    protected void Fly(Vector2 target, float ratio)
    {
        startEffect?.SetActive(true);
        endEffect?.SetActive(false);
        seq?.Kill();
        if (anchor == null) return;
        var start = new Vector2(Random.Next(StartJitterMin, StartJitterMax), Random.Next(StartJitterMin, StartJitterMax));
        PanelPoint.Set(anchor, start);
        var burst = start + new Vector2(Random.Next(BurstXMin, BurstXMax), Random.Next(BurstYMin, BurstYMax));
        seq = Tweens.Sequence()
            .Append(PanelPoint.Move(anchor, burst, FirstLegSeconds(ratio)).SetEase(easeStart))
            .Append(PanelPoint.Move(anchor, target, SecondLegSeconds(ratio)).SetEase(easeEnd))
            .AppendCallback(Arrive)
            // The legs carry their own eases; the timeline itself runs even.
            .SetEase(Ease.Linear)
            .SetLink(this);
    }

    void Arrive()
    {
        Audio.PlayOneShot(ArriveSound, ArriveVolume, null);
        startEffect?.SetActive(false);
        endEffect?.SetActive(true);
        Invoke(nameof(AnimEnd), EndSeconds);
    }

    public void AnimEnd() => Node.Destroy();

    protected override void OnDestroy() => seq?.Kill();
}
