/*
 * Checks that the ad presenter, the store's confirmation and the slot chooser come and go
 * together, depending on the active scene and on ServiceScreens.Interactive. Each test sets the
 * flag before it builds a TestGame, whose constructor boots the scene, then runs two frames and
 * compares the static hooks. Dispose puts the flag and the settings back for the next test in the
 * collection.
 */
using Content;
using Engine.Core;
using Engine.Scenes;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

/// <summary>Where the services show their screens: in the app's scenes with menus; headless runs answer at once.</summary>
[Collection(ServiceCollection.Name)]
public sealed class ServiceScreensTests : IDisposable
{
    public void Dispose()
    {
        ServiceScreens.Interactive = false;
        ServiceSettings.Reset();
    }

    static bool Installed() =>
        AdmobHandler.Presenter == ServiceScreens.Presenter
        && (PurchaseHandler.Instance?.Store as LocalStore)?.Confirmation == ServiceScreens.Presenter
        && GameServiceManager.ChooseSlot != null;

    /// <summary>
    /// Not the negation of Installed: with only some hooks set both give false, so a partial
    /// install fails either way.
    /// </summary>
    static bool NoneInstalled() =>
        AdmobHandler.Presenter == null
        && (PurchaseHandler.Instance?.Store as LocalStore)?.Confirmation == null
        && GameServiceManager.ChooseSlot == null;

    /// <summary>
    /// The last row parts the two rules: the ads follow the flag alone, while the screens also need
    /// a scene with menus.
    /// </summary>
    [Theory]
    [InlineData(MenusScene.SceneName, true, true)]
    [InlineData(MenusScene.SceneName, false, false)]
    [InlineData(RenderCheckScene.Name, true, false)]
    public void The_boot_installs_the_screens_in_a_scene_with_menus_of_the_app_and_starts_the_ads_once(string scene, bool interactive, bool installed)
    {
        ServiceScreens.Interactive = interactive;
        using var game = new TestGame(firstScene: scene);
        game.Host.Frames(2);
        Assert.True(installed ? Installed() : NoneInstalled());
        Assert.Equal(interactive, AdvertiseUpdatable.Instance.Exists());
        Assert.Equal(interactive, AdmobHandler.Initialized);
    }

    [Fact]
    public void A_scene_without_menus_takes_the_screens_away_and_the_next_with_menus_brings_them_back()
    {
        ServiceScreens.Interactive = true;
        using var game = new TestGame(firstScene: MenusScene.SceneName);
        game.Host.Frames(2);
        var preloader = AdvertiseUpdatable.Instance;
        SceneManager.Load(RenderCheckScene.Name);
        game.Host.Frames(2);
        Assert.True(NoneInstalled());
        SceneManager.Load(MenusScene.SceneName);
        game.Host.Frames(2);
        Assert.True(Installed());
        // The ads object must outlive both scene changes, not be created again.
        Assert.Same(preloader, AdvertiseUpdatable.Instance);
    }
}
