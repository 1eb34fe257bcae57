/*
 * Checks what SharedControl pays out of a reward pack, how reward tokens fly to the top panel, and
 * how newly buyable items are announced. A test first creates a TestGame or MenuWorld where it
 * needs live state, because Record reads the UserData singleton. FreshRecord then puts known
 * balances on that record, the test calls SharedControl, and the asserts read the same record,
 * GameState or the node tree.
 */
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Credit;

public class RewardPackTests
{
    const long Coins = 1000, Bucks = 50;

    static UserData Record => UserData.Instance!;

    /// <summary>
    /// Call it after the game is created. It overwrites only coins, bucks and the wind remover
    /// flag; the rest of the record stays as the new game made it. The removers start at 2 instead
    /// of 0 so that a grant which overwrites can be told from one which adds: 2 + 30 must give 32.
    /// </summary>
    static UserData FreshRecord()
    {
        var record = Record;
        record.coin.Value = Coins;
        record.bucks.Value = Bucks;
        record.flag!.SetFlag(SharedControl.WindRemoverFlag, 2);
        return record;
    }

    /// <summary>
    /// An id the record does not hold counts as 0, so a test can take a before value without
    /// checking for the key.
    /// </summary>
    static int Count(string id) => Record.consumableItemCount!.GetValueOrDefault(id);

