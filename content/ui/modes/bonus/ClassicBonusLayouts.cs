/*
 * Builds the node trees of the bonus stage's screens and wires each menu component to its labels,
 * gauges, buttons and animations. Every public Build method takes an empty root, adds the menu,
 * creates the children, assigns them to the menu's fields and hangs a HudSample whose fill poses
 * the screen for a still picture. Most fills first write play values into the shared GameState
 * through SampleState and then open the menu, so that order matters. Pulse and Hold make the small
 * scale clips that the animators here use. Clips find their nodes by path and call menu methods by
 * name, so node names are part of the wiring.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the bonus stage's screens in the 720x1280 canvas: the top bar (y 96-176), the time
/// gauge with the points (y 190-250), the info panel (y 300-460), the time-up banner and the
/// result with its cash box, multiplier, boost (360, 1040) and Next (520, 1140) buttons.
/// </summary>
public static class ClassicBonusLayouts
{
    public const string TimeUpKey = "bonusTimeUp";
    public const string NextKey = "next";
    public const string SeasonKey = "season";
    const float Mid = 360f;
    const float TopY = 96f, TopBottom = 176f;
    const float GaugeY = 190f, GaugeBottom = 250f;
    const float InfoY = 300f, InfoBottom = 460f;
    /// <summary>
    /// Carries only the shared width. Each screen adds its own height as a second vector, so the
    /// top bar becomes 672 by 80.
    /// </summary>
    static readonly Vector2 Wide = new(672, 0);
    static readonly Vector2 ScoreBadge = new(150, 60);
    const float GaugeWidth = 500f;
    /// <summary>
    /// PulseSeconds is also the length of the Hold clips, so changing it alters the cash box's
    /// still states too.
    /// </summary>
    const float PulseSeconds = 0.3f, PulseScale = 1.15f;

    // The result's places.
    // The panel holds the boost and Next, as the clear's result does.
    const float ResultTop = 260f, ResultBottom = 1224f;
    /// <summary>
    /// Canvas positions, because both buttons are children of the root and not of the panel. Their
    /// centres are 100 apart and each is 88 high, which leaves a gap of 12.
    /// </summary>
    static readonly Vector2 BoostCentre = new(360, 1040), NextCentre = new(360, 1140);
    static readonly Vector2 BoostSize = new(440, 88);
    /// <summary>
    /// Measured from the panel's top edge, unlike the button centres above. BoxY 400 therefore lies
    /// at canvas y 260 + 400 = 660.
    /// </summary>
    const float HeadY = 60f, ScoreY = 190f, BoxY = 400f, CoinY = 540f;
    static readonly Vector2 CashBox = new(200, 150), DoubleSize = new(150, 110);
    const float DoubleX = 210f;
    const float BoxPulse = 1.12f, BoxOpen = 1.2f, BoxShut = 0.95f;
    const float PastTheEnd = 1.001f;

    public static void BuildTop(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicBonusTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        // Centre and height both come from the two edges: (96 + 176) / 2 = 136 and 176 - 96 = 80.
        // Moving an edge constant moves and resizes the bar together.
        var bar = Theme.Panel(root, "Bar", new Vector2(Mid, (TopY + TopBottom) / 2), Wide + new Vector2(0, TopBottom - TopY));
        var p = bar.Node;
        float h = TopBottom - TopY;
        var seasonWord = Theme.Label(p, "SeasonWord", SeasonKey, TextStyle.Note);
        // The word and its number share one column, 16 above and 16 below the middle: y 24 and y
        // 56 in the bar's height of 80.
        Theme.Place(seasonWord.RectTransform, new Vector2(80, h / 2 - 16), new Vector2(140, 36));
        menu.seasonNumText = Theme.NumberLabel(p, "Season", "", TextStyle.Number);
        Theme.Place(menu.seasonNumText.RectTransform, new Vector2(80, h / 2 + 16), new Vector2(140, 34));
        menu.stageNumText = Theme.NumberLabel(p, "Stage", "", TextStyle.Title);
        menu.stageNumText.RichText = true;
        Theme.Place(menu.stageNumText.RectTransform, new Vector2(260, h / 2), new Vector2(220, Theme.TitleHeight));
        menu.totalScoreText = Theme.NumberLabel(p, "Total", "", TextStyle.Number, TextAlign.Right);
        menu.totalScoreText.RichText = true;
        Theme.Place(menu.totalScoreText.RectTransform, new Vector2(510, h / 2), new Vector2(300, 40));
        menu.menuTarget = [Theme.SlideUp(p, realTime: false)];
        // The sample values are written before Opening, so that the menu opens on them;
        // CompleteTweens then ends the slide so the picture shows the bar at rest.
        root.AddComponent<HudSample>().fill = () =>
        {
            SampleState(points: 7, tryCount: 0, duration: 0);
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    public static void BuildScore(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicBonusScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var dock = new Node("Dock", root);
        var dockRt = RectTransform.Of(dock);
        // The dock is as wide as the other bars and takes its height from the gauge's edges, 60.
        // The gauge and the points badge are placed in the dock's own coordinates, so they move
        // with it.
        Theme.Place(dockRt, new Vector2(Mid, (GaugeY + GaugeBottom) / 2), Wide + new Vector2(0, GaugeBottom - GaugeY));
        float h = GaugeBottom - GaugeY;
        menu.timeGauge = Theme.ProgressBar(dock, "Gauge", new Vector2(GaugeWidth / 2, h / 2), new Vector2(GaugeWidth, h));
        menu.timeGauge.FillAmount = 1;
        menu.timeText = Theme.NumberLabel(menu.timeGauge.Node, "Time", "", TextStyle.Title);
        menu.timeText.RichText = true;
        menu.timeText.RectTransform.Stretch();
        var badge = Image.Create(dock, "Points", Theme.Coin);
        badge.CornerRadius = ScoreBadge.Y / 2;
        badge.RaycastTarget = false;
        // Right-aligned in the dock: the centre is 672 - 75 = 597, so the badge spans 522 to 672
        // and stays 22 clear of the gauge, which ends at 500.
        Theme.Place(badge.RectTransform, new Vector2(Wide.X - ScoreBadge.X / 2, h / 2), ScoreBadge);
        var score = Theme.NumberLabel(badge.Node, "Score", "0", TextStyle.Title);
        score.RectTransform.Stretch();
        // The menu gets the label wrapped in a NumberCountingText and not the bare Text, so score
        // changes go through the wrapper.
        menu.scoreText = new NumberCountingText { text = score };
        // The clock and the menu hold each other: the clock needs the menu, and the menu reaches
        // the clock through updateAnim. Both links must be set.
        var clock = root.AddComponent<ClassicBonusScoreClock>();
        clock.menu = menu;
        menu.updateAnim = clock;
        var anim = HudMotion.OpenAndExit(root, dock, nameof(Menu.Live), nameof(Menu.Dead));
        // The path starts at the root, where the animator sits, so renaming Dock or Points would
        // detach the pulse. No event is passed, so this state ends without calling the menu.
        anim.AddState(MenuClassicBonusScore.MidState, Pulse(MenuClassicBonusScore.MidState, "Dock/Points", PulseScale, null));
        root.AddComponent<HudSample>().fill = () =>
        {
            SampleState(points: 12, tryCount: 0, duration: 0.46f);
            menu.Opening();
            // Playing the open state from normalised time 1 puts the dock at its end pose at once.
            // The timer is started after that and before UpdateTime, which draws the gauge.
            anim.Play(HudMotion.OpenState, 0, 1f);
            ClassicBonusControl.StartTimer();
            menu.UpdateTime();
        };
    }

    public static void BuildInfo(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicBonusInfo>();
        menu.menuLifeType = MenuLifeType.Stay;
        // 672 by 160, from the info edges 300 and 460. The labels are centred on half this width
        // and inset by the padding on both sides, so they follow a change of size.
        var size = Wide + new Vector2(0, InfoBottom - InfoY);
        var panel = Theme.Panel(root, "Panel", new Vector2(Mid, (InfoY + InfoBottom) / 2), size);
        var p = panel.Node;
        var title = Theme.Label(p, "Title", MenuClassicBonusTop.BonusKey, TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(size.X / 2, 36), new Vector2(size.X - 2 * Theme.Padding, Theme.TitleHeight));
        menu.bestScoreText = Theme.NumberLabel(p, "Best", "", TextStyle.Body);
        Theme.Place(menu.bestScoreText.RectTransform, new Vector2(size.X / 2, 86), new Vector2(size.X - 2 * Theme.Padding, 48));
        var rate = Image.Create(p, "Rate", Theme.Ink);
        rate.CornerRadius = 26;
        rate.RaycastTarget = false;
        // The pill is 44 high with its centre at 130, so it ends at 152, just inside the panel's
        // height of 160.
        Theme.Place(rate.RectTransform, new Vector2(size.X / 2, 130), new Vector2(200, 44));
        menu.rewardCoinText = Theme.NumberLabel(rate.Node, "Coins", "", TextStyle.Badge);
        menu.rewardCoinText.RichText = true;
        menu.rewardCoinText.RectTransform.Stretch();
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            SampleState(points: 0, tryCount: 1, duration: 0);
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    public static void BuildResultMessage(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicBonusResultMessage>();
        menu.menuLifeType = MenuLifeType.Stay;
        // The ribbon's centre is taken from MenuResultMessageLayout, so moving that constant moves
        // this banner as well.
        var ribbon = HeadsUpRibbon.Build(root, "TimeUp", TimeUpKey, Theme.Primary, MenuResultMessageLayout.Centre);
        menu.menuTarget = [Theme.Pop(ribbon, realTime: false)];
        // The ribbon's text is a fixed key, so this sample needs no game state and only has to
        // finish the pop.
        root.AddComponent<HudSample>().fill = () => menu.CompleteTweens();
    }

    public static void BuildResult(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicBonusResult>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        // 672 by 964, centred at canvas y 742. Its lower edge at 1224 lies below Next, whose own
        // lower edge is 1140 + 44 = 1184, so both buttons sit over the panel.
        var size = Wide + new Vector2(0, ResultBottom - ResultTop);
        var panel = Theme.Panel(root, "Panel", new Vector2(Mid, (ResultTop + ResultBottom) / 2), size);
        var p = panel.Node;
        float cx = size.X / 2;

        var seasonWord = Theme.Label(p, "SeasonWord", SeasonKey, TextStyle.Note);
        Theme.Place(seasonWord.RectTransform, new Vector2(90, HeadY - 16), new Vector2(140, 36));
        menu.seasonNumText = Theme.NumberLabel(p, "Season", "", TextStyle.Number);
        Theme.Place(menu.seasonNumText.RectTransform, new Vector2(90, HeadY + 16), new Vector2(140, 34));
        menu.stageNumText = Theme.NumberLabel(p, "Stage", "", TextStyle.Title);
        Theme.Place(menu.stageNumText.RectTransform, new Vector2(cx + 40, HeadY), new Vector2(440, Theme.TitleHeight));

        var scoreBox = Image.Create(p, "ScoreBox", Theme.Surface);
        scoreBox.CornerRadius = Theme.PanelRadius;
        scoreBox.RaycastTarget = false;
        Theme.Place(scoreBox.RectTransform, new Vector2(cx, ScoreY), new Vector2(320, 120));
        menu.scoreText = Theme.NumberLabel(scoreBox.Node, "Score", "0", TextStyle.Title);
        menu.scoreText.RectTransform.Stretch();

        // The cash box the coins fly into.
        var box = new Node("CashBox", p);
        Theme.Place(RectTransform.Of(box), new Vector2(cx, BoxY), CashBox);
        var face = Image.Create(box, "Face", Theme.Wood);
        face.CornerRadius = Theme.PanelRadius;
        face.RaycastTarget = false;
        face.RectTransform.Stretch();
        var slot = Image.Create(box, "Slot", Theme.Ink);
        slot.CornerRadius = 6;
        slot.RaycastTarget = false;
        Theme.Place(slot.RectTransform, new Vector2(CashBox.X / 2, 24), new Vector2(CashBox.X - 60, 12));
        Theme.Icon(box, "Coin", "coin", new Vector2(CashBox.X / 2, CashBox.Y / 2 + 12), new Vector2(72));
        // The coins' target is the same node that the cashier animator scales, so the anchor
        // pulses together with the box.
        menu.cashierIncomeAnchor = RectTransform.Of(box);
        menu.cashierAnim = CashierAnimator(box);

        var coinPill = Image.Create(p, "CoinPill", Theme.Ink);
        coinPill.CornerRadius = 32;
        coinPill.RaycastTarget = false;
        Theme.Place(coinPill.RectTransform, new Vector2(cx, CoinY), new Vector2(300, 64));
        menu.addCoinText = Theme.NumberLabel(coinPill.Node, "Coins", "", TextStyle.Title);
        menu.addCoinText.Color = Theme.OnPrimary;
        menu.addCoinText.RichText = true;
        menu.addCoinText.RectTransform.Stretch();

        var mark = Image.Create(p, "Multiplier", Theme.Coin);
        mark.CornerRadius = Theme.PanelRadius;
        mark.RaycastTarget = false;
        // Stands to the right of the cash box at the same height. Measured from the panel's middle
        // the box ends at 100 and this mark begins at 210 - 75 = 135.
        Theme.Place(mark.RectTransform, new Vector2(cx + DoubleX, BoxY), DoubleSize);
        menu.coinDoubleText = Theme.NumberLabel(mark.Node, "Text", "", TextStyle.Number);
        menu.coinDoubleText.RichText = true;
        menu.coinDoubleText.Wrap = true;
        menu.coinDoubleText.RectTransform.Stretch();
        menu.coinDoubleMark = mark.Node;

        var boost = Theme.Button(root, "Boost", MenuClassicBonusResult.BoostTitleKey, ButtonStyle.Primary, BoostCentre, BoostSize);
        boost.Clicked.AddListener(menu.OnButtonRewardBoost);
        // Looked up before the Free label is added, so the search meets only what the button
        // itself brought. First throws if the button has no text.
        var boostLabel = boost.Node.GetComponentsInChildren<Text>(includeInactive: true).First();
        // Keeps the right third of the button, about 147 of 440, clear of the title for the Free
        // label or the video icon.
        boostLabel.RectTransform.Stretch(Theme.Gap, 0, BoostSize.X / 3, 0);
        var free = Theme.Label(boost.Node, "Free", MenuClassicBonusResult.FreeKey, TextStyle.Badge);
        Theme.Place(free.RectTransform, new Vector2(BoostSize.X - BoostSize.X / 6, BoostSize.Y / 2), new Vector2(BoostSize.X / 3 - Theme.Gap / 2, 60));
        // Has the same centre as the Free label, since the two are alternatives in one slot and
        // not neighbours.
        var video = Theme.Icon(boost.Node, "Video", "video", new Vector2(BoostSize.X - BoostSize.X / 6, BoostSize.Y / 2), new Vector2(48));
        // The order is the selection index: 0 shows Free, 1 shows the video icon.
        menu.coinDoubleCostState = new TabSelectValue { objList = [free.Node, video.Node] };
        menu.coinBoostBtnMark = boost.Node;

        var next = Theme.Button(root, "Next", NextKey, ButtonStyle.Secondary, NextCentre, BoostSize);
        next.Clicked.AddListener(menu.OnButtonNext);

        // Besides the Live and Dead names, the open clip gets an event at its end, OpenSeconds,
        // that calls ScoreToCoinStart. So the coin count starts once the panel has opened. nameof
        // keeps the strings in step with renamed methods.
        var anim = HudMotion.OpenAndExit(root, p, nameof(Menu.Live), nameof(Menu.Dead), (HudMotion.OpenSeconds, nameof(MenuClassicBonusResult.ScoreToCoinStart)));
        // The coin pill swells and returns within 0.3 seconds, and only then does the event call
        // BranchExtraScore1, so the menu branches after the pulse is complete.
        anim.AddState(MenuClassicBonusResult.MidState, Pulse(MenuClassicBonusResult.MidState, "Panel/CoinPill", PulseScale, nameof(MenuClassicBonusResult.BranchExtraScore1)));
        menu.anim = anim;
        root.AddComponent<HudSample>().fill = () =>
        {
            SampleState(points: 7, tryCount: 1, duration: 30);
            menu.Opening();
            // Just past its end: the pose of the end, its count event already behind it (the sample counts below).
            anim.Play(HudMotion.OpenState, 0, PastTheEnd);
            // Called by hand here, and before CompleteCount, which needs a started count to
            // finish. ResultEndAnim comes last, on the finished numbers.
            menu.ScoreToCoinStart();
            menu.CompleteCount();
            menu.ResultEndAnim();
            // The still shows the counted end: the coins have landed.
            foreach (var coin in World.FindObjectsOfType<CoinPopFx>()) coin.Node.SetActive(false);
        };
    }

    /// <summary>The cash box's states: at rest, taking coins in (a pulse), thrown open for the boost, and shut.</summary>
    static Animator CashierAnimator(Node box)
    {
        // The clips use an empty path, which means the box node itself. Each state writes both
        // scales, so whichever one plays replaces the size that the previous one left.
        var anim = box.AddComponent<Animator>();
        anim.AddState(MenuClassicBonusResult.IdleState, Hold(MenuClassicBonusResult.IdleState, 1f));
        // Loops, so the box goes on pulsing until another state is played.
        anim.AddState(MenuClassicBonusResult.IncomeState, Pulse(MenuClassicBonusResult.IncomeState, "", BoxPulse, null, loop: true));
        anim.AddState(MenuClassicBonusResult.Open2State, Hold(MenuClassicBonusResult.Open2State, BoxOpen));
        anim.AddState(MenuClassicBonusResult.CloseState, Hold(MenuClassicBonusResult.CloseState, BoxShut));
        return anim;
    }

    /// <summary>
    /// Makes a clip that scales a node from 1 up to the given scale and back. With 1.15 the node is
    /// at 1.15 after 0.15 seconds and at 1 again after 0.3, so a looping pulse joins up without a
    /// jump. The path is relative to the animator's node; an end name adds an event at the last
    /// moment, and null adds none.
    /// </summary>
    static AnimationClip Pulse(string name, string path, float scale, string? end, bool loop = false)
    {
        var curve = new Curve(new Keyframe(0, 1), new Keyframe(PulseSeconds / 2, scale), new Keyframe(PulseSeconds, 1));
        var clip = new AnimationClip(name, PulseSeconds, loop)
            .Animate(path, ClipChannel.ScaleX, curve)
            .Animate(path, ClipChannel.ScaleY, curve);
        if (end != null) clip.AddEvent(PulseSeconds, end);
        return clip;
    }

    /// <summary>
    /// Makes a clip that keeps the animator's own node at one scale: both keys of each curve have
    /// the same value, so 1.2 stays 1.2 for the whole 0.3 seconds.
    /// </summary>
    static AnimationClip Hold(string name, float scale) =>
        new AnimationClip(name, PulseSeconds)
            .Animate("", ClipChannel.ScaleX, Curve.Linear(0, scale, PulseSeconds, scale))
            .Animate("", ClipChannel.ScaleY, Curve.Linear(0, scale, PulseSeconds, scale));

    /// <summary>The pictures' play: the first bonus stage with some points and seconds gone.</summary>
    static void SampleState(int points, byte tryCount, float duration)
    {
        var state = GameState.Instance?.classicBonusState;
        // Without a running game or a bonus state nothing is written, and the calling fill carries
        // on with its remaining steps.
        if (state == null) return;
        state.stageNum = 0;
        state.currentTryCount = tryCount;
        state.recentRewardMultiply = 1;
        state.gameDuration = duration;
        // The score is written through its holder's Value, after the plain fields, so anything
        // that reacts to the score finds the rest of the sample in place.
        state.currentScore.Value = points;
    }
}
