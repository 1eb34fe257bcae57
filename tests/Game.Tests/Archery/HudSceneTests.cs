/*
 * Runs the developer scene of the shot displays and fires one shot with the space key. It first
 * checks that the arrow count, wind gauge and option panel are open, then waits for the score
 * pop-up before reading the shot's effects, which include the seat's counters, the count on
 * screen, the points and the coin.
 */
using Content;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The developer scene of the shot displays, driven by its key as a script would.</summary>
public class HudSceneTests
{
    [Fact]
    public void The_hud_scene_shows_the_displays_and_a_shot_brings_the_score_pop_the_points_and_a_coin()
    {
        using var game = new TestGame(firstScene: HudScene.SceneName);
        game.Host.Frames(30);
        var manager = MenuManager.Instance!;
        Assert.NotNull(manager.FindMenuFromActived<MenuArrowCount>());
        Assert.True(manager.FindMenuFromActived<MenuWindGauge>()!.anchor!.ActiveSelf);
        Assert.NotNull(manager.FindMenuFromActived<MenuPlayerOption>());
        var seat = GameState.Instance!.playerState!;
        // Read before the shot, because the scene chooses the starting number and the test checks
        // only the drop by one.
        int arrows = seat.remainArrow;

        game.Host.PressKey(Key.Space);
        Assert.True(game.Host.RunUntil(() => World.FindObjectOfType<ClassicScorePop>() != null, 300), "no score pop-up");
        Assert.NotNull(World.FindObjectOfType<ScorePop>());
        Assert.Equal(1, seat.shotCount);
        Assert.Equal(arrows - 1, seat.remainArrow);
        Assert.Equal((arrows - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), manager.FindMenuFromActived<MenuArrowCount>()!.remainArrow!.Content);
        // The launcher shoots along the sight line, into the gold.
        Assert.NotEqual("0", World.FindObjectOfType<ClassicScorePop>()!.scoreText[0]!.Content);
        Assert.NotNull(World.FindObjectOfType<ClassicPointFx>());
        Assert.NotNull(World.FindObjectOfType<CoinPopFx>());
    }
}
