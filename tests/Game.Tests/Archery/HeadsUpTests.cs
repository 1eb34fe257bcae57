/*
 * Checks the pause dialog, ready banner, outcome and opponent messages, last-arrow notice and
 * crowd chat. Each test has its own MenuWorld, disposed afterwards, and sets GameState before
 * opening a menu through Open or SharedControl. Results are read from the menu's nodes or from the
 * manager's list of active menus.
 */
using Content;
using Engine.Core;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The in-game heads-up screens opened by the menu manager from their layouts, reading the real play state.</summary>
public sealed class HeadsUpTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    static GameState Game => GameState.Instance!;

    /// <summary>
    /// Runs a frame after opening, so the menu has had an update before the test reads it.
    /// </summary>
    T Open<T>() where T : Menu
    {
        var menu = w.Manager.OpenMenu<T>()!;
        w.Frames(1);
        return menu;
    }

    /// <summary>
    /// The scene is decided before the tutorial flag: a match offers the losing exit even with the
    /// flag set, while the range drops its exit in the tutorial. A null exit goes with an empty yes
    /// caption.
    /// </summary>
    [Theory]
    [InlineData("match", false, "modalNoPauseReverse", nameof(MenuPauseBtn.ExitToLoseGame))]
    [InlineData("match", true, "modalNoPauseReverse", nameof(MenuPauseBtn.ExitToLoseGame))]
    [InlineData("range", false, "modalReverse", nameof(MenuPauseBtn.ExitGame))]
    [InlineData("range", true, "modalReverse", null)]
    public void The_pause_dialog_leaves_an_online_match_as_a_loss_and_offers_only_resume_in_the_tutorial(string scene, bool tutorial, string template, string? exit)
    {
        var (name, contents) = MenuPauseBtn.PauseDialogFor(scene, tutorial);
        Assert.Equal(template, name);
        // The callback is identified by its method name and is not run, so no exit takes place
        // here.
        Assert.Equal(exit, contents.yesCallback?.Method.Name);
        Assert.Equal(exit == null ? "" : MenuPauseBtn.ExitKey, contents.yesCaption);
        Assert.Equal((MenuPauseBtn.TitleKey, MenuPauseBtn.MessageKey, MenuPauseBtn.ResumeKey), (contents.title, contents.message, contents.noCaption));
        Assert.Null(contents.noCallback);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_back_key_opens_the_pause_dialog_over_the_game_with_a_yes_button_only_outside_the_tutorial(bool tutorial, bool yesShown)
    {
        Game.isTutorialPlaying = tutorial;
        Open<MenuPauseBtn>();
        w.Manager.BackEventProc();
        w.Frames(1);
        var dialog = w.Manager.FindMenuFromActived<ModalMenu>();
        Assert.NotNull(dialog);
        Assert.True(dialog.isPauseTime);
        Assert.Equal(yesShown, dialog.yesButton!.Node.ActiveSelf);
        Assert.True(dialog.noButton!.Node.ActiveSelf);
    }

    /// <summary>
    /// The banner shows shotCount + 1, so two shots taken gives "3 Shot". A count of zero is the
    /// exception and gives the ready text.
    /// </summary>
    [Theory]
    [InlineData(0, "READY\n&\nSHOOT")]
    [InlineData(2, "3 Shot")]
    public void The_ready_banner_calls_ready_before_the_first_shot_and_then_numbers_the_coming_shot(int shots, string shown)
    {
        Game.playerState!.shotCount = shots;
        Assert.Equal(shown, Open<MenuReadyShoot>().countText!.Content);
    }

    [Fact]
    public void An_outcome_outside_the_table_keeps_the_message_shown_before()
    {
        var menu = Open<MenuResultMessage>();
        menu.StateChange("gameOver");
        menu.StateChange("noSuchOutcome");
        var shown = menu.msgTab.objList.Select(n => n!.ActiveSelf).ToArray();
        // "gameOver" selects the third entry, and the unknown name must neither clear it nor
        // select another.
        Assert.Equal([false, false, true, false, false], shown);
    }

    [Fact]
    public void An_opponent_state_outside_the_table_changes_nothing()
    {
        var menu = Open<MenuRemoteState>();
        menu.StateChange("hit");
        menu.StateChange("noSuchState");
        Assert.Equal([false, false, false, true], menu.stateTab.objList.Select(n => n!.ActiveSelf).ToArray());
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 1, false)]
    public void The_last_arrow_notice_shows_only_while_exactly_one_counted_arrow_is_left(bool endless, int arrows, bool shown)
    {
        var seat = Game.playerState!;
        // The notice is first requested with one counted arrow. The cases expecting false
        // therefore check that a later call takes an open notice away, not merely that none is
        // opened.
        seat.infiniyArrowMode = false;
        seat.remainArrow = 1;
        SharedControl.CheckAndShowLastArrow();
        w.Frames(1);
        seat.infiniyArrowMode = endless;
        seat.remainArrow = arrows;
        SharedControl.CheckAndShowLastArrow();
        // A second is allowed for a closing notice to leave the active list.
        w.Seconds(1);
        Assert.Equal(shown, w.Manager.FindMenuFromActived<MenuLastArrow>() != null);
    }

    [Fact]
    public void The_crowd_chat_shows_every_bubble_in_turn_and_closes_itself_five_seconds_after_the_last()
    {
        var menu = Open<MenuCrowdChatting>();
        Assert.All(menu.rect, s => Assert.True(s.Node.ActiveSelf == (s == menu.rect[0])));
        // One interval per bubble, plus a tenth of a second of margin, brings out the last one.
        // The same margin carries the next wait past the closing time.
        w.Seconds(menu.interval * menu.rect.Length + 0.1f);
        Assert.All(menu.rect, s => Assert.True(s.Node.ActiveSelf));
        Assert.NotNull(w.Manager.FindMenuFromActived<MenuCrowdChatting>());
        w.Seconds(MenuCrowdChatting.CloseAfter);
        Assert.Null(w.Manager.FindMenuFromActived<MenuCrowdChatting>());
    }
}
