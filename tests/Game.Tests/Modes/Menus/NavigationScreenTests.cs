/*
 * Opens the language, help and title screens on the rig of ModeScreenWorld and reads back what
 * they leave behind: scroll offset, check marks, the saved language, pause depth and time scale.
 * xUnit builds the class anew for each case, so the rig in w is fresh and Dispose tears it down.
 * Pauses nest as a depth in PauseGame, and the help tests follow that depth through opening,
 * disabling and closing.
 */
using Engine.Core;
using Engine.Storage;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Menus;

public sealed class NavigationScreenTests : IDisposable
{
    readonly ModeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Three rows stay above the current one: index 4 scrolls 4 - 3 = 1 row of 114, and 13 scrolls
    /// ten, 1140. Index 19 would need sixteen but stops at 1140, the last page.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 114f)]
    [InlineData(13, 1140f)]
    [InlineData(19, 1140f)]
    public void The_list_scrolls_to_keep_three_rows_above_the_current_language(int index, float y) =>
        Assert.Equal(y, MenuLanguageSelect.ScrollY(index));

    [Fact]
    public void Picking_the_last_language_moves_the_check_saves_it_and_scrolls_there_next_time()
    {
        var menu = w.Open<MenuLanguageSelect>();
        var last = menu.lanEntity[^1];
        Assert.True(menu.GetLanEntity("english").checkMark!.ActiveSelf);
        last.lanButton!.Click();
        Assert.Equal(last.lanCode, Localization.language);
        Assert.True(last.checkMark!.ActiveSelf);
        Assert.False(menu.GetLanEntity("english").checkMark!.ActiveSelf);
        Assert.Equal(last.lanCode, DevicePrefs.GetString(nameof(PrefStandard.language), ""));

        menu.Disable();
        menu = w.Open<MenuLanguageSelect>();
        // Ten rows up: the list's last page, where the last row shows at the bottom of the view.
        Assert.Equal(-1140f, menu.contents!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_help_pause_is_given_back_once_when_the_screen_is_disabled_while_open()
    {
        // Someone else's pause outlives the help screen's.
        PauseGame.Pause();
        var help = w.Open<MenuHelp>();
        Assert.True(help.IsHoldingPause);
        Assert.Equal(2, PauseGame.GetPauseDepth());
        help.Disable();
        Assert.Equal(1, PauseGame.GetPauseDepth());
        // Showing and hiding the node and then closing must not resume a second time; the depth
        // would drop to 0 and end the other pause.
        help.Node.SetActive(true);
        help.Node.SetActive(false);
        help.Close();
        Assert.Equal(1, PauseGame.GetPauseDepth());
        PauseGame.Resume();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Help_closed_normally_resumes_and_help_without_its_pause_leaves_time_running()
    {
        var help = w.Open<MenuHelp>();
        Assert.Equal(0f, Time.TimeScale);
        help.Close();
        Assert.Equal(1f, Time.TimeScale);
        w.World.Frames(30);

        help.isPauseTime = false;
        help.Open();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, PauseGame.GetPauseDepth());
    }

    [Fact]
    public void The_title_hides_the_developer_object()
    {
        var title = w.Open<MenuGameTitle>();
        Assert.False(title.cheatObj!.ActiveSelf);
    }
}
