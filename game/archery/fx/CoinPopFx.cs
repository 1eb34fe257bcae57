using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A coin that spreads out and flies to the currency counter, its short trail shrinking away at
/// the end; on real time, so it flies while the game is paused.
/// </summary>
public sealed class CoinPopFx : Component
{
    public const string ArriveSound = "coin";
    public const float ArriveVolume = 0.2f;
    public const float TrailShrinkSeconds = 0.2f;

    public float startSpreadRange = 200f;
    /// <summary>The share of the flight its callers give the spread; the effect takes the ratio it is given.</summary>
    public float midTimeRatio = 0.666f;
    public RectTransform? anchor;
    public Node? coinAnchor;
    public Node? effectAnchor;
    public Sequence? seq;

    /// <summary>Flies to (x, y), from the panel's centre with y up, in <paramref name="time"/> seconds.</summary>
    public void Init(float x, float y, float time, float midRatio)
    {
        seq?.Kill();
        if (anchor == null) return;
        var random = PointFlightFx.Random;
        float Spread() => (float)(random.NextDouble() * 2 - 1) * startSpreadRange;
        var first = PanelPoint.Get(anchor) + new Vector2(Spread(), Spread());
        seq = Tweens.Sequence()
            .Append(PanelPoint.Move(anchor, first, time * midRatio).SetEase(Ease.OutSine))
            .Append(PanelPoint.Move(anchor, new Vector2(x, y), (1 - midRatio) * time).SetEase(Ease.InSine))
            .AppendCallback(Arrive);
        if (effectAnchor != null) seq.Append(effectAnchor.TweenScale(0f, TrailShrinkSeconds));
        // The legs carry their own eases; the timeline itself runs even.
        seq.AppendCallback(() => Node.Destroy()).SetEase(Ease.Linear).SetRealTime().SetLink(this);
    }

    void Arrive()
    {
        coinAnchor?.SetActive(false);
        Audio.PlayOneShot(ArriveSound, ArriveVolume, null);
    }

    protected override void OnDestroy() => seq?.Kill();
}
