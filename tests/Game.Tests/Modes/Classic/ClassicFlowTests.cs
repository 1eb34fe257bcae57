using System.Numerics;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

public class ClassicFlowTests
{
    [Fact]
    public void A_cancelled_draw_keeps_the_wind_and_can_be_drawn_again()
    {
        using var f = new ClassicFixture();
        float wind = GameState.Instance!.wind;
        f.Draw(new Vector2(0, 270), 0.5f);
        Assert.True(f.WaitFor("waitForAim"));
        Assert.Equal(wind, GameState.Instance.wind);
        Assert.Equal(0, f.Seat.shotCount);
        f.Draw(new Vector2(0, -40), 1f, release: false);
        Assert.Equal("aiming", f.State);
    }

    [Fact]
    public void A_seeded_run_aiming_at_the_centre_clears_the_first_checkpoint_plays_its_bonus_and_goes_on_at_the_next()
    {
        using var f = new ClassicFixture();
        int k = PrefGame.Instance!.classicStageNumPerCheckPoint;
        PrefGame.Instance.classicBonusGameTime = ShortBonus;
        long coins = f.User.coin.Value;
        int shots = 0;
        while (f.State != "" && shots < PrefGame.Instance.stdArrowNum + k)
        {
            var state = f.ShootAndSettle(Vector2.Zero);
            shots++;
            Assert.NotEqual("checkAddArrow", state);
            if (state == "cleared") FsmEntity.SendEventToCurrent("NEXT");
            if (f.Run.stageNum == k - 1 && f.Events().Count(e => e == "CLEAR") == k) break;
        }
        Assert.Equal(k, f.Events().Count(e => e == "CLEAR"));
        Assert.Contains("CHECKPOINT_UPDATE", f.Events());
        // "BONUS": the attempt saved, the bonus stage of the checkpoint in the Classic layer's place.
        Assert.True(f.Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "classicBonus" && FsmEntity.CurrentStateName == "waitForAim", 3000));
        Assert.Equal(0, GameState.Instance!.classicBonusState.stageNum);
        int arrows = f.Seat.remainArrow;

        var saved = FileManager.ReadFileBodyFromPath<UserData>(f.MainFile)!;
        Assert.Equal(2, saved.classicRecord.checkPoints.Length);
        Assert.All(saved.classicRecord.checkPoints[0].bestScore, score => Assert.True(score > 0));
        Assert.Equal(f.User.classicRecord.checkPoints[0].bestScore, saved.classicRecord.checkPoints[0].bestScore);
        Assert.Equal(f.User.coin.Value, saved.coin.Value);
        Assert.True(saved.coin.Value > coins);

        // Time up, the result's Next: the Classic layer again, at the next checkpoint's first stage with its arrows.
        Assert.True(f.Game.Host.RunUntil(() => FsmEntity.CurrentStateName == "result", 3000));
        FsmEntity.SendEventToCurrent(MenuClassicBonusResult.NextEvent);
        Assert.True(f.WaitFor("waitForAim"), $"the Classic run did not go on; in {FsmEntity.currentFsm?.Name} {FsmEntity.CurrentStateName}");
        Assert.Equal(Content.ClassicScene.Name, Engine.Scenes.SceneManager.ActiveSceneName);
        Assert.Equal(k, f.Run.stageNum);
        Assert.Equal(k, f.Run.currentCheckPoint.stageStartNum);
        Assert.False(f.Seat.infiniyArrowMode);
        Assert.Equal(arrows, f.Seat.remainArrow);
        Assert.Equal(1, FileManager.ReadFileBodyFromPath<UserData>(f.MainFile)!.classicBonusRecord.GetTryCount(0));

        // Leaving from there reaches the lobby as from any Classic stage.
        FsmEntity.SendEventToCurrent("EXIT_GAME");
        Assert.True(f.Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "start" && FsmEntity.CurrentStateName == "lobby", 3000));
    }

    const float ShortBonus = 2f;

    [Fact]
    public void A_hit_outside_the_flight_sends_no_hit()
    {
        using var f = new ClassicFixture();
        var arrow = Engine.Assets.Resources.Load<Engine.Assets.Template>(Content.ArrowTemplates.Basic)!.Instantiate().GetComponent<ZelPackage.Archery.Arrow>()!;
        f.Seat.OnArrowHit.Raise(arrow, new ZelPackage.Archery.ArcheryScore(8, 1, ZelPackage.Archery.ArcheryGrade.normal), null);
        f.Game.Host.Frames(2);
        Assert.DoesNotContain("HIT", f.Events());
        Assert.Equal("waitForAim", f.State);
    }
}
