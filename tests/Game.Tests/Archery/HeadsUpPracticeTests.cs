/*
 * Plays one shot in the range scene through host input and checks which heads-up menus are open at
 * each stage. The order matters: the wind gauge is absent at first and is awaited only after the
 * score pop-up, and the back key is pressed last because it stops game time.
 */
using System.Numerics;
using Content;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The range practice with its heads-up set, driven by a press, a release and the back key as a player would.</summary>
public class HeadsUpPracticeTests
{
    static readonly Vector2 Circle = new(360, 980);

    [Fact]
    public void The_practice_shows_the_count_and_pause_then_a_light_wind_from_the_second_shot_and_escape_pauses()
    {
        using var game = new TestGame(firstScene: RangeScene.Name);
        game.Host.Frames(30);
        var manager = MenuManager.Instance!;
        Assert.NotNull(manager.FindMenuFromActived<MenuArrowCount>());
        Assert.NotNull(manager.FindMenuFromActived<MenuPauseBtn>());
        Assert.Null(manager.FindMenuFromActived<MenuWindGauge>());

        game.Host.PointerDown(Circle);
        // The press is held for a second of game time before the release that shoots.
        game.Host.Seconds(1);
        game.Host.PointerUp();
        Assert.True(game.Host.RunUntil(() => World.FindObjectOfType<ScorePop>() != null, 300), "no score pop-up after the hit");
        Assert.True(game.Host.RunUntil(() => manager.FindMenuFromActived<MenuWindGauge>() != null, 300), "no wind gauge after the first shot");
        Assert.Equal(PracticeHeadsUp.LightWind, GameState.Instance!.wind);
        Assert.True(manager.FindMenuFromActived<MenuWindGauge>()!.anchor!.ActiveSelf);

        game.Host.PressKey(Key.Escape);
        game.Host.Frames(2);
        Assert.NotNull(manager.FindMenuFromActived<ModalMenu>());
        // A time scale of zero shows that the dialog has stopped the game as well as covering it.
        Assert.Equal(0f, Time.TimeScale);
    }
}
