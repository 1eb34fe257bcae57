/*
 * Runs the bonus graph in its real scene, with the host's frames moving it from state to state.
 * Started shortens the clock, gives the player distinctive equipment and runs on until the stage
 * waits for an aim. Each test then leaves by a different event, one from the result and one from
 * the pause exit, and checks the live UserData and the copy read back from disk, followed by the
 * graph and scene that take over.
 */
using Content;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Bonus;

/// <summary>The bonus graph in its own scene, opened directly: a timed play to its result and every way out.</summary>
public class ClassicBonusGraphTests
{
    const float ShortGame = 2f;

    /// <summary>
    /// The clock and equipment are set before the five seconds run, so the stage starts with the
    /// short time and puts aside these items. Last entries are used because the stage equips index
    /// 0, which would hide a missing restore.
    /// </summary>
    static TestGame Started(out byte scope, out byte arrow)
    {
        var game = new TestGame(firstScene: ClassicBonusScene.Name);
        PrefGame.Instance!.classicBonusGameTime = ShortGame;
        var user = UserData.Instance!;
        scope = (byte)(Item.listScope.Count - 1);
        arrow = (byte)(Item.listArrow.Count - 1);
        user.equippedItem.scope = scope;
        user.equippedItem.arrow = arrow;
        game.Host.Seconds(5);
        return game;
    }

    static string State => FsmEntity.CurrentStateName;

    [Fact]
    public void The_clock_runs_out_to_the_result_and_next_goes_on_at_the_next_checkpoint()
    {
        using var game = Started(out var scope, out var arrow);
        Assert.Equal(ClassicBonusScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal("waitForAim", State);
        Assert.True(GameState.Instance!.playerState!.infiniyArrowMode);
        Assert.NotEmpty(Target.list);

        // The three seconds beyond the clock leave room for the graph to reach its result.
        game.Host.Seconds(ShortGame + 3);
        Assert.Equal("result", State);
        Assert.NotNull(MenuManager.Instance!.FindMenuFromActived<MenuClassicBonusResult>());
        Assert.Equal(1, UserData.Instance!.classicBonusRecord.GetTryCount(0));

        FsmEntity.SendEventToCurrent(MenuClassicBonusResult.NextEvent);
        game.Host.Seconds(0.1f);
        // The Classic layer has taken the bonus layer's place, above the start layer.
        Assert.Equal("classic", FsmEntity.currentFsm?.Name);
        // The stack enumerates from the top down, so "classic" comes first.
        Assert.Equal(["classic", "start"], FsmEntity.fsmStack!.Select(e => e.fsm?.Name));
        Assert.Equal((scope, arrow), (UserData.Instance!.equippedItem.scope, UserData.Instance.equippedItem.arrow));
        Assert.False(GameState.Instance.isGamePlaying);
        var saved = FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!;
        Assert.Equal(1, saved.classicBonusRecord.GetTryCount(0));
        // Checkpoint 0 was played, so the next Classic stage is one whole checkpoint on, at index
        // 5 when a checkpoint has five stages.
        Assert.Equal(PrefGame.Instance!.classicStageNumPerCheckPoint, GameState.Instance.classicState.stageNum);
        game.Host.Seconds(4);
        Assert.Equal("classic", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_pause_exit_gives_the_equipment_back_saves_and_leaves_for_the_lobby()
    {
        using var game = Started(out var scope, out var arrow);
        FsmEntity.SendEventToCurrent(ClassicBonusControl.ExitGameEvent);
        game.Host.Seconds(0.1f);
        Assert.Equal((scope, arrow), (UserData.Instance!.equippedItem.scope, UserData.Instance.equippedItem.arrow));
        // Reading the file back shows that the exit itself saved, and with the player's own items.
        var saved = FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!;
        Assert.Equal((scope, arrow), (saved.equippedItem.scope, saved.equippedItem.arrow));
        game.Host.Seconds(4);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        // Started directly, no lobby lies below: the lobby opens afresh, on the tutorial's offer of a new record.
        Assert.Equal(("lobby", "tutorialOffer"), (FsmEntity.currentFsm?.Name, State));
    }
}
