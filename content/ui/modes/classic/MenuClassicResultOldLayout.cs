/*
 * Builds the checkpoint result panel and wires its texts, slot images and Next button into the
 * menu component, which fills them in UpdateUI. Positions are written as canvas coordinates and
 * turned into panel coordinates by the local function At, so the constants can be read straight
 * off the screen. Texts start empty, and the sample fill prepares a cleared run before it calls
 * UpdateUI.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuClassicResultOld"/>: the checkpoint's five stage slots, the scores, arrows and reward in lines, and Next.</summary>
public static class MenuClassicResultOldLayout
{
    public const float PanelTop = 240f, PanelBottom = 1100f;
    public static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop);
    /// <summary>
    /// With edges at y 240 and 1100 the panel is 860 high and centred at y 670, so moving either
    /// edge moves the centre too.
    /// </summary>
    public static readonly Vector2 PanelCentre = new(Theme.Canvas.X / 2, (PanelTop + PanelBottom) / 2);
    const float TitleY = 310f, SlotsY = 420f, FirstLineY = 540f, LineGap = 80f, NextY = 1020f;
    const float SlotSide = 88f, SlotApart = 112f;
    const int Lines = 5;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicResultOld>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.slotEnable = Theme.Bucks;
        menu.slotFocus = Theme.Primary;
        menu.slotDisable = Theme.Steel;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize);
        var p = panel.Node;
        // Subtracts the panel's top left corner, which lies at x SafeMargin because the panel is
        // centred and one margin narrower on both sides. The title at canvas y 310 becomes y 70 in
        // the panel. Anything parented to the panel has to go through this.
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);
        float lineWidth = PanelSize.X - 2 * Theme.Padding;

        menu.stageText = Line(p, "Stage", TextStyle.Title, At(Theme.Canvas.X / 2, TitleY), lineWidth);
        int slots = ZelPackage.Archery.Yol.ClassicCheckPoint.SlotCount;
        var images = new Image?[slots];
        var numbers = new Text?[slots];
        var spots = new Node?[slots];
        for (int i = 0; i < slots; i++)
        {
            var slot = Image.Create(p, "Slot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Steel);
            slot.CornerRadius = Theme.TabRadius;
            slot.RaycastTarget = false;
            // Spreads the slots evenly about the canvas centre. With five slots the offsets are
            // -224, -112, 0, 112 and 224, which leaves 24 between slots 88 wide; an even count
            // would put the centre between two slots.
            Theme.Place(slot.RectTransform, At(Theme.Canvas.X / 2 + (i - (slots - 1) / 2f) * SlotApart, SlotsY), new Vector2(SlotSide));
            var number = Theme.NumberLabel(slot.Node, "Number", "", TextStyle.ButtonPrimary);
            number.RectTransform.Stretch();
            images[i] = slot;
            numbers[i] = number;
            spots[i] = slot.Node;
        }
        menu.stageImages = images;
        menu.progressStageNumText = numbers;
        menu.progressTab.targetList = spots;

        var texts = new Text[Lines];
        // The lines stand at y 540, 620, 700, 780 and 860, above Next at 1020. Their index decides
        // their meaning in the assignments below, so Lines must stay in step with those.
        for (int i = 0; i < Lines; i++) texts[i] = Line(p, "Line" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.Body, At(Theme.Canvas.X / 2, FirstLineY + i * LineGap), lineWidth);
        menu.bestScoreText = texts[0];
        menu.yourScoreText = texts[1];
        menu.remainArrowText = texts[2];
        menu.getRewardText = texts[3];
        menu.totalScoreText = texts[4];

        var next = Theme.Button(p, "Next", MenuClassicResultLayout.NextKey, ButtonStyle.Primary, At(Theme.Canvas.X / 2, NextY));
        next.Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.NextEvent;
        menu.nextBtnObject = next.Node;
        menu.menuTarget = [Theme.SlideUp(p, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            ClassicSample.ClearedRun();
            menu.UpdateUI();
        };
    }

    static Text Line(Node parent, string name, TextStyle style, Vector2 centre, float width)
    {
        var text = Theme.NumberLabel(parent, name, "", style);
        text.RichText = true;
        // The box is a little lower than the line step, so neighbouring lines do not touch.
        Theme.Place(text.RectTransform, centre, new Vector2(width, LineGap - Theme.Gap / 4));
        return text;
    }
}
