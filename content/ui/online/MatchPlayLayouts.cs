/*
 * Builds the four overlays of a running match: score bar, round timer, score lists and last-shot
 * popup. Each public method stretches the given root, adds the menu component, draws the parts and
 * stores references to them in the menu, which updates them during play. The private helpers make
 * the score bar's labels, gauge halves and end marks. Each method also attaches a gallery fill
 * that puts the screen into a finished sample state. Local parts stand on the left and remote ones
 * mirror them on the right.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The match's play screens: the score bar (y 96-196: both portraits and totals, the marker
/// between them leaning to the leader), the round-timer bar (y 250), five score slots down each
/// edge from y 330, and the popup of the last shot at (360, 520).
/// </summary>
public static class MatchPlayLayouts
{
    public const float BarTop = 96f, BarBottom = 196f, TimerY = 250f, SlotsTop = 330f, SlotStep = 80f;
    public const int SlotCount = 5;
    /// <summary>
    /// SlotX is the distance of a slot's centre from its canvas edge, so the left column covers x
    /// 28 to 92.
    /// </summary>
    public const float SlotSide = 64f, SlotX = 60f;
    public static readonly Vector2 PopCentre = new(360, 520);
    /// <summary>
    /// BarY comes to 146. Portraits, totals and gauge are centred 8 higher, at 138, which leaves
    /// room for the names at y 182.
    /// </summary>
    const float BarY = (BarTop + BarBottom) / 2, PortraitSide = 64f, PortraitX = 72f, TotalX = 156f, BarEnd = 230f, TrackHeight = 20f, MarkerSide = 40f;
    static readonly Vector2 TotalSize = new(84, 56), NameSize = new(150, 30), TimerSize = new(480, 20), PopBox = new(200, 120), PopTab = new(220, 60);

    /// <summary>The score bar: portraits at the ends, the totals inside them, the tug-of-war bar in the middle.</summary>
    public static void BuildScore(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var strip = Image.Create(root, "Strip", Theme.Ink.WithAlpha(0.55f));
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        Theme.Place(strip.RectTransform, new Vector2(360, BarY), new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, BarBottom - BarTop));
        var s = strip.Node;
        // Canvas to strip coordinates, for the strip's children only; the gauge and marker hang
        // from the root and take canvas positions.
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - BarTop);

        menu.playerProfileImage = MatchWidgets.Portrait(s, "Local", At(PortraitX, BarY - 8), PortraitSide, MatchWidgets.LocalSide);
        menu.remoteProfileImage = MatchWidgets.Portrait(s, "Remote", At(Theme.Canvas.X - PortraitX, BarY - 8), PortraitSide, MatchWidgets.RemoteSide);
        menu.playerProfileName = Name(s, "LocalName", At(PortraitX + 20, BarBottom - 14), TextAlign.Left);
        menu.remoteProfileName = Name(s, "RemoteName", At(Theme.Canvas.X - PortraitX - 20, BarBottom - 14), TextAlign.Right);
        // The total is wrapped in a number animation, so the menu can count up to a new score
        // instead of swapping the text.
        menu.localScore = new NumberAnimTMPro { text = Total(s, "LocalTotal", At(TotalX, BarY - 8)) };
        menu.remoteScore = new NumberAnimTMPro { text = Total(s, "RemoteTotal", At(Theme.Canvas.X - TotalX, BarY - 8)) };

        // The bar's two halves grow from its ends; the ends and the marker are placed on the screen itself.
        var track = Image.Create(root, "Track", Theme.TrackFill);
        track.CornerRadius = TrackHeight / 2;
        track.RaycastTarget = false;
        Theme.Place(track.RectTransform, new Vector2(360, BarY - 8), new Vector2(Theme.Canvas.X - 2 * BarEnd, TrackHeight));
        // Local first, remote second; the last argument is the end each half grows from.
        menu.scoreGauge = [Half(root, "LocalBar", MatchWidgets.LocalSide, 0f), Half(root, "RemoteBar", MatchWidgets.RemoteSide, 1f)];
        // The two marks lie on the gauge's ends, 230 in from each canvas edge, and give the menu
        // the limits of the marker's travel.
        menu.leftAnchor = EndAnchor(root, "LeftEnd", 0f, BarEnd);
        menu.rightAnchor = EndAnchor(root, "RightEnd", 1f, -BarEnd);
        var marker = Image.Create(root, "Marker", Theme.RingWhite);
        marker.CornerRadius = MarkerSide / 2;
        marker.RaycastTarget = false;
        var mrt = marker.RectTransform;
        // Anchored at the top centre, so x 0 is the middle of the gauge, an even score.
        mrt.SetAnchor(new Vector2(0.5f, 0));
        mrt.Pivot = new Vector2(0.5f, 0.5f);
        mrt.SizeDelta = new Vector2(MarkerSide);
        mrt.AnchoredPosition = new Vector2(0, BarY - 8);
        Theme.Icon(marker.Node, "Icon", "target", new Vector2(MarkerSide / 2), new Vector2(MarkerSide - 6));
        menu.scoreMarker = mrt;

        // The strip ends at y 196, so moving it up by that plus a Gap starts it wholly above the
        // canvas.
        menu.menuTarget = [Theme.SlideUp(strip.Node, realTime: false, distance: -(BarBottom + Theme.Gap))];
        root.AddComponent<SampleFill>().fill = () =>
        {
            MatchSample.Match();
            menu.Opening();
            menu.CompleteTweens();
            // Sets the eased ratio to its target before InitUI, so the gallery shows the marker at
            // rest and not partway.
            menu.lerpRatio = menu.targetRatio;
            menu.InitUI();
            menu.localScore.Tween?.Complete();
            menu.remoteScore.Tween?.Complete();
        };
    }

    /// <summary>
    /// Makes a player-name label. Despite its name, centre ends up as the point where the text
    /// starts (left-aligned) or ends (right-aligned).
    /// </summary>
    static Text Name(Node parent, string name, Vector2 centre, TextAlign align)
    {
        var label = Theme.NumberLabel(parent, name, "", TextStyle.Note, align);
        // Names are free text, so anything in them that looks like markup is shown as typed.
        label.RichText = false;
        label.Color = Theme.OnPrimary;
        var rt = label.RectTransform;
        Theme.Place(rt, centre, NameSize);
        // Moving the pivot to the aligned edge changes what the position refers to, so the
        // position is set again after it. The local name thus begins at canvas x 92 and its box
        // runs 150 to the right.
        rt.Pivot = new Vector2(align == TextAlign.Left ? 0f : 1f, 0.5f);
        rt.AnchoredPosition = centre;
        Theme.ShrinkToFit(label, 16f);
        return label;
    }

    static Text Total(Node parent, string name, Vector2 centre)
    {
        var total = Theme.NumberLabel(parent, name, "0", TextStyle.Title);
        total.Color = Theme.OnPrimary;
        Theme.Place(total.RectTransform, centre, TotalSize);
        return total;
    }

    /// <summary>One half of the bar, pivoting at its end (0 the left end, 1 the right), scaled by the screen.</summary>
    static RectTransform Half(Node root, string name, Color fill, float end)
    {
        var half = Image.Create(root, name, fill);
        half.CornerRadius = TrackHeight / 2;
        half.RaycastTarget = false;
        var rt = half.RectTransform;
        // Each half is as long as the whole track, so a scale of 1 fills it and two scales that
        // add up to 1 meet without gap or overlap.
        float length = Theme.Canvas.X - 2 * BarEnd;
        rt.SetAnchor(Vector2.Zero);
        // With the pivot on the outer end, scaling moves only the inner edge.
        rt.Pivot = new Vector2(end, 0.5f);
        rt.SizeDelta = new Vector2(length, TrackHeight);
        rt.AnchoredPosition = new Vector2(end == 0 ? BarEnd : Theme.Canvas.X - BarEnd, BarY - 8);
        // Both halves start at 0.5 and meet in the middle, as for an even score.
        half.Node.LocalScale = new Vector3(0.5f, 1, 1);
        return rt;
    }

    /// <summary>An empty mark at a canvas edge (0 left, 1 right), <paramref name="x"/> in from it.</summary>
    static RectTransform EndAnchor(Node root, string name, float edge, float x)
    {
        // Has no size and draws nothing; only its position matters.
        var rt = RectTransform.Of(new Node(name, root));
        rt.SetAnchor(new Vector2(edge, 0));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, BarY - 8);
        return rt;
    }

    /// <summary>The round timer: a bar across the top that empties over the round.</summary>
    public static void BuildTimer(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchTimer>();
        menu.menuLifeType = MenuLifeType.Stay;
        // The menu keeps the gauge and empties it through its fill amount.
        menu.timerGauge = MatchWidgets.Gauge(root, "Timer", new Vector2(360, TimerY), TimerSize, Theme.Primary);
        // Stands left of the bar: 360 - 240 - 28 puts its centre at x 92.
        Theme.Icon(root, "Clock", "opExtraTimer", new Vector2(360 - TimerSize.X / 2 - 28, TimerY), new Vector2(40)).RaycastTarget = false;
        root.AddComponent<SampleFill>().fill = () =>
        {
            if (menu.timerGauge != null) menu.timerGauge.FillAmount = 0.55f;
        };
    }

    /// <summary>Five slots down each edge: a dark well always, the white slot and its black score once the shot is in.</summary>
    public static void BuildScoreList(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchScoreList>();
        menu.menuLifeType = MenuLifeType.Stay;
        // Both columns share this one parent, so a single fade brings in every slot.
        var column = new Node("Columns", root);
        RectTransform.Of(column).Stretch();
        (Node?[] slots, Text?[] labels) Side(string name, float x, Color edge)
        {
            var slots = new Node?[SlotCount];
            var labels = new Text?[SlotCount];
            for (int i = 0; i < SlotCount; i++)
            {
                // Centres run 362, 442, 522, 602, 682: a step of 80 for slots 64 high leaves 16
                // between them.
                var at = new Vector2(x, SlotsTop + SlotSide / 2 + i * SlotStep);
                string n = name + i.ToString(CultureInfo.InvariantCulture);
                var well = Image.Create(column, n + "Well", edge.WithAlpha(0.6f));
                well.CornerRadius = Theme.TabRadius;
                well.RaycastTarget = false;
                Theme.Place(well.RectTransform, at, new Vector2(SlotSide));
                // Drawn over the well and 8 smaller, so the well's colour shows as a 4 px border.
                // The menu receives this node, not the well, which therefore stays visible when
                // the slot is hidden.
                var slot = Image.Create(column, n, Theme.RingWhite);
                slot.CornerRadius = Theme.TabRadius;
                slot.RaycastTarget = false;
                Theme.Place(slot.RectTransform, at, new Vector2(SlotSide - 8));
                // A sibling of the slot, not its child, so hiding the slot does not hide the
                // label. It comes last to be drawn on top.
                var label = Theme.NumberLabel(column, n + "Score", MenuMatchScoreList.EmptyText, TextStyle.Title);
                Theme.Place(label.RectTransform, at, new Vector2(SlotSide));
                slots[i] = slot.Node;
                labels[i] = label;
            }
            return (slots, labels);
        }
        (menu.localSlot, menu.localScore) = Side("Local", SlotX, MatchWidgets.LocalSide);
        (menu.remoteSlot, menu.remoteScore) = Side("Remote", Theme.Canvas.X - SlotX, MatchWidgets.RemoteSide);
        menu.menuTarget = [Theme.Fade(column, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            MatchSample.Match();
            // Assigned before Opening, so the sample match is in place when the menu opens; null
            // if there is no GameState.
            menu.mState = GameState.Instance?.matchState;
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    /// <summary>The last shot's popup: the score in a white box over a gold burst, a gold "PERFECT" tab on a bull's-eye.</summary>
    public static void BuildScorePop(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchScorePop>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.exitTime = MenuClassicScorePopLayout.ExitSeconds;
        var dock = new Node("Dock", root);
        // Adds one tab height above and one below the box, giving 200 x 240, so the box stays
        // centred on PopCentre.
        var frame = PopBox + new Vector2(0, PopTab.Y) * 2;
        Theme.Place(RectTransform.Of(dock), PopCentre, frame);
        var (burst, score, normal, perfect) = ScorePopBox.Build(dock, frame, PopBox, PopTab);
        menu.scoreText = [score];
        menu.effectObjects = [burst];
        // Order matters, as the state picks by index: normal is 0, perfect is 1.
        menu.scoreState.objList = [normal, perfect];
        menu.anim = HudMotion.OpenAndExit(root, dock, nameof(Menu.Live), nameof(Menu.Dead));
        root.AddComponent<HudSample>().fill = () =>
        {
            menu.Init(new ArcheryScore(9.7f, 1.1f, ArcheryGrade.perfect));
            // Cancels the calls pending on the menu, so that no delayed one changes the popup
            // while the gallery shows it.
            menu.CancelInvoke();
            // Jumps to the end of the opening, where the popup is fully shown.
            root.GetComponent<Animator>()?.Play(HudMotion.OpenState, 0, 1f);
        };
    }
}
