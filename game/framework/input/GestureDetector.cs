using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// One swipe per drag on the interface element it sits on: up, down, left or right once the
/// pointer travels <see cref="slideDistance"/> along an axis while staying within
/// <see cref="slideShortDistance"/> across it (screen pixels).
/// </summary>
public sealed class GestureDetector : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float SlideShareOfHeight = 0.01f;
    const float ShortBandFactor = 3f;

    public ZelAction onSlideUp;
    public ZelAction onSlideDown;
    public ZelAction onSlideLeft;
    public ZelAction onSlideRight;

    public Vector2 dragStartPos;
    public float slideDistance;
    public float slideShortDistance;
    public bool isEventOccur;

    protected override void Awake()
    {
        isEventOccur = false;
        dragStartPos = Vector2.Zero;
        slideDistance = Screen.Height * SlideShareOfHeight;
        slideShortDistance = slideDistance * ShortBandFactor;
        onSlideUp.Listener += MarkUsed;
        onSlideDown.Listener += MarkUsed;
        onSlideLeft.Listener += MarkUsed;
        onSlideRight.Listener += MarkUsed;
    }

    void MarkUsed() => isEventOccur = true;

    public void OnBeginDrag(PointerEventData data)
    {
        isEventOccur = false;
        dragStartPos = data.Position;
    }

    public void OnDrag(PointerEventData data) => CheckSlide(data.Position);

    public void OnEndDrag(PointerEventData data) => CheckSlide(data.Position);

    void CheckSlide(Vector2 position)
    {
        if (isEventOccur) return;
        // Screen pixels run down; a swipe up is a rising point on the screen.
        var d = position - dragStartPos;
        d.Y = -d.Y;
        float band = slideShortDistance;
        if (-band < d.X && d.X < band)
        {
            if (d.Y > slideDistance) onSlideUp.Raise();
            else if (d.Y < -slideDistance) onSlideDown.Raise();
        }
        else if (-band < d.Y && d.Y < band)
        {
            if (d.X > slideDistance) onSlideRight.Raise();
            else if (d.X < -slideDistance) onSlideLeft.Raise();
        }
    }
}
