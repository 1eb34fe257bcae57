using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The boost shop: one card per boost in a horizontal pager, or only the card the boost bar
/// asked for. <see cref="boostShopState"/> is set by the buttons that open it.
/// </summary>
public sealed class MenuBoost : MenuWithTween<MenuBoost>
{
    public const string BoostEvent = "BOOST";
    public const float DefaultSlotWidth = 440f;

    /// <summary>0 shows every card; k shows only card k − 1.</summary>
    public static int boostShopState;

    /// <summary>The page dots, shown only with every card.</summary>
    public Node? scrollIndicator;
    public RectTransform? contentsRect;
    public RectTransform[] boostSlot = [];
    public float boostSlotWidth = DefaultSlotWidth;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI()
    {
        int s = boostShopState;
        float w = CanvasWidth();
        scrollIndicator?.SetActive(s == 0);
        float x = w * 0.5f;
        for (int i = 0; i < boostSlot.Length; i++)
        {
            var slot = boostSlot[i];
            bool shown = s == 0 || s == i + 1;
            slot.Node.SetActive(shown);
            slot.AnchoredPosition = new Vector2(x, slot.AnchoredPosition.Y);
            if (shown) x += boostSlotWidth;
        }
        if (contentsRect == null) return;
        float width = s == 0 ? w * 1.5f + boostSlotWidth * (boostSlot.Length - 1) : w;
        contentsRect.SizeDelta = new Vector2(width, contentsRect.SizeDelta.Y);
        contentsRect.AnchoredPosition = Vector2.Zero;
    }

    static float CanvasWidth()
    {
        var canvas = MenuManager.Instance.Live()?.mainMenuPanel.Live()?.usedCanvas.Live();
        return canvas != null ? canvas.RectTransform.Rect.Width : ReferenceCanvas.Width;
    }

    public static void ResetForNewWorld() => boostShopState = 0;
}
