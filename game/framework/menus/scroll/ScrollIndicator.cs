using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Shows a left and a right arrow at a horizontally scrolling bar while more of it lies beyond that side.</summary>
public sealed class ScrollIndicator : Component
{
    /// <summary>How far the content may run past an edge before its arrow shows.</summary>
    public const float EdgeSlack = 100f;

    public Node? leftArrowObj;
    public Node? rightArrowObj;
    public RectTransform? categoryContents;
    float categoryScrollWidth;
    float categoryScrollRightX;

    public float ScrollWidth => categoryScrollWidth;
    public float ScrollRightX => categoryScrollRightX;

    protected override void OnEnable()
    {
        // Without a manager (or its canvas) the width is the reference canvas's.
        var canvas = MenuManager.Instance.Live()?.mainMenuPanel.Live()?.usedCanvas.Live();
        categoryScrollWidth = canvas != null ? canvas.RectTransform.Rect.Width : ReferenceCanvas.Width;
        categoryScrollRightX = categoryScrollWidth - (categoryContents?.Rect.Width ?? 0) + EdgeSlack;
    }

    public void UpdateScrollSideArrow()
    {
        if (!IsActiveAndEnabled || categoryContents == null) return;
        float x = categoryContents.AnchoredPosition.X;
        if (leftArrowObj != null)
        {
            if (x < -EdgeSlack && !leftArrowObj.ActiveSelf) leftArrowObj.SetActive(true);
            else if (x > -EdgeSlack && leftArrowObj.ActiveSelf) leftArrowObj.SetActive(false);
        }
        if (rightArrowObj != null)
        {
            if (x > categoryScrollRightX && !rightArrowObj.ActiveSelf) rightArrowObj.SetActive(true);
            else if (x < categoryScrollRightX && rightArrowObj.ActiveSelf) rightArrowObj.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        leftArrowObj?.SetActive(false);
        rightArrowObj?.SetActive(false);
    }
}
