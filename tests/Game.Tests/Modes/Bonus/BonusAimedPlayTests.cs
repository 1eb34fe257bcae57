using System.Numerics;
using Content;
using Engine.Core;
using Game.Tests.Archery;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Bonus;

/// <summary>The bonus stage played through the pointer: the birds come down for a player who aims, and not for one who only taps.</summary>
public class BonusAimedPlayTests
{
    /// <summary>The bonus scene opened directly, its clock running, for a player who has had the first-aim tip.</summary>
    static TestGame Started(int seed)
    {
        var game = new TestGame(firstScene: ClassicBonusScene.Name);
        SharedControl.SeedRandomDraws(seed);
        UserData.Instance!.flag!.SetFlag(BowClassic.TipFlag, 1);
        Assert.True(game.Host.RunUntil(() => FsmEntity.CurrentStateName == "waitForAim", 900));
        return game;
    }

    static string State => FsmEntity.CurrentStateName;

    /// <summary>Plays the clock out; every draw goes to <paramref name="shoot"/>. Returns the birds brought down.</summary>
    static int PlayOut(TestGame game, Action shoot)
    {
        int down = 0;
        Action<Node> count = _ => down++;
        TargetBird.OnBirdDown.Listener += count;
        try
        {
            float limit = PrefGame.Instance!.classicBonusGameTime + 10;
            float start = Time.GameTime;
            while (State != "result" && Time.GameTime - start < limit)
            {
                if (State == "waitForAim") shoot();
                else game.Host.Frame();
            }
            Assert.Equal("result", State);
        }
        finally
        {
            TargetBird.OnBirdDown.Listener -= count;
        }
        return down;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_good_shooter_leading_the_birds_by_sliding_brings_down_ten_or_more_in_the_time(int seed)
    {
        using var game = Started(seed);
        var shooter = new Shooter(game.Host) { Tolerance = 0.3f, MaxSeconds = 3f };
        int down = PlayOut(game, () =>
        {
            if (Shooter.PickBird() is { } bird) shooter.Shoot(() => Shooter.LeadOf(bird));
            else game.Host.Frame();
        });
        Assert.True(down >= 10, $"{down} birds");
        Assert.Equal(down, GameState.Instance!.classicBonusState.currentScore.Value);
    }

    [Fact]
    public void Taps_in_the_circle_without_a_slide_bring_down_hardly_a_bird()
    {
        using var game = Started(1);
        int down = PlayOut(game, () =>
        {
            game.Host.PointerDown(Shooter.Circle);
            game.Host.Seconds(0.5f);
            game.Host.PointerUp();
            game.Host.Frames(2);
        });
        Assert.InRange(down, 0, 3);
    }
}
