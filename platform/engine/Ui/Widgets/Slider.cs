/*
 * Turns presses, drags and assignments from code into one clamped value and shows it through
 * anchors. Pointer input becomes a 0-1 share of the track in SetFromPointer, passes through
 * NormalizedValue and Value, and ends in Set, which clamps, rounds, moves the rects and notifies,
 * in that order. Changes of the limits or of whole-number mode also go through Set, but silently.
 */
using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing or dragging along
/// the control. It moves a fill rect's far anchor and a handle rect's anchors; setting the
/// value it already has tells nobody.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float min, max = 1f, value;
    bool wholeNumbers;

    /// <summary>
    /// With feedback on, the base press would scale the node just before the pointer is measured
    /// against the track.
    /// </summary>
    public Slider() => PressFeedback = false;

    public UiEvent<float> ValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// Re-clamps the current value without raising ValueChanged: at value 8, setting Max to 5
    /// leaves 5 and tells nobody.
    /// </summary>
    public float Min { get => min; set { min = value; Set(this.value, false); } }
    public float Max { get => max; set { max = value; Set(this.value, false); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, false); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => MathF.Abs(max - min) < 1e-6f ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower limit is above the upper, and Min may
        // exceed Max.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Needed even for an unchanged value, since a new limit moves its place: 5 sits at 0.5 of
        // 0-10 but at 0.25 of 0-20.
        UpdateVisuals();
        if (changed && notify) ValueChanged.Invoke(v);
    }

    bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Horizontal ? 0 : 1;
        // Down the screen is +y: right-to-left and bottom-to-top fill from the far edge.
        bool fromFar = Reversed;
        // At 0.3 right-to-left, pos is 0.7 and the fill spans 0.7 to 1.
        float pos = Reversed ? 1f - n : n;
        if (FillRect != null)
        {
            var aMin = FillRect.AnchorMin;
            var aMax = FillRect.AnchorMax;
            if (fromFar) { Axis(ref aMin, axis, pos); Axis(ref aMax, axis, 1f); }
            else { Axis(ref aMin, axis, 0f); Axis(ref aMax, axis, pos); }
            FillRect.AnchorMin = aMin;
            FillRect.AnchorMax = aMax;
        }
        if (HandleRect != null)
        {
            var aMin = HandleRect.AnchorMin;
            var aMax = HandleRect.AnchorMax;
            Axis(ref aMin, axis, pos);
            Axis(ref aMax, axis, pos);
            HandleRect.AnchorMin = aMin;
            HandleRect.AnchorMax = aMax;
        }
    }

    static void Axis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    /// <summary>Sets the value from a window-pixel point over the track (the handle's parent rect, else this one).</summary>
    void SetFromPointer(Vector2 screen)
    {
        var track = HandleRect?.Node.Parent?.GetComponent<RectTransform>() ?? FillRect?.Node.Parent?.GetComponent<RectTransform>() ?? RectTransform.Of(Node);
        var r = track.WorldRect;
        var p = Engine.Ui.UiCamera.ScreenToWorld(screen);
        // A point 50 units into a 200-wide track gives 0.25, stored as 0.75 when reversed; a track
        // without size gives 0.
        float t = Horizontal ? (r.Width > 0 ? (p.X - r.X) / r.Width : 0) : (r.Height > 0 ? (p.Y - r.Y) / r.Height : 0);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        // Checked after the base call, because AnyPressed listeners run inside it and may switch
        // the control off.
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }
}
