/*
 * Plays one whole Friend match through the booted game: from the lobby menus into the match, arrow
 * by arrow to the result, and back to the lobby. The test presses buttons and slides the pointer,
 * then runs frames until the flow graph reaches the state it waits for, so each step depends on
 * the one before. Both players share the one pointer, and Match.currentPlayer tells whose bow the
 * next slide draws. At the end it compares scores, logged events, equipment and coins, in memory
 * and in the saved file.
 */
using Content;
using Engine.Flow;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Friend;

/// <summary>A Friend match played headless from the lobby, through presses and slides only.</summary>
public sealed class FriendMatchPlayTests : IDisposable
{
    const string Graph = "friendMatch";
    readonly TestGame game = new(firstScene: MainScene.Name);
    readonly SlideAimer player;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real console writer
    /// that Dispose puts back.
    /// </summary>
    readonly TextWriter console = Console.Out;

    public FriendMatchPlayTests()
    {
        player = new SlideAimer(game.Host);
        // Fixed draws make the match play out the same way on each run.
        SharedControl.SeedRandomDraws(1);
        Console.SetOut(new StringWriter());
    }

    public void Dispose()
    {
        Console.SetOut(console);
        game.Dispose();
    }

    static MenuManager Manager => MenuManager.Instance!;
    /// <summary>
    /// Empty while another graph runs, so a lobby state can't be mistaken for a match state of the
    /// same name.
    /// </summary>
    static string State => FsmEntity.currentFsm?.Name == Graph ? FsmEntity.CurrentStateName : "";
    static FriendMatchState Match => GameState.Instance!.friendMatchState;

    /// <summary>
    /// Gives false when the frames run out before the condition holds; callers assert on it to stop
    /// at the step that got stuck.
    /// </summary>
    bool Until(Func<bool> condition, int frames = 3000) => game.Host.RunUntil(condition, frames);

    /// <summary>
    /// The two frames after the click let the flow react before the test looks at it again.
    /// </summary>
    void Press(Menu menu, string button)
    {
        menu.Node.Find(button)!.GetComponent<Button>()!.Click();
        game.Host.Frames(2);
    }