    /// <summary>
    /// Expected balances are written as sums on the starting constants. In the first row the
    /// RewardAd cost of 9 must reach neither balance: coins end at 1300 and bucks at 57. Each row
    /// also expects the pack's own id among the flags, since paying a pack marks it with 1.
    /// </summary>
    public static TheoryData<string, RewardPack, long, long, int, string[]> Packs() => new()
    {
        // name, pack, coins after, bucks after, removers after, flags set
        { "currencies", new RewardPack { id = "p1", goodCost = [new Cost(CostType.Point, 300), new Cost(CostType.CashPoint, 7), new Cost(CostType.RewardAd, 9)] }, Coins + 300, Bucks + 7, 2, ["p1"] },
        { "removers and flags", new RewardPack { id = "p2", windRemoveItem = 30, flagSetup = ["banner", "tr_0"] }, Coins, Bucks, 32, ["p2", "banner", "tr_0"] },
        { "nothing but its mark", new RewardPack { id = "p3" }, Coins, Bucks, 2, ["p3"] },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_pays_its_currencies_removers_and_flags(string name, RewardPack pack, long coins, long bucks, int removers, string[] flags)
    {
        using var game = new TestGame();
        var record = FreshRecord();
        SharedControl.GetRewardPack(pack);
        // The values are compared as one tuple under Assert.True so that the row's name can serve
        // as the failure message.
        Assert.True((coins, bucks, removers) == (record.coin.Value, record.bucks.Value, record.flag!.GetFlag(SharedControl.WindRemoverFlag)), name);
        Assert.All(flags, f => Assert.Equal(1, record.flag.GetFlag(f)));
    }

    [Fact]
    public void Items_are_owned_once_and_consumables_add_their_units_each_time()
    {
        using var game = new TestGame();
        var record = FreshRecord();
        int before = Count("arrow_03");
        // bow_03 stands twice in the pack and the pack is paid twice, so four grants must still
        // leave one owned entry. The set item is the opposite case: it is owned once, but its 60
        // units are added on both calls, 120 in all.
        var pack = new RewardPack { id = "p", itemId = ["bow_03", "bow_03"], setItem = [new RewardPackSetItem { itemId = "arrow_03", quantity = 60 }] };
        SharedControl.GetRewardPack(pack);
        SharedControl.GetRewardPack(pack);
        Assert.Single(record.purchasedItem!, "bow_03");
        Assert.Single(record.purchasedItem!, "arrow_03");
        Assert.Equal(before + 120, Count("arrow_03"));
    }

    [Fact]
    public void A_parameter_pack_pays_its_mark_currencies_items_and_flags_only()
    {
        using var game = new TestGame();
        var record = FreshRecord();
        // The numbers in param must not be paid by this overload: the removers stay at 2 and the
        // bucks gain only the 5 from goodCost, not 60 or 7.
        SharedControl.GetRewardPack(new RewardParamPack { id = "v0", param = [60, 7], goodCost = [new Cost(CostType.CashPoint, 5)], itemId = ["scope_02"], flagSetup = ["f"] });
        Assert.Equal((Bucks + 5, 2, 1, 1), (record.bucks.Value, record.flag!.GetFlag(SharedControl.WindRemoverFlag), record.flag.GetFlag("v0"), record.flag.GetFlag("f")));
        Assert.Contains("scope_02", record.purchasedItem!);
    }

    /// <summary>
    /// A tenth of the amount is held between 5 and 15: 30 gives 3 and is raised to 5, 100 gives 10
    /// as it is, 240 gives 24 and is cut to 15. The largest long is there because its tenth does
    /// not fit an int, so the limit has to apply before any narrowing.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(30, 5)]
    [InlineData(59, 5)]
    [InlineData(100, 10)]
    [InlineData(240, 15)]
    [InlineData(long.MaxValue, 15)]
    public void A_reward_flies_a_tenth_of_its_amount_in_5_to_15_tokens(long amount, int tokens) =>
        Assert.Equal(tokens, SharedControl.RewardTokenCount(amount));

    [Theory]
    [InlineData(CostType.Point, 30, 5, "Coin")]
    [InlineData(CostType.CashPoint, 240, 15, "Bucks")]
    public void The_flight_puts_its_tokens_of_the_currency_on_the_top_panel_and_they_are_gone_after_landing(CostType type, long amount, int tokens, string picture)
    {
        using var w = new MenuWorld();
        var from = Image.Create(w.Rig.Main.Node, "From", Engine.Core.Color.White).RectTransform;
        SharedControl.RewardGetEffect(from, new Cost(type, amount), 1f);
        var flying = w.Rig.Top.Node.GetComponentsInChildren<CoinPopFx>();
        Assert.Equal(tokens, flying.Count);
        // Each token must carry a child node named after its currency, which tells a coin flight
        // from a bucks flight.
        Assert.All(flying, fx => Assert.NotNull(fx.Node.Find(picture)));
        // Four seconds of frames outlast the whole flight, so a token still found afterwards was
        // never removed.
        w.Seconds(4f);
        Assert.Empty(w.Rig.Top.Node.GetComponentsInChildren<CoinPopFx>());
    }

    [Fact]
    public void Score_coins_are_coin_effects_that_start_by_the_score_and_are_gone_after_the_last_lands()
    {
        using var w = new MenuWorld();
        var start = new System.Numerics.Vector2(-200, 300);
        // The last argument is the number of tokens, taken as given here and not worked out from
        // an amount.
        SharedControl.ScoreToCoinPop(start, new System.Numerics.Vector2(250, 560), 1f, 4);
        var flying = w.Rig.Top.Node.GetComponentsInChildren<CoinPopFx>();
        Assert.Equal(4, flying.Count);
        // Still where they were put in the first frame: the score, give or take the scatter.
        Assert.All(flying, fx => Assert.True(System.Numerics.Vector2.Distance(PanelPoint.Get(fx.anchor!), start) < 75f));
        w.Seconds(3f);
        Assert.Empty(w.Rig.Top.Node.GetComponentsInChildren<CoinPopFx>());
    }

    /// <summary>
    /// The widget is placed from the top left with y down, the result counts from the panel centre
    /// with y up. With the centre at (360, 640), the point (100, 200) becomes 100 - 360 = -260 and
    /// 640 - 200 = 440.
    /// </summary>
    [Theory]
    [InlineData(360, 640, 0, 0)]
    [InlineData(100, 200, -260, 440)]
    [InlineData(700, 1260, 340, -620)]
    public void Tokens_start_at_the_widget_as_a_point_from_the_panel_centre_with_y_up(float x, float y, float px, float py)
    {
        using var w = new MenuWorld();
        var from = Image.Create(w.Rig.Main.Node, "From", Engine.Core.Color.White);
        Content.Theme.Place(from.RectTransform, new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(10));
        var panel = Engine.Ui.RectTransform.Of(w.Rig.Main.Node);
        var point = SharedControl.ToPanelPoint(panel, from.RectTransform.WorldPosition);
        Assert.Equal(px, point.X, 0.01f);
        Assert.Equal(py, point.Y, 0.01f);
    }

    /// <summary>Stages 0 to 5 scored: items unlocked up to stage 6 (bow_03 at 5, scope_03 at 6) can be bought.</summary>
    static void ReachStage5()
    {
        var point = ClassicCheckPoint.Create(0, 10);
        // The first checkpoint is scored in full, while the next one, created at 5, gets only its
        // first entry. That makes stage 5 the last one scored.
        for (int i = 0; i < point.bestScore.Length; i++) point.bestScore[i] = 50;
        var next = ClassicCheckPoint.Create(5, 10);
        next.bestScore[0] = 50;
        Record.classicRecord.checkPoints = [point, next];
    }

    [Fact]
    public void Newly_buyable_items_are_announced_one_a_call_in_id_order_then_none()
    {
        using var game = new TestGame();
        ReachStage5();
        var announced = new List<string>();
        // Two items are waiting, so the third call finds none and has to replace the id left by
        // the second.
        for (int i = 0; i < 3; i++)
        {
            SharedControl.CheckAndBranchNewItemOccur();
            announced.Add(GameState.Instance!.lastPurchasableItemId);
        }
        Assert.Equal(["bow_03", "scope_03", ""], announced);
        // The flag under the item's prefixed id remembers the announcement, which is how the next
        // call moves on to another item.
        Assert.Equal(1, Record.flag!.GetFlag(SharedControl.NewItemFlagPrefix + "scope_03"));
    }

    [Theory]
    [InlineData(false, "announce")]
    [InlineData(true, "none")]
    public void A_graph_step_branches_on_a_new_item(bool ownAll, string state)
    {
        using var game = new TestGame();
        ReachStage5();
        // Owning both reachable items leaves nothing to announce, so the check must take the SKIP
        // transition.
        if (ownAll) Record.purchasedItem!.AddRange(["bow_03", "scope_03"]);
        const string graph = """
            {
              "name": "newItemCheck",
              "start": "check",
              "states": {
                "check": {
                  "actions": [ { "type": "CallStatic", "operation": "SharedControl.CheckAndBranchNewItemOccur" } ],
                  "transitions": { "NEW_ITEM": "announce", "SKIP": "none" }
                },
                "announce": {},
                "none": {}
              }
            }
            """;
        // The graph has to be registered under its Fsm/ path before it is pushed by name. Clone
        // gives an element that does not depend on the lifetime of the parsed document.
        Engine.Assets.Resources.Register("Fsm/newItemCheck", () => new FsmLayer { layerNum = 9, graph = System.Text.Json.JsonDocument.Parse(graph).RootElement.Clone() });
        FsmEntity.PushFsmEntity("newItemCheck");
        game.Host.Frames(2);
        Assert.Equal(state, FsmEntity.CurrentStateName);
    }

    [Fact]
    public void An_owned_item_is_not_announced()
    {
        using var game = new TestGame();
        ReachStage5();
        Record.purchasedItem!.Add("bow_03");
        SharedControl.CheckAndBranchNewItemOccur();
        Assert.Equal("scope_03", GameState.Instance!.lastPurchasableItemId);
        // An owned item is passed over without being marked, so its flag stays 0 and only scope_03
        // is announced.
        Assert.Equal(0, Record.flag!.GetFlag(SharedControl.NewItemFlagPrefix + "bow_03"));
    }
}
