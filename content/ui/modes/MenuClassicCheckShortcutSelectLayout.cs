/*
 * Builds the panel on which a player picks a stage of the current checkpoint or skips the choice.
 * Build creates the menu, a backdrop and a panel, then a body node that lets everything inside be
 * placed in canvas points. The stage slots come from ClassicSlotWidgets and are handed to a
 * UIClassicStageSelect, which receives the slot clicks and refreshes the row, while Skip goes
 * straight to the menu. The legend below explains the gem marks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicCheckShortcutSelect"/>: a panel with the checkpoint's five
/// stage slots in a row, the gems still to win under each, and Skip to start at the first stage.
/// </summary>
public static class MenuClassicCheckShortcutSelectLayout
{
    public const float RowY = 640f;
    public const float SlotStep = 112f;
    public const float SlotSide = 96f;
    public static readonly Vector2 SkipCentre = new(360, 1000);
    public static readonly Vector2 PanelCentre = new(360, 720);
    public static readonly Vector2 PanelSize = new(672, 680);
    const float TitleY = 450f;
    const float HintY = 510f;
    const float MarkSize = 36f;
    const float LegendY = 800f, LegendStep = 56f, LegendX = 140f, LegendWidth = 420f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicCheckShortcutSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize);
        // The panel's children are laid out in canvas points: the panel's top-left is the offset.
        var body = new Node("Body", panel.Node);
        var bodyRt = RectTransform.Of(body);
        bodyRt.SetAnchor(Vector2.Zero);
        bodyRt.Pivot = Vector2.Zero;
        // The panel's top-left is (360 - 336, 720 - 340) = (24, 380), so the body moves by (-24,
        // -380) and a child at canvas point (360, 640) lands there on the screen. Moving the panel
        // through its constants moves the frame but not the contents.
        bodyRt.AnchoredPosition = -(PanelCentre - PanelSize / 2);
        bodyRt.SizeDelta = Theme.Canvas;

        var title = Theme.Label(body, "Title", "shortcutTitle", TextStyle.Title);
        // Room for the close button is taken off on both sides, which keeps the title centred and
        // clear of it.
        Theme.Place(title.RectTransform, new Vector2(360, TitleY), new Vector2(PanelSize.X - 2 * Theme.Padding - 2 * Theme.CloseSize, Theme.TitleHeight));
        var hint = Theme.Label(body, "Hint", "shortcutHint", TextStyle.Note);
        Theme.Place(hint.RectTransform, new Vector2(360, HintY), new Vector2(PanelSize.X - 2 * Theme.Padding, Theme.BadgeHeight));
        var close = Theme.CloseButton(body, PanelCentre - PanelSize / 2 + new Vector2(PanelSize.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        close.Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        var rowNode = new Node("Stages", body);
        RectTransform.Of(rowNode).Stretch();
        var row = rowNode.AddComponent<UIClassicStageSelect>();
        row.shortcutSelect = menu;
        int slots = ClassicCheckPoint.SlotCount;
        // The five arrays run in parallel: index i is the same slot in each of them, so they are
        // sized and filled together.
        row.stageImages = new Image?[slots];
        row.gemImage = new Image?[slots];
        row.perfectGemImage = new Image?[slots];
        row.progressTexts = new Text?[slots];
        row.activeMark = new Node?[slots];
        for (int i = 0; i < slots; i++)
        {
            // Spreads the slots evenly about x 360: with five slots the centres are 136, 248, 360,
            // 472 and 584.
            var centre = new Vector2(360 + (i - (slots - 1) / 2f) * SlotStep, RowY);
            var slot = ClassicSlotWidgets.Build(rowNode, i, centre, SlotSide);
            // Centred at (84, 12) in the 96-wide slot, so the tick sits on its top right corner
            // and juts out a little.
            var mark = Theme.Icon(slot.root, "Active", "check", new Vector2(SlotSide - MarkSize / 3, MarkSize / 3), new Vector2(MarkSize));
            mark.Node.SetActive(false);
            row.stageImages[i] = slot.image;
            row.gemImage[i] = slot.gem;
            row.perfectGemImage[i] = slot.perfectGem;
            row.progressTexts[i] = slot.number;
            row.activeMark[i] = mark.Node;
            // A copy for each pass: the handler would otherwise share the loop variable, and each
            // click would report its final value, the slot count.
            int num = i;
            var button = slot.image.Node.AddComponent<Button>();
            button.TargetGraphic = slot.image;
            button.Clicked.AddListener(() => row.OnButtonShortcutSelect(num));
        }

        // What the two gem marks stand for.
        string[] legend = ["gemBullseyeHint", "gemPerfectHint"];
        // Paired with the legend keys by index, so both lists need the same length and order.
        string[] gems = ["gem", "gemPerfect"];
        for (int i = 0; i < legend.Length; i++)
        {
            float y = LegendY + i * LegendStep;
            Theme.Icon(body, "LegendGem" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), gems[i], new Vector2(LegendX, y), new Vector2(ClassicSlotWidgets.GemSize * 1.4f));
            var text = Theme.Label(body, "Legend" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), legend[i], TextStyle.Body, TextAlign.Left);
            // Placed by its centre: adding half the width puts the text's left edge at LegendX +
            // Gap + GemSize, just right of the gem.
            Theme.Place(text.RectTransform, new Vector2(LegendX + Theme.Gap + LegendWidth / 2 + ClassicSlotWidgets.GemSize, y), new Vector2(LegendWidth, 46));
            Theme.ShrinkToFit(text, 18);
        }

        var skip = Theme.Button(body, "Skip", "start", ButtonStyle.Primary, SkipCentre);
        skip.Clicked.AddListener(menu.OnButtonSkip);

        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.SlideUp(panel.Node, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            // Sets the run to the first stage of the sample checkpoint before the row is
            // refreshed, so that the refresh has that checkpoint to show.
            ClassicSamples.RunAt(0);
            row.UpdateUI();
        };
    }
}
