/*
 * Creates the tutorial's closing panel and wires its animation to the menu. Children are given
 * canvas positions that At turns into panel ones; the cash and button groups stretch over the
 * whole panel, so the same conversion holds inside them. The animator names the menu methods to
 * call, among them the start of the coin count at the end of the opening, and brings up the OK
 * button in the end state. The gallery fill goes straight to that end state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuTutorialResult"/>: a white panel (y 240-1100) with the clear text at
/// (360, 420), the reward's amount over the cash box at (360, 760) ("idle", "income", "close"),
/// and OK at (360, 1000), which comes up with the end state and says "NEXT".
/// </summary>
public static class MenuTutorialResultLayout
{
    public const float PanelTop = 240f, PanelBottom = 1100f;
    public static readonly Vector2 ClearAt = new(360, 420), CashAt = new(360, 760), OkAt = new(360, 1000);
    public const string NextEvent = "NEXT";
    static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop);
    static readonly Vector2 AmountSize = new(260, 72), OkSize = new(320, 104);
    /// <summary>
    /// These Y values are canvas positions and go through At before use, as the public anchors do.
    /// </summary>
    const float DescY = 500f, AmountY = 630f, FaceY = 320f, FaceSide = 110f, EndSeconds = 0.35f;
    public const float CountSeconds = 1.2f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTutorialResult>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.scoreToCoinLength = CountSeconds;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (PanelTop + PanelBottom) / 2), PanelSize);
        var p = panel.Node;
        // Subtracts the panel's top left corner: CashAt's y 760 becomes 520. The x part relies on
        // the panel being centred on the canvas, which puts its left edge at SafeMargin.
        Vector2 At(Vector2 canvas) => new(canvas.X - Theme.SafeMargin, canvas.Y - PanelTop);

        Theme.TargetFace(p, "Face", At(new Vector2(360, FaceY)), FaceSide);
        var clear = Theme.ShrinkToFit(Theme.Label(p, "Clear", "tutorialClear", TextStyle.Title));
        Theme.Place(clear.RectTransform, At(ClearAt), new Vector2(PanelSize.X - 2 * Theme.Padding, Theme.TitleHeight));
        menu.clearTextAnchor = clear.Node;
        var desc = Theme.Label(p, "Text", "tutorialClearDesc", TextStyle.Body);
        desc.Wrap = true;
        Theme.Place(desc.RectTransform, At(new Vector2(360, DescY)), new Vector2(PanelSize.X - 2 * Theme.Padding, 80));

        var cash = new Node("Cash", p);
        RectTransform.Of(cash).Stretch();
        var amount = Image.Create(cash, "Amount", Theme.Coin.WithAlpha(0.25f));
        amount.CornerRadius = AmountSize.Y / 2;
        amount.RaycastTarget = false;
        Theme.Place(amount.RectTransform, At(new Vector2(360, AmountY)), AmountSize);
        var amountText = Theme.NumberLabel(amount.Node, "Text", "", TextStyle.Title);
        amountText.RichText = true;
        amountText.RectTransform.Stretch();
        menu.addCoinText = amountText;
        var box = CashBox.Build(cash, At(CashAt));
        menu.cashierAnim = box.animator;
        menu.cashierIncomeAnchor = box.slot;
        // The menu gets the whole group, so the amount and the box can be shown or hidden
        // together.
        menu.cashierObj = cash;

        var buttons = new Node("Buttons", p);
        RectTransform.Of(buttons).Stretch();
        // One CanvasGroup covers the button area, so the end-state animation can act on it as a
        // whole.
        var group = buttons.AddComponent<CanvasGroup>();
        Theme.Button(buttons, "Ok", "ok", ButtonStyle.Primary, At(OkAt), OkSize).Node.AddComponent<OnButtonFsmEvent>().eventName = NextEvent;

        var animator = HudMotion.OpenAndExit(root, p, nameof(Menu.Live), nameof(Menu.Dead),
            (HudMotion.OpenSeconds, nameof(MenuTutorialResult.ScoreToCoinStart)));
        // The path is looked up by node name, so it must change along with the names "Panel" and
        // "Buttons" given above.
        HudMotion.ButtonsAtEnd(animator, "Panel/Buttons", group, MenuTutorialResult.EndState, EndSeconds);
        menu.anim = animator;

        root.AddComponent<HudSample>().fill = () =>
        {
            // Without a tutorial state there is no result to show, and the menu is left unopened.
            if (TutorialSample.ClearedRun() == null) return;
            menu.Disable();
            menu.Open();
            // Starts the open state at its end, so the picture needs no waiting before ShowEnd.
            animator.Play(HudMotion.OpenState, 0, 1f);
            menu.ShowEnd();
        };
    }
}