    /// <summary>
    /// FINISHED and LOADED are left out, so the list holds what the match steps and the players
    /// caused, in order.
    /// </summary>
    List<string> Events() => game.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Event && e.Graph == Graph && e.Event is not ("FINISHED" or "LOADED")).Select(e => e.Event!).ToList();

    [Fact]
    public void Player_A_aims_every_arrow_onto_the_face_and_wins_while_B_only_taps_or_shoots_wide_and_the_lobby_gets_the_owner_back()
    {
        var user = UserData.Instance!;
        var own = user.equippedItem;
        long coins = user.coin.Value;
        // The tutorial offer comes up first and has to be put off before the title can be tapped.
        Assert.True(Until(() => FsmEntity.CurrentStateName == "tutorialOffer", 600));
        Press(Manager.FindMenuFromActived<MenuTutorialStart>()!, "Panel/Later");
        Manager.FindMenuFromActived<MenuGameTitle>()!.OnButtonTap();
        // The menu must be Live, not merely open, before its button is pressed.
        Assert.True(Until(() => Manager.FindMenuFromActived<MenuGameTypeSelect>() is { _MenuLifeStep: MenuLifeStep.Live }, 120));
        Press(Manager.FindMenuFromActived<MenuGameTypeSelect>()!, "Choices/Friend");
        Assert.True(Until(() => FsmEntity.CurrentStateName == "friendSelect", 120));
        Press(Manager.FindMenuFromActived<MenuFriendMatchSelect>()!, "Buttons/Start");
        Assert.True(Until(() => State == "waitForAim"), $"the match never waited for a draw; in {FsmEntity.CurrentStateName}");
        Assert.Equal(FriendMatchScene.Name, SceneManager.ActiveSceneName);
        // The field came with anchors of its own: each player's arms are still built under that player's bow.
        Assert.Same(ArcheryControl.Instance!.bow!.bowBody, MarkerPlayer1st.anchor!.Parent);
        Assert.Same(ArcheryFriendControl.Instance!.bow!.bowBody, MarkerFriend1st.anchor!.Parent);
        // The distance boards stand out of player A's lane.
        var field = GameState.Instance!.currentField!;
        var boards = SceneManager.GetScene(FriendMatchScene.Name)!.Roots.Select(r => r.Find($"{field.id}/Markers")).Single(m => m != null)!;
        Assert.Equal(FriendSeats.BoardsAside.X, boards.Position.X, 3);

        bool tapped = false;
        // The bound on A's arrows ends the loop even if the match never reaches its result; the
        // assertion after it then reports that.
        while (State != "result" && Match.ScoresOf(0).Count <= PrefGame.Instance!.friendMatchStdShot + 1)
        {
            Assert.True(Until(() => State is "waitForAim" or "result"), $"stuck in {FsmEntity.CurrentStateName}");
            if (State == "result") break;
            if (Match.currentPlayer == 0) player.Shoot(ArcheryControl.Instance!.bow!, SlideAimer.Face);
            else if (!tapped)
            {
                // A tap is too short a draw: it is given up and nothing is shot.
                game.Host.PointerDown(SlideAimer.Circle);
                game.Host.Frames(2);
                game.Host.PointerUp();
                game.Host.Frames(3);
                // Still B's turn with no score for B, so the tap used up neither the turn nor an
                // arrow.
                Assert.Equal(("waitForAim", 1, 0), (State, Match.currentPlayer, Match.ScoresOf(1).Count));
                tapped = true;
            }
            else player.Shoot(ArcheryFriendControl.Instance!.bow!, SlideAimer.Face, offDegrees: 8f);
            // After a shot the next state may be the other player's turn or the end of the match,
            // so any of these counts as the shot being over.
            Assert.True(Until(() => State is "waitForAim" or "gameOver" or "outro" or "result" || (State == "turn")), $"the shot did not end; in {FsmEntity.CurrentStateName}");
        }
        Assert.True(Until(() => State == "result"));
        Assert.All(Match.ScoresOf(0), s => Assert.True(s.GetScore(ScoreMode.IntegerWithPerfect) > 0, "an aimed arrow missed"));
        Assert.All(Match.ScoresOf(1), s => Assert.Equal(0f, s.GetScore(ScoreMode.IntegerWithPerfect)));
        // Five arrows each and no shoot-off, since A leads after the standard shots.
        Assert.Equal((5, 5, 0), (Match.ScoresOf(0).Count, Match.ScoresOf(1).Count, Match.wonPlayer));
        var events = Events();
        // The single CANCEL is B's tap; the ten SHOOT events are the five arrows of each player.
        Assert.Equal(1, events.Count(e => e == "CANCEL"));
        Assert.Equal(10, events.Count(e => e == "SHOOT"));
        Assert.Equal("GAME_OVER", events[^1]);

        game.Host.Seconds(2);
        Press(Manager.FindMenuFromActived<MenuFriendMatchResult>()!, "Panel/Lobby");
        Assert.True(Until(() => FsmEntity.currentFsm?.Name == "lobby" && FsmEntity.CurrentStateName == "friendSelect", 600), "not back on the Friend start screen");
        Assert.Equal((own.character, own.scope, own.arrow), (user.equippedItem.character, user.equippedItem.scope, user.equippedItem.arrow));
        // Equal coins show that the match neither cost nor paid anything.
        Assert.Equal(coins, user.coin.Value);
        // Read back from disk, because the equipment worn during the match must not end up in the
        // save.
        var saved = FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!;
        Assert.Equal((own.character, own.scope, own.arrow), (saved.equippedItem.character, saved.equippedItem.scope, saved.equippedItem.arrow));
        Assert.False(GameState.Instance!.isGamePlaying);
    }
}
