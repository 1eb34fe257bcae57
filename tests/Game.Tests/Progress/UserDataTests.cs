/*
 * Checks the player's saved record: which fields are saved, how a load repairs damage, and how
 * equipment, purchases, arrows, the guest name, boosts, missions and attendance change it. Tests
 * that need a running game open a TestGame first, because the record, the item tables and the game
 * state are reached through statics. Most then act on the current record through the Record
 * property, while the repair tests build a damaged UserData and call Init on it themselves.
 * Equipment changes are watched through a static event, so a test subscribes after its TestGame is
 * open.
 */
using System.Text.Json;
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress;

public class UserDataTests
{
    /// <summary>
    /// Reads the static anew on each use, so it follows whichever record is current. With no
    /// current record the null passes the ! here and fails only at the first member used.
    /// </summary>
    static UserData Record => UserData.Instance!;

    /// <summary>
    /// The comparison is by position as well as by name, so a saved field that is added, renamed or
    /// moved fails the test until this list is changed with it.
    /// </summary>
    static string[] SavedOrder =>
    [
        "playerName", "coin", "bucks", "flagEntity", "missionFlag", "equippedItem", "purchasedItem", "timerEntities",
        "attCount", "chainedAttCount", "recentPlayDate", "recentRewardAdDate", "consumableItemCount", "classicRecord",
        "classicBonusRecord", "breakRecord", "eliteRecord", "matchRecord", "competitionRecord", "teamBattleRecord",
        "breakPvpRecord", "totalPlayTime",
    ];

    [Fact]
    public void The_saved_fields_are_the_twenty_two_in_their_order()
    {
        Assert.Equal(SavedOrder, SavedTypes.Find(typeof(UserData))!.MemberNames);
    }

    [Fact]
    public void A_full_record_reads_back_equal_field_by_field()
    {
        // Every member of every nested record holds a value of its own.
        var original = Game.Tests.Files.RecordFiller.Fill<UserData>();
        var copy = FileManager.ByteArrayToObject<UserData>(FileManager.ToByteArray(original));
        // Both sides are turned into JSON text, so nested records are compared by content and need
        // no equality of their own. A member that the JSON options leave out would go unnoticed
        // here.
        foreach (var f in SavedTypes.Find(typeof(UserData))!.Fields)
            Assert.Equal(JsonSerializer.Serialize(f.GetValue(original), AssetTypes.Json), JsonSerializer.Serialize(f.GetValue(copy), AssetTypes.Json));
    }

    /// <summary>
    /// The expected text gives the owned ids in order, the number of entries in the consumable
    /// counts, then the checkpoints as count:start/arrows. So 3:0/7,5/0,10/3 means three
    /// checkpoints starting at 0, 5 and 10 with 7, 0 and 3 arrows left.
    /// </summary>
    public static TheoryData<string, string> Repairs => new()
    {
        // damage, what the load must make of it
        { "no lists", "owned=bow_01,arrow_01,string_01,scope_01,quiver_01,character_01 counts=0 points=1:0/15" },
        { "empty checkpoints", "owned=bow_01,arrow_01,string_01,scope_01,quiver_01,character_01 counts=0 points=1:0/15" },
        { "short arrays", "owned=bow_01,arrow_01,string_01,scope_01,quiver_01,character_01 counts=0 points=3:0/7,5/0,10/3" },
        { "owned twice", "owned=arrow_05,bow_01,arrow_01,string_01,scope_01,quiver_01,character_01 counts=1 points=1:0/15" },
    };

    [Theory, MemberData(nameof(Repairs))]
    public void The_load_repairs_missing_and_short_parts(string damage, string expected)
    {
        using var game = new TestGame();
        var r = new UserData();
        switch (damage)
        {
            case "no lists":
                r.purchasedItem = null;
                r.consumableItemCount = null;
                r.flagEntity = null!;
                break;
            case "empty checkpoints":
                r.classicRecord.checkPoints = [];
                break;
            case "short arrays":
                // The starts 40, 3 and 99 are all wrong for their positions. The load must number
                // them 0, 5 and 10, five apart, and keep the arrows left at 7, 0 and 3.
                var a = ClassicCheckPoint.Create(40, 7);
                a.bestScore = [9, 9, 9];
                r.classicRecord.checkPoints = [a, new ClassicCheckPoint { stageStartNum = 3 }, ClassicCheckPoint.Create(99, 3)];
                r.classicRecord.checkPoints[2].bestScore[4] = 50;
                break;
            case "owned twice":
                // bow_01 is also one of the default items. The load must keep these two in front,
                // add just the five missing defaults, and not list bow_01 a second time.
                r.purchasedItem = ["arrow_05", "bow_01"];
                r.consumableItemCount = new() { ["arrow_05"] = 4 };
                break;
        }
        // Init runs twice because repairing a repaired record must change nothing. A default item
        // or checkpoint added again by the second run would show in the text compared below.
        r.Init();
        r.Init();
        var points = r.classicRecord.checkPoints;
        string got = $"owned={string.Join(",", r.purchasedItem!)} counts={r.consumableItemCount!.Count} points={points.Length}:"
            + string.Join(",", points.Select(p => $"{p.stageStartNum}/{p.remainedArrow}"));
        Assert.Equal(expected, got);
        Assert.NotNull(r.flagEntity);
        Assert.All(points, p => Assert.True(p.bestScore.Length == 5 && p.tryCount.Length == 5 && p.perfectCount.Length == 5));
        if (damage == "short arrays")
        {
            // The array of three nines comes back as five zeros, so its scores are dropped and not
            // carried over. The array that already had five places keeps its 50.
            Assert.Equal(new int[5], points[0].bestScore);
            Assert.Equal(50, points[2].bestScore[4]);
        }
    }

