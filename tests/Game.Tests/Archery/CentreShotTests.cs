using System.Numerics;
using Content;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using ZelPackage.Sample;

namespace Game.Tests.Archery;

/// <summary>
/// The fastest arrow crosses a face, its boss and the stand behind within one physics step: the
/// face it meets first must be the one that counts, wherever the stage's draw puts the target.
/// </summary>
public class CentreShotTests
{
    /// <summary>The bonus stage launches the arrow twice, the fastest it flies.</summary>
    const float FastestSpeed = 2 * ArrowTemplates.Speed;
    /// <summary>Placements drawn per stage: each moves the face against the step's phase.</summary>
    const int SeedsPerStage = 3;

    [Theory]
    [InlineData(TargetTemplates.StandardId)]
    [InlineData(TargetTemplates.SmallId)]
    [InlineData(TargetTemplates.DetailId)]
    [InlineData(TargetTemplates.GroupId)]
    [InlineData(TargetTemplates.ObstacleId)]
    [InlineData(TargetTemplates.GlassId)]
    [InlineData(TargetOptionTemplates.RailId)]
    [InlineData(TargetOptionTemplates.WheelId)]
    public void A_dead_centre_shot_at_every_stage_distance_scores_the_top_on_the_face(byte kind)
    {
        using var f = new ShotFixture();
        // The practice readies the targets again a while after each hit: they would move under the next shot.
        SampleControl.Instance!.Enabled = false;
        var eye = new Vector3(0, RangeScene.EyeHeight, 0);
        var stages = Enumerable.Range(0, PrefGame.Instance!.classicMaxStage)
            .Select(n => (n, row: ClassicState.GetStage(n))).Where(s => s.row.targetID == kind).ToList();
        Assert.NotEmpty(stages);
        foreach (var (n, row) in stages)
            for (int seed = 1; seed <= SeedsPerStage; seed++)
            {
                Target.AllDestroy();
                f.Game.Host.Frame();
                SharedControl.SeedRandomDraws(n * SeedsPerStage + seed);
                SharedControl.MakeTargetObject(kind, new Vector3(0, 0, -100));
                SharedControl.RepositionAllTarget(Target.list, row.targetDistance, row.targetDistanceSpread);
                GameState.Instance!.farTargetDist = SharedControl.GetFarTargetDist();
                Target.AllReady();
                f.Game.Host.Frames(3);
                Target.AllHitWait();
                ArcheryEnv.Instance!.windDirection = Vector3.Zero;
                var aimed = Target.list[0].GetHightScoreCenterAnchor()!;
                f.Hits.Clear();

                var arrow = f.Shoot(eye, aimed.Position, FastestSpeed);
                string shot = $"stage {n + 1} at {row.targetDistance} m, draw {seed}";
                Assert.True(f.FlyUntilDone(arrow), $"{shot}: the arrow never landed");
                var (_, score, hit) = Assert.Single(f.Hits);
                var struck = Target.GetTargetComponent(hit);
                Assert.True(struck?.centerAnchor == aimed, $"{shot}: the shot stuck in {hit?.Parent?.Name}/{hit?.Name}");
                Assert.True(score.GetScore(ScoreMode.Integer) >= struck!.targetScore, $"{shot}: scored {score.score}");
                arrow.Node.Destroy();
            }
    }
}
