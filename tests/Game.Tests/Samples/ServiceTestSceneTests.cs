/*
 * Drives the three panels of the service test scene by calling their button methods and reading
 * the label left in InfoText. The constructor starts a new game in that scene for each test, and
 * Dispose resets the static service settings so they don't reach the next one. Answers can arrive
 * in later frames, so the tests step the host by a few frames or wait with RunUntil, whose frame
 * limit turns a missing answer into a failure.
 */
using Content;
using Engine.Core;
using Engine.Ui;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Samples;

/// <summary>The service test panels over the real services of a headless game.</summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public sealed class ServiceTestSceneTests : IDisposable
{
    readonly TestGame game;
    readonly ServiceTestScene scene;

    public ServiceTestSceneTests()
    {
        // Set before the game is built, so its services find the value already in place.
        ServiceSettings.Set(ServiceSettings.AdLatency, "0");
        game = new TestGame(firstScene: ServiceTestScene.SceneName);
        game.Host.Frames(3);
        scene = World.FindObjectOfType<ServiceTestScene>()!;
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        game.Dispose();
    }

    /// <summary>
    /// Single throws when the scene holds no panel of the type or more than one, so a test can't
    /// run on the wrong panel.
    /// </summary>
    T Panel<T>() where T : ServiceTestPanel => scene.panels.OfType<T>().Single();

    [Fact]
    public void Showing_a_video_before_any_was_requested_labels_the_result_false()
    {
        var ads = Panel<AdmobTest>();
        var answers = new List<string>();
        // The label holds only the last text; the list also shows that the answer came once.
        ads.OnAnswer.Listener += answers.Add;
        ads.ButtonAct_ShowVideo();
        game.Host.Frames(2);
        Assert.Equal("광고 성공 ? False", ads.InfoText);
        Assert.Equal(["광고 성공 ? False"], answers);
    }

    [Fact]
    public void A_requested_video_watched_to_the_end_labels_the_result_true()
    {
        var ads = Panel<AdmobTest>();
        ads.ButtonAct_Init();
        ads.ButtonAct_ReqVideo();
        Assert.Equal("광고 요청!", ads.InfoText);
        Assert.True(game.Host.RunUntil(AdmobHandler.IsReady, 600), "no video loaded");
        ads.ButtonAct_ShowVideo();
        Assert.Equal("광고 보기!", ads.InfoText);
        // The interim text stays until the answer replaces it, so any other text ends the wait, a
        // failed view included; the next assert tells them apart.
        Assert.True(game.Host.RunUntil(() => ads.InfoText != "광고 보기!", 60 * 10), "the video never answered");
        Assert.Equal("광고 성공 ? True", ads.InfoText);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Unlocking_an_achievement_while_signed_out_leaves_the_label_at_its_button_text(int which)
    {
        var social = Panel<SocialTest>();
        Assert.False(GameServiceManager.Instance!.IsAuthenticated());
        if (which == 0) social.ButtonAct_UnlockAchievement();
        else social.ButtonAct_UnlockAchievement2();
        // Gives a late answer 30 frames to overwrite the label, so the assert shows that none did.
        game.Host.Frames(30);
        Assert.Equal(which == 0 ? "업적 등록 첫 승리!" : "업적 등록 시즌2 클리어!", social.InfoText);
    }

    [Fact]
    public void Signing_in_labels_the_answer_and_buying_row_0_credits_its_bucks()
    {
        var social = Panel<SocialTest>();
        social.ButtonAct_Login();
        // Waits for the prefix alone, so a refused sign-in ends the wait too and fails on the
        // exact text below.
        Assert.True(game.Host.RunUntil(() => social.InfoText.StartsWith(SocialTest.LoginResult, StringComparison.Ordinal), 600), social.InfoText);
        Assert.Equal("로그인 성공 : True", social.InfoText);

        var store = Panel<InappTest>();
        Assert.True(game.Host.RunUntil(() => PurchaseHandler.Instance?.IsInitialized() == true, 600), "the store did not start");
        // Read just before the purchase, so the difference is what the purchase credits: 100
        // before must be 120 after.
        long before = UserData.Instance!.bucks.Value;
        store.ButtonAct_BuyItem();
        // The store's sheet shows in this scene: buy on it.
        Assert.True(game.Host.RunUntil(() => World.FindObjectOfType<StoreSheetOverlay>() != null, 120), "no store sheet");
        World.FindObjectOfType<StoreSheetOverlay>()!.Answer(true);
        Assert.True(game.Host.RunUntil(() => store.InfoText.StartsWith("성공", StringComparison.Ordinal), 600), store.InfoText);
        // A success names the product bought, not the failure text its code also carries.
        Assert.Equal("성공 : True, 구매 아이디 : " + InAppState.Instance!.GetInAppPack(0).id, store.InfoText);
        Assert.Equal(before + 20, UserData.Instance!.bucks.Value);
    }

    [Fact]
    public void The_tabs_switch_between_the_three_panels()
    {
        // Index 1 is the in-app panel and index 2 the social one, as the tab calls below show, so
        // the ad panel is the one open at the start.
        Assert.Equal([true, false, false], scene.panels.Select(p => p.Node.ActiveSelf));
        scene.tabs!.ButtonAct_Social();
        Assert.Equal([false, false, true], scene.panels.Select(p => p.Node.ActiveSelf));
        scene.tabs.ButtonAct_Inapp();
        Assert.Equal([false, true, false], scene.panels.Select(p => p.Node.ActiveSelf));
    }

    [Fact]
    public void Every_panel_lists_the_buttons_of_its_calls_in_order_with_the_korean_face()
    {
        Assert.Equal(7, Panel<AdmobTest>().Buttons.Count);
        Assert.Equal(["인앱 구매."], Panel<InappTest>().Buttons.Select(b => b.caption));
        Assert.Equal(7, Panel<SocialTest>().Buttons.Count);
        var korean = Font.Find(UiFonts.Korean);
        // Finds the buttons in the node tree by name and not through the Buttons lists: 7 + 1 + 7
        // = 15 captions.
        var captions = scene.panels.SelectMany(p => p.Node.Children).Where(n => n.Name.StartsWith("Button", StringComparison.Ordinal))
            .Select(n => n.Find("Label")!.GetComponent<Text>()!).ToList();
        Assert.Equal(15, captions.Count);
        Assert.All(captions, c => Assert.Same(korean, c.Font));
        Assert.All(scene.panels, p => Assert.Same(korean, p._infoText!.Font));
    }
}
