using Content;
using Engine.Scenes;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Menus;

public sealed class LobbyGraphTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    string State => FsmEntity.currentFsm!.ActiveStateName!;

    T Shown<T>() where T : Menu
    {
        w.Frames(30);
        return w.Manager.FindMenuFromActived<T>() ?? throw new Xunit.Sdk.XunitException($"{typeof(T).Name} is not open in {State}");
    }

    /// <summary>A new record's lobby offers the tutorial first: Later goes on to the title.</summary>
    void Later()
    {
        Assert.Equal("tutorialOffer", State);
        Shown<MenuTutorialStart>().Node.Find("Panel/Later")!.GetComponent<Engine.Ui.Button>()!.Click();
        Assert.Equal("title", State);
    }

    [Fact]
    public void Title_chooser_map_and_shortcut_lead_to_the_classic_scene_and_unbuilt_modes_change_nothing()
    {
        FsmEntity.PushFsmEntity("lobby");
        Later();
        Shown<MenuGameTitle>().OnButtonTap();
        var chooser = Shown<MenuGameTypeSelect>();
        Assert.Equal("chooser", State);

        chooser.OnButtonSingleSelect(2);
        chooser.OnButtonPvpSelect(3);
        Assert.Equal("chooser", State);

        chooser.OnButtonSingleSelect(0);
        var map = Shown<MenuClassicCheckSelect>();
        Assert.Equal("map", State);
        Assert.Null(w.Manager.FindMenuFromActived<MenuGameTypeSelect>());

        map.scrollContents[0].Node.GetComponent<MenuClassicMap>()!.btns[0]!.OnButtonSelect();
        Shown<MenuClassicCheckShortcutSelect>().OnButtonSkip();
        Assert.Equal("classic", FsmEntity.currentFsm!.Name);
        w.Seconds(3);
        Assert.Equal(ClassicScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(0, GameState.Instance!.classicState.stageNum);
    }

    [Theory]
    [InlineData("LANGUAGE", "language")]
    [InlineData("HELP", "help")]
    public void The_chooser_corners_open_their_screens_and_back_returns(string eventName, string state)
    {
        FsmEntity.PushFsmEntity("lobby");
        Later();
        Shown<MenuGameTitle>().OnButtonTap();
        Shown<MenuGameTypeSelect>();
        FsmEntity.currentFsm!.SendEvent(eventName);
        w.Frames(30);
        Assert.Equal(state, State);
        FsmEntity.currentFsm.SendEvent(FsmEntity.BackEvent);
        Shown<MenuGameTypeSelect>();
        Assert.Equal("chooser", State);
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }
}
