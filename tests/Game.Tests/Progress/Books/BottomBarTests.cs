/*
 * Opens the bottom bar, puts it in a given menu state and checks the home button and the version
 * label.
 */
using Game.Tests.Framework;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Books;

/// <summary>The bottom bar opened from its layout.</summary>
public sealed class BottomBarTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    // menu state -> home usable
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void The_home_button_works_everywhere_but_at_home(int state, bool usable)
    {
        var bar = w.Manager.OpenMenu<MenuBottomSubOption>()!;
        w.Frames(1);
        // State 0 is home, the one tested state where the button must not react.
        bar.StateChange(state);
        Assert.Equal(usable, bar.homeButton!.Interactable);
        var version = bar.Node.GetComponentInChildren<AppVersionUI>()!;
        Assert.Equal("VERSION " + AppVersionUI.Version, version.versionText!.Content);
        // The label check above compares Version with itself and would pass for any value, so this
        // one tests the value.
        Assert.DoesNotContain('+', AppVersionUI.Version);
    }
}