    [Fact]
    public void An_equip_index_outside_its_list_goes_back_to_the_default_item()
    {
        using var game = new TestGame();
        // 200 and 255 lie beyond the ends of their lists and must fall back to index 0, while the
        // arrow index 5 is valid and must survive.
        var r = new UserData { equippedItem = new EquippedItem { bow = 200, arrow = 5, scope = 255 } };
        r.Init();
        Assert.Equal(0, r.GetEquipIndex(typeof(ItemBow)));
        Assert.Equal(5, r.GetEquipIndex(typeof(ItemArrow)));
        Assert.Equal("scope_01", r.GetEquipItem(typeof(ItemScope))!.id);
        // The repaired record is made the current one before options are summed. Boosts are
        // enabled but this record has none active, so the 0 shows that the fallback scope_01 adds
        // no zoom.
        UserData.Instance = r;
        GameState.Instance!.enableBoost = true;
        Assert.Equal(0f, r.GetEquippedItemOptionMagnitude(ItemOptionType.Zoom));
    }

    [Fact]
    public void Equip_indices_by_kind_and_the_event_for_every_kind()
    {
        using var game = new TestGame();
        var heard = new List<Type?>();
        UserData.OnEquipmentChange.Listener += heard.Add;
        Record.SetEquipItem(Item.dict["bow_03"]);
        // Consumables have no equip slot, so the index 4 is not kept and reads back as -1, yet the
        // event is still raised with the type.
        Record.SetEquipIndex(typeof(ItemConsumable), 4);
        Record.SetEquipItem(Item.dict["arrow_01"]);
        Assert.Equal(2, Record.equippedItem.bow);
        Assert.Equal(-1, Record.GetEquipIndex(typeof(ItemConsumable)));
        Assert.Null(Record.GetEquipItem(typeof(Item)));
        Assert.Equal([typeof(ItemBow), typeof(ItemConsumable), typeof(ItemArrow)], heard);
        // Comparing the whole value proves that the consumable's index 4 did not land in some
        // other slot. The bow is at 2 because bow_03 is third in a list counted from 0.
        Assert.Equal(new EquippedItem { bow = 2 }, Record.equippedItem);
    }

    [Fact]
    public void Item_state_is_owned_equipped_or_not_purchased()
    {
        using var game = new TestGame();
        Assert.Equal(ItemState.Equpped, Record.GetItemState(Item.dict["bow_01"]));
        Assert.Equal(ItemState.NotPurchased, Record.GetItemState(Item.dict["bow_02"]));
        // Buying only adds ownership. The state moves to owned but not equipped, since equipping
        // is a separate call.
        Record.BuyItem(Item.dict["bow_02"]);
        Assert.Equal(ItemState.OwnedAndNotEquipped, Record.GetItemState(Item.dict["bow_02"]));
    }

    [Fact]
    public void Buying_records_ownership_once_and_adds_a_consumables_units()
    {
        using var game = new TestGame();
        int owned = Record.purchasedItem!.Count;
        // bow_01 is owned from the start, so buying it again must leave the list at the same
        // length.
        Record.BuyItem(Item.dict["bow_01"]);
        Assert.Equal(owned, Record.purchasedItem.Count);

        var arrow = Item.dict["arrow_03"]; // ten a purchase
        Record.BuyItem(arrow);
        // The count is set to 2 by hand so that the next purchase must give 2 + 10 = 12. A
        // purchase that overwrote the count would leave 10.
        Record.consumableItemCount!["arrow_03"] = 2;
        Record.BuyItem(arrow);
        Assert.Equal(12, Record.consumableItemCount["arrow_03"]);
        Assert.Single(Record.purchasedItem, "arrow_03");

        Record.BuyItem(Item.dict["arrow_01"]); // none a purchase: ownership only
        Assert.False(Record.consumableItemCount.ContainsKey("arrow_01"));
    }

