/*
 * Checks the wind gauge, out-of-range notice, option panel, arrow count and bonus, score box and
 * distance bar. Tests set GameState, the seat's ArcheryState or the equipment, open the display,
 * then step MenuWorld's clock to read texts, active nodes and positions. Displays that stay open
 * are refreshed by events: SetEquipItem and OnEquipmentChange for equipment, OnArrowNumChange for
 * arrows. State must therefore be changed before the event is raised.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The shot displays opened by the menu manager from their layouts, reading the real play state and equipment.</summary>
public sealed class HudDisplayTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    static GameState Game => GameState.Instance!;
    static ArcheryState Seat => Game.playerState!;

    /// <summary>Equips a quiver whose options are the given ones (the equipment change is announced, as in play).</summary>
    static void Equip(params ItemOption[] options)
    {
        // The options are replaced on the shared dictionary entry before it is equipped, so
        // listeners to the change already see them. A call with no arguments leaves the quiver
        // without options.
        var quiver = (ItemQuiver)Item.dict["quiver_05"];
        quiver.option = options;
        UserData.Instance!.SetEquipItem(quiver);
    }

    static ItemOption Option(ItemOptionType type, float magnitude) => new(type, 1, 2, magnitude);

    T Open<T>() where T : Menu
    {
        var menu = w.Manager.OpenMenu<T>()!;
        w.Frames(1);
        return menu;
    }

    /// <summary>
    /// Piercing is taken off the wind's size: 3 less 1 shows 2.0m, while 0.5 less 1 leaves nothing
    /// and hides the gauge. The text carries no sign, so -3 shows 3.0m and only the flag's
    /// direction tells the side. 2.25 is rounded up to 2.3m.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, true, "2.0m", "-1.0m", 1f)]
    [InlineData(0.5f, 1f, false, null, null, 1f)]
    [InlineData(-3f, 0f, true, "3.0m", null, -1f)]
    [InlineData(2.25f, 0f, true, "2.3m", null, 1f)]
    public void The_wind_gauge_shows_the_wind_left_after_piercing_and_points_the_flag_with_the_wind(float wind, float piercing, bool shown, string? windText, string? piercingText, float flagX)
    {
        if (piercing > 0) Equip(Option(ItemOptionType.WindPiercing, piercing));
        Game.wind = wind;
        var gauge = Open<MenuWindGauge>();
        Assert.Equal(shown, gauge.anchor!.ActiveSelf);
        if (!shown)
        {
            // A hidden gauge must also pause its flag animation. Its texts are not checked,
            // because nothing shows them.
            Assert.True(gauge.windMove!.IsPaused);
            return;
        }
        Assert.Equal(windText, gauge.windText!.Content);
        Assert.Equal(piercingText != null, gauge.windPiercingMark!.ActiveSelf);
        if (piercingText != null) Assert.Equal(piercingText, gauge.windPiercingText!.Content);
        Assert.Equal(flagX, gauge.iconTrans!.LocalScale.X);
        Assert.False(gauge.windMove!.IsPaused);
        // The flag's animation speed is the wind left after piercing, so a stronger wind moves it
        // faster.
        Assert.Equal(MenuWindGauge.Effective(wind, piercing), gauge.windMove.timeScale);
    }

    [Fact]
    public void A_negative_scale_mirrors_the_flag_sprite_but_keeps_its_box()
    {
        Game.wind = -2f;
        var gauge = Open<MenuWindGauge>();
        var flag = gauge.iconTrans!.GetComponent<Image>()!.RectTransform;
        var box = flag.WorldRect;
        // The negative world scale is what mirrors the sprite. The box must still have a positive
        // width, so that code using it as a rectangle keeps working.
        Assert.True(flag.WorldScale.X < 0);
        Assert.True(box.Width > 0 && box.X >= 0);
    }

    /// <summary>
    /// Beyond 20 m a match scales the wind by distance / 20: a wind of 2 at 30 m gives 2 * 1.5 =
    /// 3.0m, and at 40 m gives 4.0m. At 20 m the factor is 1, and the classic game keeps 2.0m even
    /// at 30 m.
    /// </summary>
    [Theory]
    [InlineData(GameType.Match, 30f, "3.0m")]
    [InlineData(GameType.FriendMatch, 40f, "4.0m")]
    [InlineData(GameType.Match, 20f, "2.0m")]
    [InlineData(GameType.Classic, 30f, "2.0m")]
    public void In_a_match_beyond_20_m_the_gauge_shows_the_wind_the_arrow_takes(GameType type, float far, string shown)
    {
        Game.gameType = type;
        Game.farTargetDist = far;
        Game.wind = 2f;
        Assert.Equal(shown, Open<MenuWindGauge>().windText!.Content);
    }

    [Fact]
    public void A_change_of_arrow_or_the_wind_remover_refreshes_the_open_gauge()
    {
        Game.wind = 1.5f;
        var gauge = Open<MenuWindGauge>();
        Assert.True(gauge.anchor!.ActiveSelf);
        // In play only the arrow changes (and the wind remover, which names no item type).
        var arrow = Item.listArrow[1];
        // Piercing of 2 outweighs the wind of 1.5, so equipping this arrow hides the open gauge.
        // Going back to the first arrow shows it again.
        arrow.option = [Option(ItemOptionType.WindPiercing, 2f)];
        UserData.Instance!.SetEquipItem(arrow);
        Assert.False(gauge.anchor.ActiveSelf);
        UserData.Instance.SetEquipItem(Item.listArrow[0]);
        Assert.True(gauge.anchor.ActiveSelf);
        Game.alreadyUseWindRemove = true;
        // The event carries null instead of an item, and the gauge must refresh on that as well.
        UserData.OnEquipmentChange.Raise(null);
        Assert.False(gauge.anchor.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void OpenWindGauge_opens_the_gauge_only_after_the_first_shot(int shots, bool opens)
    {
        Seat.shotCount = shots;
        SharedControl.OpenWindGauge();
        Assert.Equal(opens, w.Manager.FindMenuFromActived<MenuWindGauge>() != null);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.5f, true)]
    public void The_out_of_range_notice_shows_only_beyond_reach(float beyond, bool shown)
    {
        // The distance is set relative to the current reach, so the case does not depend on the
        // equipment's own figures. The 1.5 m beyond it is the number put into the text.
        Game.targetDistance = SharedControl.GetReach() + beyond;
        var notice = Open<MenuOutRange>();
        Assert.Equal(shown, notice.anchor!.Node.ActiveSelf);
        if (shown)
        {
            Assert.Equal(Localization.Get(MenuOutRange.TextKey).Replace("{0}", "1.5"), notice.outRangeText!.Content);
            Assert.Equal(Vector2.Zero, PanelPoint.Get(notice.anchor));
        }
    }

    [Fact]
    public void More_reach_slides_the_notice_down_and_away()
    {
        Game.targetDistance = SharedControl.GetReach() + 3f;
        var notice = Open<MenuOutRange>();
        // The extra 3 m exactly covers the missing distance. A target right at the limit counts as
        // within reach, so the notice leaves.
        Equip(Option(ItemOptionType.ExtraRange, 3f));
        w.Seconds(MenuOutRange.SlideSeconds / 2);
        Assert.True(notice.anchor!.Node.ActiveSelf);
        // Halfway through, the notice must be clear of both ends: below its resting place at 0 and
        // still more than a unit above HiddenY. The node stays active until the slide is over.
        Assert.InRange(PanelPoint.Get(notice.anchor).Y, MenuOutRange.HiddenY + 1, -1);
        w.Seconds(MenuOutRange.SlideSeconds / 2 + 0.02f);
        Assert.False(notice.anchor.Node.ActiveSelf);
        Assert.Equal(MenuOutRange.HiddenY, PanelPoint.Get(notice.anchor).Y);
    }

    /// <summary>
    /// The text depends on the type: Stable turns 0.25 into a percentage taken off, while Zoom and
    /// ExtraReward show 1 + magnitude as a factor, so 0.5 reads x1.5 and 1 reads x2.
    /// </summary>
    [Theory]
    [InlineData(ItemOptionType.WindPiercing, 1f, "-1.0m")]
    [InlineData(ItemOptionType.Power, 150f, "+100%")]
    [InlineData(ItemOptionType.Stable, 0.25f, "-25%")]
    [InlineData(ItemOptionType.Zoom, 0.5f, "x1.5")]
    [InlineData(ItemOptionType.ExtraArrow, 3f, "+3")]
    [InlineData(ItemOptionType.ExtraRange, 5f, "+5m")]
    [InlineData(ItemOptionType.ExtraReward, 1f, "x2")]
    [InlineData(ItemOptionType.ExtraTimer, 2f, "+2s")]
    public void An_option_line_shows_its_icon_and_what_the_option_gives(ItemOptionType type, float magnitude, string text)
    {
        Equip(Option(type, magnitude));
        // The view is held in a static field that the panel reads on opening, so it has to be set
        // first.
        MenuPlayerOption.state = MenuPlayerOption.FullView;
        var panel = Open<MenuPlayerOption>();
        // optionType and infoSlot run in parallel: a type's position in the first is its line in
        // the second.
        int i = Array.IndexOf(panel.optionType, type);
        var line = panel.infoSlot[i]!;
        Assert.True(line.isActive);
        Assert.Equal(text, line.optionGrade!.Content);
        Assert.Equal("op" + type, line.optionImage!.Sprite?.Name);
        Assert.Equal(1, panel.boostNumCount);
        Assert.All(panel.infoSlot.Where(s => s != line), s => Assert.False(s!.Node.ActiveSelf));
    }

    [Fact]
    public void The_short_view_shows_the_number_of_options_and_no_lines()
    {
        Equip(Option(ItemOptionType.Stable, 0.2f), Option(ItemOptionType.Zoom, 0.5f));
        var panel = Open<MenuPlayerOption>();
        Assert.Equal(MenuPlayerOption.ShortView, panel.stateTab.currentTabNum);
        Assert.Equal("2", panel.fullGradeText!.Content);
        Assert.True(panel.btnObject!.ActiveSelf);
        Assert.False(panel.fullInfoObject!.ActiveSelf);
        // Removing the options while the panel is open must hide its button too, without
        // reopening.
        Equip();
        Assert.False(panel.btnObject.ActiveSelf);
    }

    /// <summary>
    /// Starts are 0.05 s apart, from the last line to the first. The checks at 0.03, 0.08 and 0.13
    /// s each fall between two starts, so one more line has moved each time. By 0.13 s the last
    /// line has arrived while the panel is still shown, and by 0.22 s the first has arrived and the
    /// panel is hidden.
    /// </summary>
    [Fact]
    public void Three_lines_slide_out_last_first_a_twentieth_apart_and_the_panel_hides_with_the_first()
    {
        Equip(Option(ItemOptionType.WindPiercing, 1f), Option(ItemOptionType.Stable, 0.2f), Option(ItemOptionType.Zoom, 0.5f));
        MenuPlayerOption.state = MenuPlayerOption.FullView;
        var panel = Open<MenuPlayerOption>();
        var lines = panel.infoSlot.Where(s => s!.isActive).Select(s => RectTransform.Of(s!.Node)).ToArray();
        Assert.Equal(3, lines.Length);
        float home = panel.pos.X;
        Assert.All(lines, l => Assert.Equal(home, PanelPoint.Get(l).X));

        panel.OnButtonSelect();
        Assert.Equal(MenuPlayerOption.ShortView, MenuPlayerOption.state);
        // Lines leave to the left, so any X below the resting position counts as moved.
        bool Moved(RectTransform l) => PanelPoint.Get(l).X < home;
        w.Seconds(0.03f);
        Assert.Equal([false, false, true], lines.Select(Moved));
        w.Seconds(0.05f);
        Assert.Equal([false, true, true], lines.Select(Moved));
        w.Seconds(0.05f);
        Assert.Equal([true, true, true], lines.Select(Moved));
        Assert.Equal(MenuPlayerOption.HiddenX, PanelPoint.Get(lines[2]).X);
        Assert.True(panel.fullInfoObject!.ActiveSelf);
        w.Seconds(0.09f);
        Assert.False(panel.fullInfoObject.ActiveSelf);
        Assert.Equal(MenuPlayerOption.HiddenX, PanelPoint.Get(lines[0]).X);
    }

    [Fact]
    public void The_view_chosen_is_kept_for_the_next_opening()
    {
        Equip(Option(ItemOptionType.Zoom, 0.5f));
        var panel = Open<MenuPlayerOption>();
        // The button switches the short view to the full one. The panel is then closed and given
        // time to go, so the second opening has to take the view from the kept state.
        panel.OnButtonSelect();
        w.Manager.CloseMenu(panel);
        w.Seconds(0.5f);
        var again = Open<MenuPlayerOption>();
        Assert.Equal(MenuPlayerOption.FullView, again.stateTab.currentTabNum);
        Assert.True(again.fullInfoObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 12, 15, "12", "/15", 0)]
    [InlineData(true, 12, 15, null, null, 1)]
    public void The_arrow_count_shows_the_arrows_left_or_the_endless_tab(bool endless, int remain, int capacity, string? left, string? full, int tab)
    {
        Seat.infiniyArrowMode = endless;
        // The seat holds two arrows more than expected because the count leaves out
        // stageClearAddArrow: 14 - 2 shows 12. The same offset applies to the later 3 + 2.
        Seat.remainArrow = remain + 2;
        Seat.quiverArrowCapacity = capacity;
        Game.stageClearAddArrow = 2;
        var count = Open<MenuArrowCount>();
        Assert.Equal(tab, count.arrowState.currentTabNum);
        if (left != null) Assert.Equal(left, count.remainArrow!.Content);
        if (full != null) Assert.Equal(full, count.fullArrow!.Content);
        Seat.remainArrow = 3 + 2;
        Game.OnArrowNumChange.Raise();
        if (!endless) Assert.Equal("3", count.remainArrow!.Content);
        // Once unlinked, the display must ignore the event. Were it still listening, 9 arrows
        // would change the text to 7.
        count.UnLinkEvent();
        Seat.remainArrow = 9;
        Game.OnArrowNumChange.Raise();
        if (!endless) Assert.Equal("3", count.remainArrow!.Content);
    }

    [Fact]
    public void The_arrow_bonus_says_plus_n_and_closes_itself_after_a_second()
    {
        var bonus = w.Manager.OpenMenu<MenuArrowBonus>()!;
        bonus.Init(2);
        Assert.Equal("+2", bonus.arrowText!.Content);
        // The checks at 0.9 s and 1.05 s lie on either side of the one-second life. The menu then
        // passes through Closing, and is Dead and off the active list half a second later.
        w.Seconds(0.9f);
        Assert.Equal(MenuLifeStep.Live, bonus._MenuLifeStep);
        w.Seconds(0.15f);
        Assert.Equal(MenuLifeStep.Closing, bonus._MenuLifeStep);
        w.Seconds(0.5f);
        Assert.Equal(MenuLifeStep.Dead, bonus._MenuLifeStep);
        Assert.Null(w.Manager.FindMenuFromActived<MenuArrowBonus>());
    }

    [Fact]
    public void A_score_box_is_empty_for_a_negative_score_and_until_filled_again_after_being_hidden()
    {
        var box = ShotSlots.ScoreBox(w.Rig.Back.Node, "Score", new Vector2(360, 400));
        w.Frames(1);
        Assert.Equal("", box.scoreText!.Content);
        box.Init(7);
        Assert.Equal("7", box.scoreText.Content);
        box.Init(-1);
        Assert.Equal("", box.scoreText.Content);
        box.Init(9);
        // Hiding and showing the node must drop the 9, so an old score does not reappear. The
        // text's scale must also be back at one.
        box.Node.SetActive(false);
        box.Node.SetActive(true);
        Assert.Equal("", box.scoreText.Content);
        Assert.Equal(Vector3.One, box.scoreText.Node.LocalScale);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(10f, true)]
    public void The_distance_bar_counts_the_metres_and_shows_the_part_beyond_reach_in_red(float beyond, bool red)
    {
        var bar = ShotSlots.DistanceBar(w.Rig.Back.Node, new Vector2(360, 1100));
        // Counts how often the bar reports too little range: once when the target is beyond reach,
        // and not at all otherwise.
        int told = 0;
        bar.OnNotEnoughRangeDisplayed.Listener += () => told++;
        float reach = SharedControl.GetReach();
        bar.Init(reach + beyond);
        // Stops midway through the growth, where the number must be strictly between the start and
        // the full distance.
        w.Seconds(UIDistanceSlot.StartDelay + UIDistanceSlot.GrowSeconds / 2);
        float halfway = bar.animDistance;
        Assert.InRange(halfway, 1, reach + beyond - 1);
        w.Seconds(UIDistanceSlot.GrowSeconds / 2 + UIDistanceSlot.LessDistanceDelay + 0.05f);
        Assert.Equal((reach + beyond).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "m", bar.distanceText!.Content);
        Assert.Equal(red ? UIDistanceSlot.BeyondReachColour : UIDistanceSlot.InReachColour, bar.lineImg!.Color);
        Assert.Equal(red, bar.lessDistanceAnchor!.ActiveSelf);
        Assert.Equal(red ? 1 : 0, told);
        Assert.Equal(bar.lineWidth, bar.lineAnchor!.SizeDelta.X, 2);
        // The red part takes the share of the distance that lies beyond reach, measured on the
        // line's width less its inset. With a reach of 30 m, for example, 10 m beyond would be 10
        // / 40, a quarter of that width.
        if (red) Assert.Equal(beyond / (reach + beyond) * (bar.lineWidth - UIDistanceSlot.LessLineInset), bar.lessDistanceLineAnchor!.SizeDelta.X, 2);
    }
}
