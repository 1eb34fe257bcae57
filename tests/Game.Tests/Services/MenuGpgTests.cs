/*
 * Drives the sign-in panel through its buttons and reads the outcome from the shown tab, the
 * loginToSocial preference and the last toast. The constructor opens the menu and finishes its
 * tweens, so each test starts from a settled panel. A click that signs in is followed by two
 * frames, because the result reaches the panel later than the click.
 */
using Content;
using Game.Tests.Framework;
using Services;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class MenuGpgTests : IDisposable
{
    readonly MenuWorld world = new();
    readonly MenuGpg menu;

    public MenuGpgTests()
    {
        // Opened as the game opens it, without the gallery's sample state.
        menu = world.Manager.OpenMenu<MenuGpg>(MenuGpg.TemplateName)!;
        menu.CompleteTweens();
        world.Frames(2);
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        world.Dispose();
    }

    int State => menu.loginState!.currentTabNum;

    [Fact]
    public void Signing_in_from_the_panel_shows_signed_in_and_keeps_the_wish()
    {
        Assert.Equal(MenuGpg.SignedOut, State);
        menu.loginBtn!.Click();
        world.Frames(2);
        Assert.Equal(MenuGpg.SignedIn, State);
        Assert.True(PrefStandard.Instance!.loginToSocial);
    }

    [Fact]
    public void Signing_in_again_while_signed_in_stays_signed_in_without_a_connection_toast()
    {
        menu.loginBtn!.Click();
        world.Frames(2);
        // The service answers false to a sign-in while signed in. The panel must not take that for
        // a lost connection, so the tab and the wish stay as they are.
        menu.loginBtn.Click();
        world.Frames(2);
        Assert.Equal(MenuGpg.SignedIn, State);
        Assert.True(PrefStandard.Instance!.loginToSocial);
        Assert.NotEqual(Localization.Get("noConnect"), ServiceToast.Last);
    }

    [Fact]
    public void A_failed_sign_in_toasts_no_connection_shows_signed_out_and_clears_the_wish()
    {
        // Set beforehand, so that the later false can only come from the failed sign-in.
        PrefStandard.Instance!.loginToSocial = true;
        ServiceSettings.Set(ServiceSettings.Offline, "1");
        menu.loginBtn!.Click();
        world.Frames(2);
        Assert.Equal(MenuGpg.SignedOut, State);
        Assert.False(PrefStandard.Instance.loginToSocial);
        Assert.Equal(Localization.Get("noConnect"), ServiceToast.Last);
    }

    [Fact]
    public void Signed_out_the_service_buttons_ask_to_sign_in_first()
    {
        var asked = new List<ModalContents>();
        // Records the dialogs asked for, so the test can tell a toast alone from a confirmation.
        ServiceDialog.Show = asked.Add;
        menu.cloudSaveBtn!.Click();
        Assert.Equal(Localization.Get("pleaseLogin"), ServiceToast.Last);
        Assert.Empty(asked);

        menu.loginBtn!.Click();
        world.Frames(2);
        menu.cloudSaveBtn.Click();
        Assert.Equal(Localization.Get("cloudSaveDec"), Assert.Single(asked).message);
    }
}
