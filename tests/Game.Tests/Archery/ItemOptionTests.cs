/*
 * Checks how equipped items, boosts and the game's state become the shot values on the player's
 * seat. A test creates a TestGame, changes the record or the state, and then reads the seat.
 * Equipping through the record recomputes the values by itself, while changes to flags or switches
 * need SharedControl.UpdateItemOption before they show. The later tests use the same singletons
 * for break arrows, reward timers and the list of completed missions.
 */
using System.Text.Json;
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class ItemOptionTests
{
    /// <summary>
    /// These three look the singleton up on each read instead of caching it, so a test sees its own
    /// game's objects. They are usable only once start-up has run.
    /// </summary>
    static UserData Record => UserData.Instance!;
    static ArcheryState Seat => GameState.Instance!.playerState!;
    static PrefGame Pref => PrefGame.Instance!;

    /// <summary>A quiver row of the given extra arrows, equipped by the record.</summary>
    static void EquipOptions(params ItemOption[] options)
    {
        // The options are written onto the dictionary's own row before the equip, because the
        // equip is what recomputes the seat's values.
        var q = (ItemQuiver)Item.dict["quiver_05"];
        q.option = options;
        Record.SetEquipItem(q);
    }

    [Fact]
    public void The_standard_equipment_gives_the_design_tables_shot()
    {
        using var game = new TestGame();
        SharedControl.UpdateItemOption();
        Assert.Equal(Pref.stdArrowNum, Seat.quiverArrowCapacity);
        Assert.Equal(Pref.stdRange, Seat.arrowStraightFlyDistance);
        Assert.Equal(Pref.stdAimingTimeLength, Seat.aimingTimeLength);
        Assert.Equal(1f, Seat.handShakeScale);
        Assert.Equal(0f, Seat.windPiercing);
        Assert.Equal(1f, Seat.zoomRatio);
    }

    [Fact]
    public void The_seat_nocks_the_equipped_arrows_template_from_start_up_and_after_every_equip()
    {
        using var game = new TestGame();
        Assert.NotEmpty(Item.listArrow);
        // The template is checked on each row first, so the identity checks below cannot pass by
        // comparing null with null.
        Assert.All(Item.listArrow, row => Assert.NotNull(((ItemArrow)row).playPrefab?.As<Template>()?.GetComponent<Arrow>()));
        var equipped = (ItemArrow)Record.GetEquipItem(typeof(ItemArrow))!;
        Assert.Same(equipped.playPrefab!.As<Template>(), Seat.equippedArrowPrefab);

        foreach (var row in Item.listArrow.Cast<ItemArrow>().Reverse())
        {
            // Clearing the field first means a template left over from the previous equip cannot
            // satisfy the assertions.
            Seat.equippedArrowPrefab = null;
            Record.SetEquipItem(row);
            Assert.NotNull(Seat.equippedArrowPrefab);
            Assert.Same(row.playPrefab!.As<Template>(), Seat.equippedArrowPrefab);
        }
    }

    /// <summary>
    /// Stable is subtracted from a scale of 1 and stops at 0: 0.3 leaves 0.7, and 1.4 gives 0
    /// instead of -0.4. Zoom adds to 1, so 0.5 gives 1.5, and wind piercing adds to 0. An arrow
    /// magnitude of 2.9 must still end in a whole count, 17.
    /// </summary>
    [Theory]
    [InlineData(ItemOptionType.ExtraArrow, 2.9f, 17f)]
    [InlineData(ItemOptionType.ExtraRange, 4.5f, 34.5f)]
    [InlineData(ItemOptionType.ExtraTimer, 2f, 12f)]
    [InlineData(ItemOptionType.Stable, 0.3f, 0.7f)]
    [InlineData(ItemOptionType.Stable, 1.4f, 0f)]
    [InlineData(ItemOptionType.WindPiercing, 1.5f, 1.5f)]
    [InlineData(ItemOptionType.Zoom, 0.5f, 1.5f)]
    public void An_equipped_option_changes_its_part_of_the_shot(ItemOptionType type, float magnitude, float expected)
    {
        using var game = new TestGame();
        EquipOptions(new ItemOption(type, 1, 2, magnitude));
        float got = type switch
        {
            ItemOptionType.ExtraArrow => Seat.quiverArrowCapacity,
            ItemOptionType.ExtraRange => Seat.arrowStraightFlyDistance,
            ItemOptionType.ExtraTimer => Seat.aimingTimeLength,
            ItemOptionType.Stable => Seat.handShakeScale,
            ItemOptionType.WindPiercing => Seat.windPiercing,
            _ => Seat.zoomRatio,
        };
        Assert.Equal(expected, got, 5);
        // The observable field-of-view scale must mirror the zoom ratio whichever option was
        // equipped.
        Assert.Equal(Seat.zoomRatio, GameState.Instance!.aimFovScale.Value);
    }

    [Fact]
    public void An_equip_change_re_applies_the_options_and_boosts_follow_their_switch()
    {
        using var game = new TestGame();
        var scope = Item.dict["scope_03"];
        var notified = new List<float>();
        GameState.Instance!.aimFovScale.Listener += notified.Add;
        // Drops anything reported so far, so the list compared at the end starts with the scope's
        // equip.
        notified.Clear();

        Record.SetEquipItem(scope);
        float own = scope.option.Single().magnitude;
        Assert.Equal(1f + own, Seat.zoomRatio);

        GameState.Instance.enableBoost = true;
        // The boost counts only while its flag is set and enableBoost is on. Its magnitude is
        // added to the scope's own.
        Record.flag!.SetFlag("boost-zoom", 2);
        SharedControl.UpdateItemOption();
        Assert.Equal(1f + own + BoostItem.dict["zoom"].option.magnitude, Seat.zoomRatio);

        // The flag stays at 2 here, so a zoom of exactly 1 shows that the switch alone turns the
        // boost off.
        GameState.Instance.enableBoost = false;
        Record.SetEquipIndex(typeof(ItemScope), 0);
        SharedControl.UpdateItemOption(); // the same zoom again is still announced
        Assert.Equal(1f, Seat.zoomRatio);
        // Four entries for four recomputations: the scope's equip, the boosted update, the equip
        // of index 0 and the repeated update.
        Assert.Equal([1f + own, 1f + own + BoostItem.dict["zoom"].option.magnitude, 1f, 1f], notified);
    }

    [Fact]
    public void A_wind_remover_in_use_pierces_ten()
    {
        using var game = new TestGame();
        GameState.Instance!.alreadyUseWindRemove = true;
        SharedControl.UpdateItemOption();
        Assert.Equal(10f, Seat.windPiercing);
    }

    [Fact]
    public void Under_the_tutorial_graph_the_hand_never_shakes()
    {
        // Start-up is held back so that the preference and the graph are registered before
        // StartUp.Run looks for them.
        using var game = new TestGame(boot: false);
        var graph = """{ "name": "fsmTutorial", "start": "a", "states": { "a": {} } }""";
        Resources.Register("Pref/zelTest", () => new PrefZelPackage { priority = 99, startFsmName = "fsmTutorial" });
        // Clone detaches the element from its JsonDocument, so it stays valid without the document
        // being kept.
        Resources.Register("Fsm/fsmTutorial", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
        StartUp.Run();
        // By the usual subtraction 0.2 would leave a scale of 0.8, so the 0 below can only come
        // from the running graph.
        EquipOptions(new ItemOption(ItemOptionType.Stable, 1, 2, 0.2f));
        Assert.Equal(0f, Seat.handShakeScale);
    }

    [Fact]
    public void Break_arrows_are_known_by_their_power_and_the_standard_arrow_replaces_them()
    {
        using var game = new TestGame();
        // The check takes a position in the arrow list, so the index is paired with its row before
        // filtering and the ids are picked last.
        var breakArrows = Item.listArrow.Select((a, i) => (a, i)).Where(p => SharedControl.IsInBreakModeArrow(p.i)).Select(p => p.a.id);
        Assert.Equal(["arrow_05", "arrow_06"], breakArrows);
        Assert.False(SharedControl.IsInBreakModeArrow(99));

        Record.SetEquipItem(Item.dict["arrow_05"]);
        SharedControl.PlayerArrowEquipmentReset();
        Assert.Equal("arrow_01", Record.GetEquipItem(typeof(ItemArrow))!.id);
    }

    [Fact]
    public void A_completed_wait_readies_every_video_step_of_its_timer()
    {
        using var game = new TestGame();
        var steps = Pref.videoAdReward;
        // The steps are changed in place on the preferences, before the wait starts, so one
        // completed timer has two steps to ready.
        steps[2].param[1] = steps[1].param[1]; // two steps share a timer
        // Step 0 is already at 3. Skipping its timer and the later completion must not pull it
        // back to 2.
        Record.flag!.SetFlag(steps[0].id, 3);
        ZelPackage.Timer.RemoveTimer(steps[0].param[1]);
        ZelPackage.Timer.SkipTimer(steps[0].param[1]);
        SharedControl.StartRewardAds(1);
        ZelPackage.Timer.SkipTimer(steps[1].param[1]);
        // The flags are read after a frame has run. Steps 1 and 2 share the finished timer and
        // both reach 2, while step 3 stays at 0.
        game.Host.Frame();
        Assert.Equal([3, 2, 2, 0], steps.Select(s => Record.flag.GetFlag(s.id)));
    }

    [Fact]
    public void A_mission_completed_twice_is_listed_once_for_the_running_game()
    {
        using var game = new TestGame();
        Mission.IncreaseStep("m_05", 1);
        // The reset lets the same mission complete a second time, which would add a second entry
        // if the list took repeats.
        Mission.ResetStep("m_05");
        Mission.IncreaseStep("m_05", 1);
        Assert.Equal(["m_05"], GameState.Instance!.lastCompleteMission);
    }
}
