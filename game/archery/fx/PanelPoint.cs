using System.Numerics;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Positions of the play displays and effects: offsets from a rect's anchor point with y up (the
/// panel's centre for the effects), converted here to the interface's y-down anchored position.
/// </summary>
public static class PanelPoint
{
    /// <summary>Anchors the rect at its parent's centre with a centred pivot, so positions run from the panel's centre.</summary>
    public static void AnchorAtCentre(RectTransform rt)
    {
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        rt.Pivot = new Vector2(0.5f, 0.5f);
    }

    public static Vector2 Get(RectTransform rt) => new(rt.AnchoredPosition.X, -rt.AnchoredPosition.Y);

    public static void Set(RectTransform rt, Vector2 point) => rt.AnchoredPosition = new Vector2(point.X, -point.Y);

    public static void SetX(RectTransform rt, float x) => rt.AnchoredPosition = rt.AnchoredPosition with { X = x };

    public static void SetY(RectTransform rt, float y) => rt.AnchoredPosition = rt.AnchoredPosition with { Y = -y };

    /// <summary>A move of the rect to a point, linked to the rect so it stops with it.</summary>
    public static ValueTween<Vector2> Move(RectTransform rt, Vector2 to, float duration) =>
        Tweens.To(() => Get(rt), p => Set(rt, p), to, duration).SetLink(rt);

    public static ValueTween<float> MoveX(RectTransform rt, float x, float duration) =>
        Tweens.To(() => Get(rt).X, v => SetX(rt, v), x, duration).SetLink(rt);

    public static ValueTween<float> MoveY(RectTransform rt, float y, float duration) =>
        Tweens.To(() => Get(rt).Y, v => SetY(rt, v), y, duration).SetLink(rt);
}
