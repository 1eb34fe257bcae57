/*
 * Checks the counting of boosted games and the coins the reward boost adds. The tests start boosts
 * through SharedControl, let it consume games, and read the remaining count or the player's coins.
 * Each one boots a fresh game, since the counts live in the player's record and the marks for used
 * boosts in the game state.
 */
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Rewards;

/// <summary>The games left on boosts and the boosted result's extra coins, on the shipped boosts (3 games each).</summary>
public class BoostRuleTests
{
    static Flag Flags => UserData.Instance!.flag!;
    /// <summary>
    /// Gives the counts in the order stable, reward, zoom, so "2,0,0" means two games of stable and
    /// none of the others.
    /// </summary>
    static string Left() => string.Join(",", new[] { "stable", "reward", "zoom" }.Select(SharedControl.BoostGamesLeft));

    [Theory]
    [InlineData(0, "3,0,0")]
    [InlineData(1, "2,0,0")]
    [InlineData(5, "0,0,0")]
    public void A_started_boost_runs_for_its_games_less_those_used(int used, string left)
    {
        using var game = new TestGame();
        SharedControl.StartBoost(BoostItem.dict["stable"], used);
        // Five used games out of three give 0 and not -2.
        Assert.Equal(left, Left());
    }

    [Fact]
    public void Game_ends_take_one_game_from_each_running_boost_and_never_go_below_zero()
    {
        using var game = new TestGame();
        SharedControl.StartBoost(BoostItem.dict["stable"], 0);
        SharedControl.StartBoost(BoostItem.dict["reward"], 2);
        // The id passed in is the boost to spare: stable stays at 3, while reward goes from its
        // last game to 0.
        SharedControl.ConsumeAllBoost("stable");
        Assert.Equal("3,0,0", Left());
        // An empty id spares none, so stable drops to 2. Reward is already at 0 and must stay
        // there, as must zoom on the next line.
        SharedControl.ConsumeAllBoost("");
        SharedControl.ConsumeBoost("zoom");
        Assert.Equal("2,0,0", Left());
    }

    [Fact]
    public void Resetting_the_used_marks_writes_zero_for_every_boost_into_the_plays_scratch_flags()
    {
        using var game = new TestGame();
        // Starting zoom at 1 shows that the reset overwrites a mark; the other two show that it
        // also writes zeros that were not there.
        GameState.Instance!.tempFlag["boost-used-zoom"] = 1;
        SharedControl.ResetBoostUsedFlag();
        Assert.Equal([0, 0, 0], new[] { "stable", "reward", "zoom" }.Select(id => GameState.Instance.tempFlag["boost-used-" + id]));
    }

    // The reward boost's ExtraReward is 1.0; the game's end has switched enableBoost off.
    [Theory]
    [InlineData(101, 101)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void The_boosted_offer_starts_the_reward_boost_adds_its_coins_then_takes_its_game(long reward, long extra)
    {
        using var game = new TestGame();
        var state = GameState.Instance!;
        var record = UserData.Instance!;
        // The coins must be added even with this switch off, because here the boost is bought
        // after the game has ended.
        state.enableBoost = false;
        state.lastRewardCoin = reward;
        long before = record.coin.Value;

        SharedControl.StartBoost(BoostItem.dict["reward"], 0);
        // The order matters: the extra coins need a running boost, and its game is taken only
        // afterwards, which leaves 3 - 1 = 2.
        SharedControl.AppendPostRewardBoost();
        SharedControl.ConsumeBoost("reward");

        // At an ExtraReward of 1.0 the extra equals the reward, so 101 coins bring another 101,
        // and a reward of 0 brings nothing.
        Assert.Equal(before + extra, record.coin.Value);
        Assert.Equal(2, SharedControl.BoostGamesLeft("reward"));
    }

    [Fact]
    public void During_a_boosted_game_the_reward_boost_counts_once()
    {
        using var game = new TestGame();
        var state = GameState.Instance!;
        state.enableBoost = true;
        state.lastRewardCoin = 101;
        SharedControl.StartBoost(BoostItem.dict["reward"], 0);
        long before = UserData.Instance!.coin.Value;
        // With the switch on as well, the extra is still 101 and not 202.
        SharedControl.AppendPostRewardBoost();
        Assert.Equal(before + 101, UserData.Instance.coin.Value);
    }
}
