using Content;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class StartPageTests
{
    [Fact]
    public void The_start_page_shows_its_button_after_a_second_and_loads_the_range_once_however_often_pressed()
    {
        using var game = new TestGame(firstScene: TitleScene.Name);
        Assert.Equal(TitleScene.Name, PrefZelPackage.Instance!.startSceneName);
        var page = MenuStartPage.Instance!;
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
            Assert.True(game.Host.RunUntil(() => SceneManager.ActiveSceneName == RangeScene.Name, 120));
            game.Host.Frames(10);
            Assert.Equal(1, loads);
        }
        finally
        {
            SceneManager.SceneLoaded -= Count;
        }

        void Count(Scene scene, LoadMode mode)
        {
            if (scene.Name == RangeScene.Name) loads++;
        }
    }
}
