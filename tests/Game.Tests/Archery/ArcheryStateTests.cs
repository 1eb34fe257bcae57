/*
 * Covers the seat model: its quiver counts, its aiming clock, its hand shake, and how the play
 * state holds its seats. The quiver tests use a bare ArcheryState, while the clock and shake tests
 * boot a TestGame and call Init on the player's seat. There DoStartAiming stamps the game time,
 * DoStopAiming books the elapsed time as the last draw and into the total, and DOCancelAiming
 * drops it. Game time has to move past 0 before a draw, because a stamp of 0 means that none is
 * running.
 */
using System.Numerics;
using Engine.Assets;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class ArcheryStateTests
{
    /// <summary>
    /// 3 + 5 would be 8 and is held to the capacity of 6, while a quiver already at 8 keeps its 8.
    /// Adding int.MaxValue to 1 would wrap to a negative number in plain int arithmetic, so the sum
    /// must not be taken that way.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 5, 6)]
    [InlineData(8, 6, 5, 8)]
    [InlineData(6, 6, 1, 6)]
    [InlineData(0, 6, 2, 2)]
    [InlineData(1, 6, int.MaxValue, 6)]
    public void Adding_arrows_fills_to_the_capacity_and_never_lowers_a_fuller_quiver(int remain, int capacity, int add, int expected)
    {
        var seat = new ArcheryState { remainArrow = remain, quiverArrowCapacity = capacity };
        seat.AddArrow(add);
        Assert.Equal(expected, seat.remainArrow);
    }

    /// <summary>
    /// 1 - 2 gives 0, not -1; a shortage is not reported.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(5, 2, 3)]
    [InlineData(0, 1, 0)]
    public void Spending_arrows_stops_at_zero(int remain, int sub, int expected)
    {
        var seat = new ArcheryState { remainArrow = remain };
        seat.SubArrow(sub);
        Assert.Equal(expected, seat.remainArrow);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    public void A_seat_has_an_arrow_when_it_holds_one_or_counts_none(int remain, bool infinite, bool expected) =>
        Assert.Equal(expected, new ArcheryState { remainArrow = remain, infiniyArrowMode = infinite }.HasArrow);

    [Fact]
    public void Two_draws_in_a_row_keep_the_last_and_add_up_the_total()
    {
        using var game = new TestGame();
        var seat = GameState.Instance!.playerState!;
        seat.Init();
        game.Host.Seconds(1);

        Draw(game, seat, 1.5f);
        Draw(game, seat, 2f);

        // Compared to three decimals, since a duration is the difference of two float times.
        Assert.Equal(2f, seat.lastShotAimTime, 3);
        // The total is 1.5 + 2, while the last aim time holds the second draw alone.
        Assert.Equal(3.5f, seat.GetTotalAimingDuration, 3);
        Assert.Equal(0f, seat.aimingStartTimeInThisShot);
        Assert.Equal(0f, seat.CurrentAimimgDuration);
    }

    [Fact]
    public void A_stop_without_a_draw_leaves_the_last_aim_time_alone()
    {
        using var game = new TestGame();
        var seat = GameState.Instance!.playerState!;
        seat.Init();
        game.Host.Seconds(5);
        Draw(game, seat, 1.5f);
        // Game time is at least 26.5 s after this wait. A stop that took the cleared stamp of 0
        // for a start would book that time instead of leaving 1.5.
        game.Host.Seconds(20);

        seat.DoStopAiming.Raise();

        Assert.Equal(1.5f, seat.lastShotAimTime, 3);
        Assert.Equal(1.5f, seat.GetTotalAimingDuration, 3);
    }

    [Fact]
    public void A_cancelled_draw_stops_the_clock_and_counts_nowhere()
    {
        using var game = new TestGame();
        var seat = GameState.Instance!.playerState!;
        seat.Init();
        game.Host.Seconds(1);
        Draw(game, seat, 1.5f);
        seat.DoStartAiming.Raise();
        game.Host.Seconds(2);

        // The cancel clears the start stamp, so the stop raised 3 s later finds no draw. Neither
        // the 2 s held nor the 3 s after it reach the last time or the total.
        seat.DOCancelAiming.Raise();
        Assert.Equal(0f, seat.CurrentAimimgDuration);
        game.Host.Seconds(3);
        seat.DoStopAiming.Raise();

        Assert.Equal(1.5f, seat.lastShotAimTime, 3);
        Assert.Equal(1.5f, seat.GetTotalAimingDuration, 3);
    }

    [Fact]
    public void The_hand_shake_moves_only_while_a_draw_is_held()
    {
        using var game = new TestGame();
        var seat = GameState.Instance!.playerState!;
        seat.Init();
        game.Host.Seconds(1);
        Assert.Equal(Vector2.Zero, seat.GetHandShakePos);

        seat.DoStartAiming.Raise();
        // Thirty frames are sampled and one offset away from zero is enough, since a single frame
        // might happen to show none.
        var shaken = Enumerable.Range(0, 30).Select(_ => { game.Host.Frame(); return seat.GetHandShakePos; }).ToList();
        Assert.Contains(shaken, p => p != Vector2.Zero);

        // The draw is still held here, so this zero comes from the scale alone.
        seat.handShakeScale = 0;
        game.Host.Frame();
        Assert.Equal(Vector2.Zero, seat.GetHandShakePos);

        // The scale goes back to 1 before the stop; otherwise the last check would pass because of
        // the scale and prove nothing about the stop.
        seat.handShakeScale = 1;
        seat.DoStopAiming.Raise();
        game.Host.Frame();
        Assert.Equal(Vector2.Zero, seat.GetHandShakePos);
    }

    [Fact]
    public void The_play_state_shares_its_seat_assets_and_each_seat_starts_with_an_empty_registry()
    {
        using var game = new TestGame();
        var state = GameState.Instance!;
        Assert.Same(Resources.Load<ArcheryState>("Model/Archery/PlayerState"), state.playerState);
        // The original model and the running state hold the same seat object, so a write through
        // one is seen through the other.
        Assert.Same(state.playerState, ModelStableCopy().playerState);
        Assert.Equal(3, state.rmtPlayerState.Length);
        Assert.All(state.rmtPlayerState, s => Assert.True(s!.remotePlayer));
        Assert.All(state.rmtPlayerState.Append(state.playerState).Append(state.friendState), s =>
        {
            Assert.NotNull(s!.handShake);
            Assert.Empty(s.hashtable);
        });
    }

    static GameState ModelStableCopy() => GameState.originalModel!;

    [Fact]
    public void Each_seat_has_its_own_shake_so_another_seats_new_shot_leaves_a_draw_alone()
    {
        using var game = new TestGame();
        var state = GameState.Instance!;
        var seats = state.rmtPlayerState.Append(state.playerState).Append(state.friendState).Select(s => s!).ToList();
        // Distinct drops repeats, so equal counts mean that no two seats share a shake.
        Assert.Equal(seats.Count, seats.Select(s => s.handShake).Distinct().Count());

        var player = state.playerState!;
        player.Init();
        game.Host.Seconds(1); // a draw stamped at game time 0 would count as no draw
        player.DoStartAiming.Raise();
        game.Host.Seconds(0.5f);
        var before = player.GetHandShakePos;
        Assert.NotEqual(Vector2.Zero, before);
        foreach (var other in seats.Where(s => s != player)) other.ShotInit();
        // No frame runs between the two readings, so a difference could come from nothing but the
        // other seats' ShotInit.
        Assert.Equal(before, player.GetHandShakePos);
        player.DoStopAiming.Raise();
    }

    [Fact]
    public void The_play_state_starts_with_an_empty_scratch_table_whatever_its_asset_held()
    {
        // Left unbooted so that the asset below is registered before the play state is loaded from
        // that path.
        using var game = new TestGame(boot: false);
        Resources.Register("Model/Extra/GameState", () => AssetTypes.Parse("GameState.json",
            """{ "$type": "GameState", "tempFlag": { "boost-used-reward": 2 } }"""));
        var state = Resources.Load<GameState>("Model/Extra/GameState")!;
        // The entry with value 2 in the asset must not survive loading.
        Assert.Empty(state.tempFlag);
    }

    /// <summary>
    /// Holds one full draw on the given seat. The host runs between the two events, so the booked
    /// duration equals the seconds passed in; game time must already be past 0.
    /// </summary>
    static void Draw(TestGame game, ArcheryState seat, float seconds)
    {
        seat.DoStartAiming.Raise();
        game.Host.Seconds(seconds);
        seat.DoStopAiming.Raise();
    }
}
