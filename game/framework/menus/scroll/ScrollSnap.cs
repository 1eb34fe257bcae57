using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// Turns a horizontal scroll view into a pager: let go, the content settles on the nearest
/// whole page, and <see cref="OnPageChange"/> tells which page is centred. Pages count to the
/// right (content moving left raises the number). The snap runs on unscaled time, so lists
/// still settle under a dialog that pauses the game; a page width of 0 or less snaps nothing.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IEndDragHandler
{
    public ZelAction<int> OnPageChange;
    public ScrollView? scrollRect;
    public RectTransform? contents;
    public int currentPageNum;
    public float snapInterval;
    public float snapIntervalOffset;
    public float snapEnableSpeed = 10f;
    public float snapSpeed = 30f;
    bool isDragging;
    int oldPage;

    public bool IsDragging => isDragging;

    protected override void Awake() => TakeContents();

    void TakeContents()
    {
        if (contents == null && scrollRect != null) contents = scrollRect.Content;
    }

    public void MoveToPage(int pageNum)
    {
        TakeContents();
        if (contents == null) return;
        contents.AnchoredPosition = new System.Numerics.Vector2(snapInterval * -pageNum + snapIntervalOffset, contents.AnchoredPosition.Y);
        if (scrollRect != null) scrollRect.Velocity = System.Numerics.Vector2.Zero;
    }

    protected override void Update()
    {
        // A pager given its view after it woke (built in code) finds the content here.
        TakeContents();
        if (contents == null || snapInterval <= 0) return;
        var position = contents.AnchoredPosition;
        float page = (position.X - snapIntervalOffset) / snapInterval;
        float nearest = MathF.Round(page, MidpointRounding.ToEven);
        currentPageNum = -(int)nearest;
        if (currentPageNum != oldPage) OnPageChange.Raise(currentPageNum);
        oldPage = currentPageNum;
        if (isDragging) return;
        var velocity = scrollRect?.Velocity ?? System.Numerics.Vector2.Zero;
        if (velocity.LengthSquared() >= snapEnableSpeed) return;
        float target = nearest * snapInterval + snapIntervalOffset;
        float t = Math.Clamp(Time.UnscaledDeltaTime * snapSpeed, 0f, 1f);
        contents.AnchoredPosition = new System.Numerics.Vector2(position.X + (target - position.X) * t, position.Y);
    }

    public void OnBeginDrag(PointerEventData data) => isDragging = true;

    public void OnEndDrag(PointerEventData data) => isDragging = false;
}
