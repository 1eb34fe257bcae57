/*
 * Drives the whole tutorial through a headless host: the constructor waits for the lobby's offer,
 * presses Start and runs until the graph first waits for a draw, so both tests begin there.
 * SlideAimer supplies the pointer input, and WaitFor steps frames until the fsmTutorial graph
 * reaches a named state. Results are read from the run's scoreboard, the host's flow log and the
 * saved user file. Console.Out is process-wide, so it is swapped for the run and put back in
 * Dispose.
 */
using Content;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Tutorial;

/// <summary>The tutorial played headless from the lobby's offer, through presses and slides only.</summary>
public sealed class TutorialPlayTests : IDisposable
{
    readonly TestGame game = new(firstScene: MainScene.Name);
    readonly SlideAimer player;
    readonly List<string> printed = new();
    readonly TextWriter console = Console.Out;

    public TutorialPlayTests()
    {
        player = new SlideAimer(game.Host);
        // Fixes the random draws, so the target stands in the same place each run; the second test
        // needs it off to one side.
        SharedControl.SeedRandomDraws(1);
        Console.SetOut(new StringWriter());
        Assert.True(game.Host.RunUntil(() => FsmEntity.CurrentStateName == "tutorialOffer", 600), "no tutorial offer");
        Press(Manager.FindMenuFromActived<MenuTutorialStart>()!, "Panel/Start");
        Assert.True(WaitFor("waitForAim"), $"the tutorial never waited for a draw; in {FsmEntity.CurrentStateName}");
    }

    public void Dispose()
    {
        Console.SetOut(console);
        game.Dispose();
    }

    static MenuManager Manager => MenuManager.Instance!;
    /// <summary>
    /// Only the tutorial's own graph counts, so a state of the same name in another graph can't end
    /// a wait early.
    /// </summary>
    static string State => FsmEntity.currentFsm?.Name == "fsmTutorial" ? FsmEntity.CurrentStateName : "";
    static TutorialState Run => GameState.Instance!.tutorialState;
    static Bow Bow => ArcheryControl.Instance!.bow!;

    bool WaitFor(string state, int frames = 3000) => game.Host.RunUntil(() => State == state, frames);

    void Press(Menu menu, string button)
    {
        menu.Node.Find(button)!.GetComponent<Button>()!.Click();
        game.Host.Frames(2);
    }

    /// <summary>The hint shown now, or none.</summary>
    static string? Hint()
    {
        var open = Manager.FindMenuFromActived<MenuTutorialMessage>();
        return open == null ? null : MenuTutorialMessage.Hints.FirstOrDefault(h => open.Node.Find(h)!.ActiveSelf);
    }

    List<string> Events() => game.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Event && e.Graph == "fsmTutorial" && e.Event is not ("FINISHED" or "LOADED")).Select(e => e.Event!).ToList();

    [Fact]
    public void A_new_player_aims_the_first_arrow_cancels_the_second_lets_the_third_steer_itself_and_clears_once_for_the_reward()
    {
        var user = UserData.Instance!;
        long coins = user.coin.Value;
        Assert.Equal(TutorialScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal("start", Hint());
        Assert.Equal(0f, GameState.Instance!.playerState!.handShakeScale);

        player.Shoot(Bow, SlideAimer.Face);
        Assert.True(WaitFor("waitForAim"), "the first arrow did not come back to the next draw");
        int first = (int)Run.scoreboard[0].GetScore(ScoreMode.IntegerWithPerfect);
        Assert.True(first >= 9, $"an aimed first arrow scored {first}");

        // The callback runs while the finger is still down, as the cancel hint is checked during
        // the draw.
        player.LetGoBelowTheLine(() => Assert.Equal("cancel", Hint()));
        Assert.True(WaitFor("waitForAim"));
        Assert.Equal("10score", Hint());

        // The gold hint's draw: held still, the sight finds the face by itself.
        player.Hold(2f);
        Assert.True(WaitFor("clear"), $"no clear; in {State}");
        // Entry 1 belongs to the third draw: the cancelled one shot nothing and left no entry.
        Assert.True(Run.scoreboard[1].GetScore(ScoreMode.IntegerWithPerfect) >= 10, "the self-steering draw missed the gold");
        // Draw one ends in CONTINUE, draw two in CANCEL, draw three in CLEAR.
        Assert.Equal(["DRAG", "SHOOT", "HIT", "CONTINUE", "DRAG", "CANCEL", "DRAG", "SHOOT", "HIT", "CLEAR"], Events());
        Assert.Equal(coins + PrefGame.Instance!.tutorialReward._cost, user.coin.Value);
        // Read back from the file, so the reward flag is known to be saved and not only set in
        // memory.
        var saved = FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!;
        Assert.Equal(1, new Flag(saved).GetFlag(SharedControl.TutorialFlag));

        game.Host.Seconds(4);
        Press(Manager.FindMenuFromActived<MenuTutorialResult>()!, "Panel/Buttons/Ok");
        Assert.True(game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "lobby" && FsmEntity.CurrentStateName == "title", 600), "not back on the lobby's title");
        Assert.False(GameState.Instance.isTutorialPlaying);
    }

    [Fact]
    public void A_draw_held_still_misses_a_face_that_stands_aside_and_the_game_goes_on()
    {
        // A precondition: with the face within 3 degrees of straight ahead, an unsteered arrow
        // might hit and the miss below would prove nothing.
        Assert.True(MathF.Abs(SeatAimTrace.Turn(Bow.bowBody!, SlideAimer.Face()).X) > 3f, "the seeded face stands straight ahead");
        player.Hold(1f);
        Assert.True(WaitFor("waitForAim"));
        Assert.Equal(0, Run.GetTotalScore());
        Assert.Contains("CONTINUE", Events());
    }
}
