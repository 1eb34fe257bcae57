using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The pieces the book screens share: the screen frame, mission rows, pages, day slots and count badges.</summary>
public static class BookWidgets
{
    public static readonly Vector2 PanelCentre = new(360, 628);
    public static readonly Vector2 PanelSize = new(704, 1208);
    public static readonly Vector2 MissionSlotSize = new(672, 180);
    public const float MissionStep = 190f;
    public const int MissionsPerPage = 4;
    public const float TitleY = 68f;
    public static readonly Vector2 ClaimButton = new(160, 72);
    static readonly Vector2 StatusBox = new(136, 120);
    static readonly Vector2 DaySlotSize = new(160, 200);
    public const float BadgeSide = 40f;
    /// <summary>The alpha of a claimed slot's veil.</summary>
    const float VeilAlpha = 0.55f;
    const float LitAlpha = 0.25f;
    const float ClaimedCheckSize = 48f;
    /// <summary>The claimed check's centre above a day slot's bottom edge: the claim pill's row.</summary>
    const float ClaimedCheckInset = 30f;

    public static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The full-screen panel with a title and a close button; returns the panel's node (its top-left is the canvas's).</summary>
    public static Node Frame(Node root, string titleKey, Action close, out TweenTarget[] tweens)
    {
        RectTransform.Of(root).Stretch();
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize).Node;
        // The panel's children are laid out in canvas coordinates.
        var content = new Node("Content", root);
        RectTransform.Of(content).Stretch();
        var title = Theme.Label(content, "Title", titleKey, TextStyle.Title);
        title.BestFit = true;
        title.MinSize = Theme.BodySize;
        title.MaxSize = Theme.TitleSize;
        Theme.Place(title.RectTransform, new Vector2(360, TitleY), new Vector2(480, Theme.TitleHeight));
        var closeButton = Theme.CloseButton(content, new Vector2(652, TitleY));
        closeButton.Clicked.AddListener(close);
        // The back key closes the book the way its button does.
        root.AddComponent<MenuOptBackClick>().button = closeButton;
        // The backdrop fades, the panel and its content slide up together.
        tweens = [Theme.Fade(backdrop.Node, false), Theme.SlideUp(panel, false), Theme.SlideUp(content, false)];
        return content;
    }

    /// <summary>A book's way out: the graph state that shows it steps back, else the book closes itself.</summary>
    public static Action CloseOf(Menu menu) => () =>
    {
        if (!menu.BackThroughFlow()) MenuManager.Instance?.CloseMenu(menu);
    };

    /// <summary>A page of the book: a white sheet pivoted at its top edge, so it turns over upward.</summary>
    public static Node Page(Node parent, string name, Vector2 topCentre, Vector2 size)
    {
        var sheet = Image.Create(parent, name, Color.White);
        sheet.CornerRadius = Theme.PanelRadius;
        sheet.RaycastTarget = false;
        var rt = sheet.RectTransform;
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = topCentre;
        rt.SizeDelta = size;
        return sheet.Node;
    }

    /// <summary>
    /// The swipe area of a book and its pages of slots, stacked at one place with page 0 on top;
    /// <paramref name="slot"/> builds the slot of a row at its centre on a page.
    /// </summary>
    public static (GestureDetector gesture, Node?[] pages) Pages(Node parent, float top, int pageCount, Action<Node, int, Vector2> slot)
    {
        var area = Image.Create(parent, "Book", Color.White.WithAlpha(0));
        var size = new Vector2(MissionSlotSize.X, MissionStep * MissionsPerPage);
        Theme.Place(area.RectTransform, new Vector2(360, top + size.Y / 2), size);
        var gesture = area.Node.AddComponent<GestureDetector>();
        var pages = new Node?[pageCount];
        // Later siblings draw on top: page 0 is made last.
        for (int p = pageCount - 1; p >= 0; p--)
        {
            var page = Page(area.Node, "Page" + N(p), new Vector2(size.X / 2, 0), size);
            for (int i = 0; i < MissionsPerPage; i++)
                slot(page, p * MissionsPerPage + i, new Vector2(size.X / 2, MissionSlotSize.Y / 2 + i * MissionStep));
            pages[p] = page;
        }
        return (gesture, pages);
    }

    /// <summary>The parts of a mission row that the mission and prize slots share.</summary>
    public readonly record struct MissionRowParts(Node Row, Text Desc, Text Reward, Image Progress, Text ProgressText, Node?[] States, Button Claim);

    /// <summary>A mission row; <paramref name="fraction"/> draws the bar between "step" over "steps" (the prize's "step/steps" is one line).</summary>
    public static MissionRowParts MissionRow(Node parent, string name, Vector2 centre, bool fraction = true)
    {
        var back = Image.Create(parent, name, Theme.Surface);
        back.CornerRadius = Theme.PanelRadius;
        back.RaycastTarget = false;
        Theme.Place(back.RectTransform, centre, MissionSlotSize);
        var row = back.Node;
        var icon = Theme.Icon(row, "Icon", "target", new Vector2(56, MissionSlotSize.Y / 2), new Vector2(72));
        icon.RaycastTarget = false;
        var desc = Theme.NumberLabel(row, "Desc", "", TextStyle.Body, TextAlign.Left);
        desc.RichText = true;
        desc.Wrap = true;
        desc.BestFit = true;
        desc.MinSize = Theme.SmallSize;
        desc.MaxSize = Theme.BodySize;
        Theme.Place(desc.RectTransform, new Vector2(300, 62), new Vector2(360, 96));
        var reward = Theme.NumberLabel(row, "Reward", "", TextStyle.Number, TextAlign.Left);
        reward.RichText = true;
        Theme.Place(reward.RectTransform, new Vector2(300, 140), new Vector2(360, 44));

        var status = new Node("Status", row);
        Theme.Place(RectTransform.Of(status), new Vector2(584, MissionSlotSize.Y / 2), StatusBox);
        // 0: in progress, a box filling from the bottom with "step" over "steps".
        var going = Image.Create(status, "InProgress", Theme.TrackFill);
        going.CornerRadius = Theme.PanelRadius;
        going.RaycastTarget = false;
        going.RectTransform.Stretch();
        var fill = Image.Create(going.Node, "Fill", Theme.Coin);
        fill.CornerRadius = Theme.PanelRadius;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0;
        fill.RectTransform.Stretch();
        var steps = Theme.NumberLabel(going.Node, "Steps", "", TextStyle.Number);
        steps.RectTransform.Stretch();
        // The steps read as a fraction: done over needed.
        if (fraction)
        {
            var bar = Image.Create(going.Node, "Bar", Theme.Ink);
            bar.RaycastTarget = false;
            Theme.Place(bar.RectTransform, StatusBox / 2, new Vector2(StatusBox.X / 3, Theme.EdgeWidth));
        }
        // 1: claimable, the orange claim button.
        var claim = Theme.Button(status, "Claim", "missionClaim", ButtonStyle.Primary, StatusBox / 2, ClaimButton);
        OneLine(claim.Node.Find("Label")!.GetComponent<Text>()!);
        // 2: claimed, a check and the word.
        var done = new Node("Claimed", status);
        RectTransform.Of(done).Stretch();
        var check = Theme.Icon(done, "Check", "check", new Vector2(StatusBox.X / 2, 40), new Vector2(56));
        check.Color = Theme.BucksDark;
        var word = Theme.Label(done, "Word", "missionClaimed", TextStyle.Note);
        word.BestFit = true;
        word.MinSize = Theme.SmallSize * 0.8f;
        word.MaxSize = Theme.SmallSize;
        Theme.Place(word.RectTransform, new Vector2(StatusBox.X / 2, 96), new Vector2(StatusBox.X, 32));
        return new MissionRowParts(row, desc, reward, fill, steps, [going.Node, claim.Node, done], claim);
    }

    /// <summary>A mission slot of the mission books, bound to its mission id.</summary>
    public static UIMissionSlot MissionSlot(Node parent, string name, Vector2 centre, string id, Node? activator)
    {
        var parts = MissionRow(parent, name, centre);
        var slot = parts.Row.AddComponent<UIMissionSlot>();
        slot.id = id;
        slot.activator = activator;
        slot.descText = parts.Desc;
        slot.rewardText = new CostTextMesh { costText = parts.Reward };
        slot.progressImg = parts.Progress;
        slot.progressText = parts.ProgressText;
        slot.stateTab = new TabSelectValue { objList = parts.States };
        parts.Claim.Clicked.AddListener(slot.OnButtonGetReward);
        return slot;
    }

    /// <summary>A prize slot, bound to its mission id.</summary>
    public static UIPrizeSlot PrizeSlot(Node parent, string name, Vector2 centre, string id)
    {
        var parts = MissionRow(parent, name, centre, fraction: false);
        var slot = parts.Row.AddComponent<UIPrizeSlot>();
        slot.id = id;
        slot.markColour = Theme.HighlightTag;
        slot.descText = parts.Desc;
        slot.rewardText = new CostTextMesh { costText = parts.Reward };
        slot.progressImg = parts.Progress;
        slot.progressText = parts.ProgressText;
        slot.stateTab = new TabSelectValue { objList = parts.States };
        parts.Claim.Clicked.AddListener(slot.OnButtonGetReward);
        return slot;
    }

    /// <summary>The parts of an attendance day slot: the whole slot is its claim button.</summary>
    public readonly record struct DayParts(Node Slot, Text Day, Text Reward, Node Lit, Node GetPill, Node?[] States, Button Button);

    /// <summary>A day slot; <paramref name="dayKey"/> with <paramref name="dayArgs"/> is its day line, or empty when the code writes it.</summary>
    public static DayParts DaySlot(Node parent, string name, Vector2 centre, Vector2? size = null, string dayKey = "", params string[] dayArgs)
    {
        var box = size ?? DaySlotSize;
        var back = Image.Create(parent, name, Theme.Surface);
        back.CornerRadius = Theme.PanelRadius;
        Theme.Place(back.RectTransform, centre, box);
        // A claimable day glows orange.
        var lit = Image.Create(back.Node, "Lit", Theme.Primary.WithAlpha(LitAlpha));
        lit.CornerRadius = Theme.PanelRadius;
        lit.RaycastTarget = false;
        lit.RectTransform.Stretch();
        Text day;
        if (dayKey.Length == 0)
        {
            var word = Theme.Label(back.Node, "DayWord", "attDay", TextStyle.Note);
            word.BestFit = true;
            word.MinSize = Theme.SmallSize * 0.8f;
            word.MaxSize = Theme.SmallSize;
            Theme.Place(word.RectTransform, new Vector2(box.X / 2, 24), new Vector2(box.X - Theme.Gap, 30));
            day = Theme.NumberLabel(back.Node, "Day", "", TextStyle.Title);
            Theme.Place(day.RectTransform, new Vector2(box.X / 2, 64), new Vector2(box.X - Theme.Gap, 48));
        }
        else
        {
            day = Theme.Label(back.Node, "Day", dayKey, TextStyle.Number, TextAlign.Center, dayArgs);
            day.BestFit = true;
            day.MinSize = Theme.SmallSize * 0.8f;
            day.MaxSize = Theme.BodySize;
            Theme.Place(day.RectTransform, new Vector2(box.X / 2, 40), new Vector2(box.X - Theme.Gap, 48));
        }
        var reward = Theme.NumberLabel(back.Node, "Reward", "", TextStyle.Number);
        reward.RichText = true;
        reward.BestFit = true;
        reward.MinSize = Theme.SmallSize;
        reward.MaxSize = Theme.BodySize;
        Theme.Place(reward.RectTransform, new Vector2(box.X / 2, box.Y * 0.6f), new Vector2(box.X - Theme.Gap, 44));
        var pill = Theme.KeyBadge(back.Node, "Get", "attClaim", Theme.Primary, new Vector2(box.X / 2, box.Y - 26), new Vector2(box.X - 2 * Theme.Gap, 40));
        OneLine(pill.Node.Find("Label")!.GetComponent<Text>()!);
        // 0: not claimed (nothing over the slot), 1: claimed (a veil and a check).
        var open = new Node("Open", back.Node);
        RectTransform.Of(open).Stretch();
        var claimed = Image.Create(back.Node, "Claimed", Color.White.WithAlpha(VeilAlpha));
        claimed.CornerRadius = Theme.PanelRadius;
        claimed.RaycastTarget = false;
        claimed.RectTransform.Stretch();
        // The check takes the claim pill's place, so the claimed day and its reward stay readable.
        var check = Theme.Icon(claimed.Node, "Check", "check", new Vector2(box.X / 2, box.Y - ClaimedCheckInset), new Vector2(ClaimedCheckSize));
        check.Color = Theme.BucksDark;
        var button = back.Node.AddComponent<Button>();
        button.TargetGraphic = back;
        return new DayParts(back.Node, day, reward, lit.Node, pill.Node, [open, claimed.Node], button);
    }

    public static readonly Vector2 PageButtonSize = new(160, 64);
    /// <summary>The smallest size a one-line caption shrinks to in long languages.</summary>
    const float CaptionMinSize = 14f;

    /// <summary>A caption kept on one line, shrunk to fit its box.</summary>
    public static void OneLine(Text label)
    {
        label.Wrap = false;
        label.BestFit = true;
        label.MinSize = CaptionMinSize;
        label.MaxSize = label.FontSize;
    }

    /// <summary>A white button that shows the page number (no word) and turns the page.</summary>
    public static (Button button, Text label) PageButton(Node parent, Vector2 centre)
    {
        var face = Image.Create(parent, "PageButton", Theme.Edge);
        face.CornerRadius = Theme.ButtonRadius + Theme.EdgeWidth;
        Theme.Place(face.RectTransform, centre, PageButtonSize);
        var fill = Image.Create(face.Node, "Fill", Color.White);
        fill.CornerRadius = Theme.ButtonRadius;
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth);
        var label = Theme.NumberLabel(face.Node, "Label", "", TextStyle.ButtonSecondary);
        label.RectTransform.Stretch();
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, label);
    }

    /// <summary>A round warning-red count badge at a point; the count label is its child.</summary>
    public static (Node mark, Text count) CountBadge(Node parent, Vector2 centre)
    {
        var dot = Image.Create(parent, "Badge", Theme.Warning);
        dot.CornerRadius = BadgeSide / 2;
        dot.RaycastTarget = false;
        Theme.Place(dot.RectTransform, centre, new Vector2(BadgeSide));
        var count = Theme.NumberLabel(dot.Node, "Count", "0", TextStyle.Badge);
        count.RectTransform.Stretch();
        return (dot.Node, count);
    }
}
