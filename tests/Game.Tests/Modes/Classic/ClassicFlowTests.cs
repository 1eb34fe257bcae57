/*
 * Plays Classic mode through its event graph in a game booted without a display, checking state
 * names, the run state, the open menus and the save on disk. Each test builds its own
 * ClassicFixture, whose constructor returns with the graph in "waitForAim", so a test can draw at
 * once. From there a test shoots or sends a named event such as "NEXT" or "RETRY", then lets
 * frames pass until the expected state comes up. That wait matters, because a state or menu is not
 * certain to have changed when the sending call returns.
 */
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
        // Held 270 px aside and let go after half a second, this draw is called off instead of
        // shot, which is why shotCount is still 0 below.
        f.Draw(new Vector2(0, 270), 0.5f);
        Assert.True(f.WaitFor("waitForAim"));
        // Exact equality is meant: a cancelled draw must leave the very same wind, not a newly
        // drawn one of similar strength.
        Assert.Equal(wind, GameState.Instance.wind);
        Assert.Equal(0, f.Seat.shotCount);
        // The finger stays down, since letting go would take the graph out of "aiming" before the
        // state is read.
        f.Draw(new Vector2(0, -40), 1f, release: false);
        Assert.Equal("aiming", f.State);
    }

    [Fact]
    public void A_seeded_run_aimed_at_the_face_clears_the_first_checkpoint_plays_its_bonus_and_goes_on_at_the_next()
    {
        using var f = new ClassicFixture();
        int k = PrefGame.Instance!.classicStageNumPerCheckPoint;
        // Set before the bonus stage starts, so that its time runs out well inside the frame limit
        // of the later wait for "result".
        PrefGame.Instance.classicBonusGameTime = ShortBonus;
        long coins = f.User.coin.Value;
        int shots = 0;
        // State turns empty once a graph other than Classic is current. The shot limit ends the
        // loop when stages stop clearing, and the CLEAR count after it then fails with the event
        // list.
        while (f.State != "" && shots < PrefGame.Instance.stdArrowNum + k)
        {
            var state = f.AimedShotAndSettle();
            shots++;
            // This state comes up when the arrows have run out, so reaching it means that the
            // aimed shots missed too often.
            Assert.NotEqual("checkAddArrow", state);
            if (state is "clearResult" or "perfectResult")
            {
                FsmEntity.SendEventToCurrent("NEXT");
                f.Game.Host.RunUntil(() => f.State is "waitForAim" or "", 600);
            }
            // Stage numbers start at 0, so k - 1 is the checkpoint's last stage; with k = 5 that
            // is stage 4. The count of k CLEAR events is needed too, or the loop would end on
            // arriving there, before the stage is cleared.
            if (f.Run.stageNum == k - 1 && f.Events().Count(e => e == "CLEAR") == k) break;
        }
        Assert.True(k == f.Events().Count(e => e == "CLEAR"), $"in {f.State}: {string.Join(' ', f.Events())}");
        // The checkpoint's last clear reaches the next checkpoint, and the gems left are told before the bonus.
        Assert.True(f.Game.Host.RunUntil(() => f.Events().Contains("BONUS") && f.Events().Any(e => e is "GEM" or "NO_GEM"), 600));
        Assert.Single(f.Events(), "CHECKPOINT_UPDATE");
        // "BONUS": the attempt saved, the bonus stage of the checkpoint in the Classic layer's place.
        Assert.True(f.Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "classicBonus" && FsmEntity.CurrentStateName == "waitForAim", 3000));
        Assert.Equal(0, GameState.Instance!.classicBonusState.stageNum);
        // Read while the bonus runs, to compare with the arrows in hand once the Classic run is
        // back.
        int arrows = f.Seat.remainArrow;

        // Read back from disk instead of memory, which proves that the attempt was saved before
        // the bonus waits for its first draw.
        var saved = FileManager.ReadFileBodyFromPath<UserData>(f.MainFile)!;
        // The starting checkpoint and the one just reached.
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
        // Stages 0 to k - 1 belong to the first checkpoint, so the next one starts at k.
        Assert.Equal(k, f.Run.stageNum);
        Assert.Equal(k, f.Run.currentCheckPoint.stageStartNum);
        Assert.False(f.Seat.infiniyArrowMode);
        Assert.Equal(arrows, f.Seat.remainArrow);
        Assert.Equal(1, FileManager.ReadFileBodyFromPath<UserData>(f.MainFile)!.classicBonusRecord.GetTryCount(0));

        // Leaving from there reaches the lobby's map as from any Classic stage.
        FsmEntity.SendEventToCurrent("EXIT_GAME");
        Assert.True(f.Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "lobby" && FsmEntity.CurrentStateName == "map", 3000));
    }

    const float ShortBonus = 2f;

    /// <summary>
    /// Looked up at each use and not stored, because each test boots a game of its own.
    /// </summary>
    static MenuManager Manager => MenuManager.Instance!;

    static bool Open<T>() where T : Menu => Manager.FindMenuFromActived<T>() != null;

    [Fact]
    public void A_clear_shows_its_result_while_the_game_runs_and_a_retry_opens_fresh_play_screens()
    {
        using var f = new ClassicFixture();
        Assert.True(Open<MenuClassicTop>() && Open<MenuClassicScore>() && Open<MenuClassicScoreList>());
        // The arrow count kept from before the stage was played; a retry has to return to it,
        // whatever was shot since.
        int arrowsAtReset = f.Run.beforeGameState.remainArrow;
        // One shot without any offset clears this stage, and as it is a bull's-eye the result is
        // the perfect one.
        Assert.Equal("perfectResult", f.ShootAndSettle(Vector2.Zero));
        f.Game.Host.Frames(2);
        Assert.True(Open<MenuClassicResult>());
        Assert.Equal(1, Manager.FindMenuFromActived<MenuClassicResultMessage>()!._menuState);
        Assert.False(Open<MenuClassicResultFailed>());
        // The boost offered here counts only while the game's boosts are on.
        Assert.True(GameState.Instance!.enableBoost);

        FsmEntity.SendEventToCurrent("RETRY");
        Assert.True(f.WaitFor("waitForAim"));
        Assert.False(Open<MenuClassicResult>() || Open<MenuClassicResultMessage>());
        Assert.True(Open<MenuClassicTop>() && Open<MenuClassicScore>() && Open<MenuClassicScoreList>());
        Assert.Equal(0, f.Run.stageNum);
        Assert.Equal(arrowsAtReset, f.Seat.remainArrow);
    }

    [Fact]
    public void Moving_on_from_a_failed_stage_gives_the_arrows_back_before_the_next_stage()
    {
        using var f = new ClassicFixture();
        // Must be read before the next line cuts the arrows to one, or the final comparison would
        // prove nothing.
        int arrowsAtReset = f.Run.beforeGameState.remainArrow;
        f.Seat.remainArrow = 1;
        // Well off the target with the last arrow: the stage is not cleared and nothing is left to
        // shoot, so the graph offers more arrows.
        Assert.Equal("checkAddArrow", f.ShootAndSettle(new Vector2(200, -120)));
        f.Game.Host.Frames(2);
        // Turning the offer down is what makes the stage count as failed.
        Manager.FindMenuFromActived<ModalAddArrow>()!.noButton!.Clicked.Invoke();
        Assert.True(f.WaitFor("stageNoClear"));
        f.Game.Host.Frames(2);
        Assert.True(Open<MenuClassicResultFailed>());
        Assert.Equal(MenuClassicResultMessage.GameOverState, Manager.FindMenuFromActived<MenuClassicResultMessage>()!._menuState);

        // The failed screen's continue sends "NEXT".
        FsmEntity.SendEventToCurrent("NEXT");
        Assert.True(f.WaitFor("waitForAim"), $"in {f.State}: {string.Join(" ", f.Events())}");
        // The run moves on although stage 0 was never cleared.
        Assert.Equal(1, f.Run.stageNum);
        Assert.Equal(arrowsAtReset, f.Seat.remainArrow);
        Assert.False(Open<MenuClassicResultFailed>());
    }

    [Fact]
    public void A_hit_outside_the_flight_sends_no_hit()
    {
        using var f = new ClassicFixture();
        // This arrow is made straight from its template and never shot, so the graph is still
        // waiting for a draw when the hit is raised.
        var arrow = Engine.Assets.Resources.Load<Engine.Assets.Template>(Content.ArrowTemplates.Basic)!.Instantiate().GetComponent<ZelPackage.Archery.Arrow>()!;
        f.Seat.OnArrowHit.Raise(arrow, new ZelPackage.Archery.ArcheryScore(8, 1, ZelPackage.Archery.ArcheryGrade.normal), null);
        f.Game.Host.Frames(2);
        Assert.DoesNotContain("HIT", f.Events());
        Assert.Equal("waitForAim", f.State);
    }
}
