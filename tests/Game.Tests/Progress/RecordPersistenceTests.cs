/*
 * Checks that the player's record reaches the disk and comes back, and when it is written. The
 * tests work on the data folder of a TestGame and look at the main save file there, after an
 * explicit save, on quitting, or through the state machine's save action. A restart is played by
 * creating a new host and booting again within the same process. Other tests cover the object that
 * saves at quitting and a repeated Init, which must not attach handlers twice.
 */
using System.Text.Json;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Hosts;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress;

public class RecordPersistenceTests
{
    static string MainFile(TestGame game) => Path.Combine(game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString);

    [Fact]
    public void A_fresh_install_plays_the_repaired_packaged_record_and_the_first_save_writes_it()
    {
        using var game = new TestGame();
        var r = UserData.Instance!;
        Assert.Same(r, GameCoreState.Instance!.userData);
        Assert.Equal(500, r.coin.Value);
        Assert.Equal(PrefGame.Instance!.defautPurchasedItems, r.purchasedItem);
        Assert.Equal(PrefGame.Instance.stdArrowNum, r.classicRecord.checkPoints.Single().remainedArrow);
        // Loading alone writes nothing; the file appears only with the save below.
        Assert.False(File.Exists(MainFile(game)));

        GameCoreState.Instance.SaveUserData();

        Assert.True(File.Exists(MainFile(game)));
        Assert.Equal(500, FileManager.ReadFileBodyFromPath<UserData>(MainFile(game))!.coin.Value);
    }

    [Fact]
    public void Quitting_saves_and_the_next_start_shows_the_same_coins_equipment_and_flags()
    {
        using var game = new TestGame();
        var r = UserData.Instance!;
        r.wallet!.AddCredit(CostType.Point, 1234);
        r.wallet.ConsumeCredit(CostType.CashPoint, 2);
        r.BuyItem(Item.dict["bow_04"]);
        r.SetEquipItem(Item.dict["bow_04"]);
        r.flag!.SetFlag("wr", 3);
        Mission.IncreaseStep("m_06", 120);

        // Quitting is announced without any direct save call, so the file that the next boot reads
        // must come from the handler.
        Application.NotifyQuitting();

        // A new host and a second boot act as the next start of the program and read what the
        // first run left.
        _ = new HeadlessHost();
        GameContent.Boot();
        var next = UserData.Instance!;
        // A different object proves that the values below were loaded and are not just the old
        // record still in memory.
        Assert.NotSame(r, next);
        // The packaged 500 coins plus 1234 make 1734, so BuyItem itself took no coins for the bow.
        Assert.Equal(1734, next.coin.Value);
        Assert.Equal(3, next.bucks.Value);
        Assert.Equal("bow_04", next.GetEquipItem(typeof(ItemBow))!.id);
        Assert.Equal(3, next.flag!.GetFlag("wr"));
        Assert.Equal(120, Mission.GetCurrentStep("m_06"));
    }

    [Fact]
    public void The_quit_time_saver_is_a_kept_service_object()
    {
        using var game = new TestGame();
        Assert.NotNull(World.Find(ModelOnScene.ObjectNameOf(typeof(DataSave))));
        Assert.True(DataSave.Instance.Exists());
    }

    [Fact]
    public void A_second_load_binds_nothing_twice()
    {
        using var game = new TestGame();
        var r = UserData.Instance!;
        int days = 0;
        r.Init();
        DayPass.OnDayPass.Listener += _ => days++;
        // Taken after the first repeated Init, so the comparison shows that yet another one leaves
        // keys, values and order alone.
        var before = r.flagEntity.Select(f => (f.key, f.value)).ToArray();
        r.Init();
        Assert.Equal(before, r.flagEntity.Select(f => (f.key, f.value)).ToArray());
        Assert.Equal(PrefGame.Instance!.defautPurchasedItems.Length, r.purchasedItem!.Count);
        // A fixed date far ahead makes the day change certain, whatever the real clock says; the
        // finally block restores the real clock.
        WallClock.Set(() => new DateTime(2030, 1, 1, 12, 0, 0));
        try
        {
            int attendedBefore = r.attCount;
            Assert.True(DayPass.CheckAndUpdateDayPass());
            Assert.Equal(attendedBefore + 1, r.attCount); // the attendance handler ran once
        }
        finally { WallClock.Set(null); }
        // The test's own listener was added before the second Init and must still be attached
        // once: one day passed, one call.
        Assert.Equal(1, days);
    }

    static void Layer(string name, bool onExit)
    {
        // With two dollar signs only doubled braces insert values, so the single ones remain as
        // JSON.
        var graph = $$"""
            {
              "name": "{{name}}",
              "start": "a",
              "states": {
                "a": { "actions": [ { "type": "PMSaveUserData", "activeInExitState": {{(onExit ? "true" : "false")}} } ], "transitions": { "NEXT": "b" } },
                "b": {}
              }
            }
            """;
        // Clone detaches the element from its JsonDocument, so the graph does not depend on the
        // document's lifetime.
        Resources.Register("Fsm/" + name, () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
    }

    /// <summary>
    /// The two numbers are running totals of saves. Saving on entry gives 1 and stays at 1 after
    /// leaving; saving on exit gives 0 and then 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 1)]
    public void The_save_action_saves_on_entering_or_on_leaving_its_state(bool onExit, int savedOnEnter, int savedAfterLeaving)
    {
        using var game = new TestGame(boot: false);
        // The settings and the layer must be registered before StartUp.Run, which picks the start
        // machine and enters its first state.
        Resources.Register("Pref/zelTest", () => new PrefZelPackage { priority = 99, startFsmName = "saveTest" });
        Layer("saveTest", onExit);
        StartUp.Run();
        Assert.Equal(savedOnEnter, File.Exists(MainFile(game)) ? 1 : 0);
        // Removing the file lets the last check see only a save made on leaving: 1 - 1 = 0 files
        // in the first row, 1 - 0 = 1 in the second. Deleting an absent file is no error.
        File.Delete(MainFile(game));
        FsmEntity.currentFsm!.SendEvent("NEXT");
        Assert.Equal(savedAfterLeaving - savedOnEnter, File.Exists(MainFile(game)) ? 1 : 0);
    }
}
