using Content;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class StartPageTests
{
    /// <summary>The framework's start page in place of the title screen of the scene "title".</summary>
    static MenuStartPage StartPage()
    {
        var title = ZelPackage.Archery.Yol.MenuStartScreen.Instance!;
        var parent = title.Node.Parent!;
        title.Node.Destroy();
        Engine.Assets.Resources.Load<Engine.Assets.Template>(MenuTemplates.Folder + "/" + MenuStartPageLayout.TemplateName)!.Instantiate(parent);
        return MenuStartPage.Instance!;
    }

    [Fact]
    public void The_start_page_shows_its_button_after_a_second_and_loads_the_lobby_once_however_often_pressed()
    {
        using var game = new TestGame(firstScene: TitleScene.Name);
        Assert.Equal(TitleScene.Name, PrefZelPackage.Instance!.startSceneName);
        var page = StartPage();
        int loads = 0;
        SceneManager.SceneLoaded += Count;
        try
        {
            game.Host.Seconds(0.9f);
            Assert.False(page.startBtnObject!.ActiveSelf);
            Assert.False(page.loadingObject!.ActiveSelf);
            game.Host.Seconds(0.2f);
            Assert.True(page.startBtnObject.ActiveSelf);
            Assert.Equal(MenuLifeStep.Live, page._MenuLifeStep);

            var start = page.startBtnObject.GetComponent<Button>()!;
            start.Click();
            start.Click();
            page.OnButtonStart();
            Assert.False(page.startBtnObject.ActiveSelf);
            Assert.True(page.loadingObject.ActiveSelf);
            Assert.True(game.Host.RunUntil(() => SceneManager.ActiveSceneName == MainScene.Name, 120));
            game.Host.Frames(10);
            Assert.Equal(1, loads);
            // The lobby's own graph runs over the start graph; a new player's lobby offers the tutorial before its title.
            Assert.Equal(("lobby", "tutorialOffer"), (FsmEntity.currentFsm?.Name, FsmEntity.CurrentStateName));
        }
        finally
        {
            SceneManager.SceneLoaded -= Count;
        }

        void Count(Scene scene, LoadMode mode)
        {
            if (scene.Name == MainScene.Name) loads++;
        }
    }

    [Fact]
    public void The_start_pages_preparation_reports_a_rising_share_that_ends_full()
    {
        using var game = new TestGame(firstScene: TitleScene.Name);
        var shares = TitleScene.Preparation().ToList();
        Assert.True(shares.Count > AudioContent.MusicNames.Count(), $"only {shares.Count} steps");
        Assert.All(shares.Zip(shares.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.First} then {pair.Second}"));
        Assert.Equal(1f, shares[^1]);
    }

    [Fact]
    public void The_load_after_start_runs_its_preparation_before_the_build_and_the_bar_only_grows()
    {
        using var game = new TestGame(firstScene: TitleScene.Name);
        var page = StartPage();
        game.Host.Seconds(1.1f);
        page.OnButtonStart();
        var progress = new List<float>();
        var fills = new List<float>();
        int preparing = 0;
        Assert.True(game.Host.RunUntil(() =>
        {
            var loading = page.Loading;
            if (loading != null && !loading.IsDone)
            {
                progress.Add(loading.Progress);
                if (loading.IsPreparing) preparing++;
                fills.Add(page.progressImage!.FillAmount);
            }
            return SceneManager.ActiveSceneName == MainScene.Name;
        }, 600));
        // The load went through its preparation (how many frames depends on what earlier runs left built), its share shown before the build's "ready".
        Assert.True(preparing > 0, "the load prepared nothing");
        // Content built by earlier worlds (meshes, sky panoramas) can let the whole preparation fit
        // in one frame's budget; spread over frames, its share shows before the build's "ready".
        if (preparing > 1) Assert.Contains(progress, p => p > 0 && p < MenuStartPage.ReadyProgress);
        Assert.All(progress.Zip(progress.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"progress {pair.First} then {pair.Second}"));
        Assert.All(fills.Zip(fills.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"bar {pair.First} then {pair.Second}"));
    }
}