    [Fact]
    public void Using_up_the_last_equipped_arrow_equips_the_standard_one()
    {
        using var game = new TestGame();
        var heard = new List<Type?>();
        var arrow = (ItemArrow)Item.dict["arrow_02"];
        Record.BuyItem(arrow);
        Record.BuyItem(Item.dict["arrow_03"]);
        // Small counts put the end within reach: two uses empty arrow_02 and one use empties
        // arrow_03.
        Record.consumableItemCount!["arrow_02"] = 2;
        Record.consumableItemCount["arrow_03"] = 1;
        Record.SetEquipItem(arrow);
        // Listening starts after arrow_02 is equipped, so the event from that call is not in the
        // list and only what ConsumeItem raises is heard.
        UserData.OnEquipmentChange.Listener += heard.Add;

        Record.ConsumeItem(Item.dict["arrow_01"]); // the standard arrow is never used up
        Record.ConsumeItem(arrow);
        Assert.Equal(1, Record.consumableItemCount["arrow_02"]);
        Record.ConsumeItem(Item.dict["arrow_03"]); // not equipped: only leaves the owned list
        Assert.Empty(heard);
        // The second use takes the count from 1 to 0. That removes arrow_02 from the owned list,
        // puts the equipped index back to 0 and raises one event for the arrow type.
        Record.ConsumeItem(arrow);
        Assert.Equal(0, Record.consumableItemCount["arrow_02"]);
        Assert.DoesNotContain("arrow_02", Record.purchasedItem!);
        Assert.DoesNotContain("arrow_03", Record.purchasedItem!);
        Assert.Contains("arrow_01", Record.purchasedItem!);
        Assert.Equal(0, Record.equippedItem.arrow);
        Assert.Equal([typeof(ItemArrow)], heard);
        // Using an arrow whose count is already 0 must leave it at 0 and not go to -1.
        Record.ConsumeItem(arrow);
        Assert.Equal(0, Record.consumableItemCount["arrow_02"]);
    }

    [Fact]
    public void A_guest_name_is_made_once_and_kept()
    {
        using var game = new TestGame();
        // An empty name is what makes GetUserName create one. It stores the result in playerName,
        // so the second call returns the same random name.
        Record.playerName = "";
        var name = Record.GetUserName();
        Assert.Matches("^G_[a-z0-9]{10}$", name);
        Assert.Equal(name, Record.GetUserName());
        Assert.Equal(name, Record.playerName);
    }

    [Fact]
    public void Active_boosts_count_only_while_boosts_are_enabled()
    {
        using var game = new TestGame();
        Record.SetEquipItem(Item.dict["scope_03"]); // zoom 0.5
        Record.flag!.SetFlag("boost-zoom", 1);
        // The boost's flag is set, but enableBoost is still off, so only the scope's own 0.5
        // counts.
        Assert.Equal(0.5f, Record.GetEquippedItemOptionMagnitude(ItemOptionType.Zoom));
        GameState.Instance!.enableBoost = true;
        float boost = BoostItem.dict["zoom"].option.magnitude;
        Assert.Equal(0.5f + boost, Record.GetEquippedItemOptionMagnitude(ItemOptionType.Zoom));
        Assert.Equal(2 + BoostItem.dict["zoom"].option.grade, Record.GetEquippedItemOptionGrade(ItemOptionType.Zoom));
        // The scope and the boost both give zoom, and the number of option types stays 1 because
        // it counts kinds and not sources.
        Assert.Equal(1, Record.GetEquippedItemOptionTypeNum());
        Record.flag.SetFlag("boost-zoom", 0);
        Assert.Equal(0.5f, Record.GetEquippedItemOptionMagnitude(ItemOptionType.Zoom));
    }

    [Fact]
    public void A_completed_mission_is_flagged_and_claimable_attendance_is_counted()
    {
        using var game = new TestGame();
        Assert.True(Mission.IncreaseStep("m_05", 1));
        Assert.Equal(1, Record.flag!.GetFlag("m_05"));
        Assert.Equal(["m_05"], GameState.Instance!.lastCompleteMission);

        // Attendance flags are cleared first so that nothing set at start-up is counted. Then
        // att_1 and catt_7 at 1 make 2, and att_2 at 2 adds nothing.
        foreach (var row in PrefGame.Instance!.attendanceReward) Record.flag.SetFlag(row.id, 0);
        Record.flag.SetFlag("att_1", 1);
        Record.flag.SetFlag("att_2", 2);
        Record.flag.SetFlag("catt_7", 1);
        Assert.Equal(2, GameCoreState.Instance!.GetAttendanceRewardCount());
    }
}
