/*
 * Starts each developer scene directly, presses Space and waits for the launcher in that scene to
 * record the result. The waits end as soon as the condition holds and fail with a message at their
 * limit, so the tests do not depend on an exact flight time.
 */
using Content;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The developer scenes of the piles and the bonus stage, driven by their keys as a script would.</summary>
public class DevSceneTests
{
    [Fact]
    public void Space_in_the_piles_scene_knocks_cans_off_the_pyramid_and_every_pile_reports_once()
    {
        using var game = new TestGame(firstScene: PilesScene.Name);
        game.Host.Frames(30);
        var launcher = World.FindObjectOfType<PilesLauncher>()!;
        game.Host.PressKey(Key.Space);
        Assert.True(game.Host.RunUntil(() => launcher.Reports.Count == 4, 1200), $"{launcher.Reports.Count} piles reported");

        var pyramid = launcher.Reports.Single(r => r.Pile.Node.Name == "pile-pyramid");
        Assert.Equal(PileTemplates.PyramidCans, pyramid.Score.totalCount);
        // The upper bound of one less than the full pyramid means at least one can must have
        // fallen.
        Assert.InRange(pyramid.Score.liveCount, 0, PileTemplates.PyramidCans - 1);
        Assert.All(launcher.Reports.Where(r => r != pyramid), r => Assert.Equal(r.Score.totalCount, r.Score.liveCount));
        // Four reports could still include one pile twice; matching the total block count guards
        // against a repeat or an omission.
        Assert.Equal(BlockPile.totalBlockCount, launcher.Reports.Sum(r => r.Score.totalCount));
    }

    [Fact]
    public void Space_in_the_bonus_scene_brings_the_first_bird_down()
    {
        using var game = new TestGame(firstScene: BonusScene.Name);
        // The shot needs a target, so Space waits until a bird is listed.
        Assert.True(game.Host.RunUntil(() => TargetBird.birdList.Count > 0, 600), "no bird came");
        var launcher = World.FindObjectOfType<BonusLauncher>()!;
        game.Host.PressKey(Key.Space);
        Assert.True(game.Host.RunUntil(() => launcher.BirdsDown > 0, 300), "the arrow missed the bird");
    }
}
