using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Scrolls a content rect inside a viewport by dragging: the content follows the pointer, keeps
/// its velocity after release and slows down (inertia), and springs back past the ends
/// (elastic) or stops at them (clamped). Positions are the content's anchored position, in
/// the viewport's units; normalised positions run 0-1 from the left and from the top.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Vector2 velocity;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previousPosition;
    bool dragging;
    bool hasPrevious;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this node's rect when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units per second of the content's anchored position.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging => dragging;

    public UiEvent<Vector2> ValueChanged { get; } = new();
    public UiEvent BeganDrag { get; } = new();
    public UiEvent EndedDrag { get; } = new();

    RectTransform View => Viewport ?? RectTransform.Of(Node);

    protected override void Awake() => RectTransform.Of(Node);

    public void OnInitializePotentialDrag(PointerEventData data) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null) return;
        dragging = true;
        velocity = Vector2.Zero;
        // From the press, so the content stays under the finger rather than lagging by the threshold.
        pointerStart = View.ScreenToLocal(data.PressPosition);
        contentStart = Content.AnchoredPosition;
        BeganDrag.Invoke();
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content == null) return;
        var delta = View.ScreenToLocal(data.Position) - pointerStart;
        var position = contentStart + delta;
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = View.Rect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!dragging) return;
        dragging = false;
        EndedDrag.Invoke();
    }

    static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    void SetContentPosition(Vector2 position)
    {
        if (Content == null) return;
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition) return;
        Content.AnchoredPosition = position;
        ValueChanged.Invoke(NormalizedPosition);
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; }
                else { position.Y = p; velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia && hasPrevious)
        {
            var newVelocity = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        previousPosition = Content.AnchoredPosition;
        hasPrevious = true;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to fill the viewport.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (Content == null || MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (cMin, cMax) = ContentBounds();
        cMin += delta;
        cMax += delta;
        var view = View.Rect;
        var result = Vector2.Zero;
        if (Horizontal) result.X = AxisOffset(cMin.X, cMax.X, view.X, view.Right);
        if (Vertical) result.Y = AxisOffset(cMin.Y, cMax.Y, view.Y, view.Bottom);
        return result;
    }

    static float AxisOffset(float cMin, float cMax, float vMin, float vMax)
    {
        // Content smaller than the view keeps to the start edge.
        if (cMax - cMin < vMax - vMin) return vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0;
    }

    /// <summary>The content's rect in the viewport's local units.</summary>
    (Vector2 min, Vector2 max) ContentBounds()
    {
        var r = Content!.WorldRect;
        var view = View;
        return (view.WorldToLocal(r.Min), view.WorldToLocal(r.Max));
    }

    /// <summary>0 at the left (top), 1 at the right (bottom) of the scrollable range.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var (cMin, cMax) = ContentBounds();
            var view = View.Rect;
            float nx = Range(cMax.X - cMin.X, view.Width) is var rx and > 0 ? (view.X - cMin.X) / rx : 0;
            float ny = Range(cMax.Y - cMin.Y, view.Height) is var ry and > 0 ? (view.Y - cMin.Y) / ry : 0;
            return new Vector2(nx, ny);
        }
        set
        {
            if (Content == null) return;
            var (cMin, cMax) = ContentBounds();
            var view = View.Rect;
            float rx = Range(cMax.X - cMin.X, view.Width), ry = Range(cMax.Y - cMin.Y, view.Height);
            var target = new Vector2(view.X - value.X * rx, view.Y - value.Y * ry);
            var position = Content.AnchoredPosition + (target - cMin);
            velocity = Vector2.Zero;
            SetContentPosition(position);
        }
    }

    static float Range(float content, float view) => MathF.Max(0, content - view);

    /// <summary>A critically damped spring step toward the target.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
