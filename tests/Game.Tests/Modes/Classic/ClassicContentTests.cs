/*
 * Checks the classic ladder's design data, from table sizes to real shots. Three tests only read
 * the data while a TestGame is held open; the last builds each stage's target on the practice
 * range and shoots at its centre. Stages count from 0 in the loops and from 1 in the failure
 * messages. Checkpoint and season lengths come from PrefGame, so the checks follow a change of
 * design.
 */
using System.Numerics;
using Content;
using Engine.Scenes;
using Game.Tests.Archery;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

public class ClassicContentTests
{
    [Fact]
    public void The_ladder_fits_its_design_table()
    {
        using var game = new TestGame();
        var pref = PrefGame.Instance!;
        int k = pref.classicStageNumPerCheckPoint, s = pref.classicStageNumPerSeason;
        // A checkpoint has one slot per stage, and seasons and the ladder divide into whole
        // checkpoints, so none spans two seasons. The listed seasons must also cover the ladder:
        // at 30 stages each, 100 stages would need 4.
        Assert.Equal(ClassicCheckPoint.SlotCount, k);
        Assert.Equal(0, s % k);
        Assert.Equal(0, pref.classicMaxStage % k);
        Assert.True(ClassicSeason.list.Count * s >= pref.classicMaxStage);
        Assert.NotEmpty(pref.bullseyeReward);
        Assert.NotEmpty(pref.perfectReward);
        Assert.NotEmpty(pref.classicCoinPerPassReward);
    }

    [Fact]
    public void Every_stage_names_a_field_with_a_scene_and_a_target_of_the_catalogue()
    {
        using var game = new TestGame();
        var pref = PrefGame.Instance!;
        for (int stage = 0; stage < pref.classicMaxStage; stage++)
        {
            var field = ClassicState.GetField(stage);
            Assert.True(field != null, $"stage {stage + 1} has no field");
            Assert.True(SceneManager.IsRegistered(field.sceneName), $"stage {stage + 1}: no scene {field.sceneName}");
            // An id other than NoTarget can still be missing from the catalogue, so both are
            // checked.
            byte id = ClassicState.GetStage(stage).targetID;
            Assert.NotEqual(TargetDict.NoTarget, id);
            Assert.True(TargetDict.GetObject(id) != null, $"stage {stage + 1}: no target {id}");
        }
    }

    [Fact]
    public void The_ladder_ramps_from_standard_faces_to_every_kind_with_a_boss_each_fifth_stage()
    {
        using var game = new TestGame();
        var pref = PrefGame.Instance!;
        int k = pref.classicStageNumPerCheckPoint;
        var stages = Enumerable.Range(0, pref.classicMaxStage).Select(ClassicState.GetStage).ToList();
        Assert.All(stages.Take(k), st => Assert.Equal(TargetTemplates.StandardId, st.targetID));
        Assert.All(stages.Take(k), st => Assert.InRange(st.targetDistance, 10f, 14f));
        Assert.All(stages.Take(2), st => Assert.Equal(0f, st.windAppearRatio));
        byte[] kinds = [TargetTemplates.SmallId, TargetTemplates.DetailId, TargetTemplates.GroupId, TargetTemplates.ObstacleId,
            TargetTemplates.GlassId, TargetOptionTemplates.RailId, TargetOptionTemplates.WheelId];
        Assert.All(kinds, kind => Assert.Contains(stages, st => st.targetID == kind));
        // A boss closes each checkpoint: an arrow limit and the checkpoint's highest target score.
        for (int first = 0; first < stages.Count; first += k)
        {
            var point = stages.Skip(first).Take(k).ToList();
            Assert.NotEqual(0, point[^1].arrowLimits);
            // Equality with the maximum allows ties: target scores 20, 30, 30 pass, while 30, 40,
            // 30 fail.
            Assert.Equal(point.Max(st => st.targetScore), point[^1].targetScore);
        }
        float reach = SharedControl.GetReach();
        // The spread lies around the distance, so the farthest place is half of it further: 30 m
        // with a spread of 4 needs a reach of 32.
        Assert.All(stages, st => Assert.True(st.targetDistance + st.targetDistanceSpread / 2 <= reach, $"{st.targetDistance} m is out of reach"));
    }

    [Fact]
    public void Each_stage_target_is_hit_by_a_shot_at_its_centre_within_the_aim_limits()
    {
        using var f = new ShotFixture();
        // The practice readies the targets again a while after each hit: they would move under the next shot.
        ZelPackage.Sample.SampleControl.Instance!.Enabled = false;
        // A fixed seed makes the random draws repeat from run to run, so a failing stage can be
        // reproduced.
        SharedControl.SeedRandomDraws(1);
        var pref = PrefGame.Instance!;
        var eye = new Vector3(0, RangeScene.EyeHeight, 0);
        for (int stage = 0; stage < pref.classicMaxStage; stage++)
        {
            var row = ClassicState.GetStage(stage);
            Target.AllDestroy();
            f.Game.Host.Frames(5);
            // A temporary place behind the shooter; RepositionAllTarget then brings the target to
            // the stage's distance.
            SharedControl.MakeTargetObject(row.targetID, new Vector3(0, 0, -100));
            SharedControl.RepositionAllTarget(Target.list, row.targetDistance, row.targetDistanceSpread);
            Target.AllReady();
            f.Game.Host.Frames(20);
            Target.AllHitWait();
            // Wind would carry the arrow off its line, so it is zeroed before each shot.
            ArcheryEnv.Instance!.windDirection = Vector3.Zero;
            var aimed = Target.list[0].GetHightScoreCenterAnchor()!;
            var centre = aimed.Position;
            // The angle from straight ahead, +Z, to either side: 1 m across at 10 m is about 5.7
            // degrees.
            float yaw = MathF.Abs(MathF.Atan2(centre.X, centre.Z)) * 180f / MathF.PI;
            Assert.True(yaw <= pref.targetPosFOV + 0.5f, $"stage {stage + 1}: the centre is {yaw:0.0} degrees off");
            // Emptied so that Single below sees this shot alone; it throws if there was no hit or
            // more than one.
            f.Hits.Clear();
            var arrow = f.Shoot(eye, centre);
            Assert.True(f.FlyUntilDone(arrow), $"stage {stage + 1}: the arrow never landed");
            // The shot scores the top on the face it was aimed at: in reach, in the aim limits, not blocked.
            var (_, score, hit) = f.Hits.Single();
            var struck = Target.GetTargetComponent(hit);
            // Comparing anchors catches an obstacle or another face that stopped the arrow, which
            // the score alone could miss.
            Assert.True(struck?.centerAnchor == aimed, $"stage {stage + 1} (target {row.targetID}): a centre shot landed on {hit?.Parent?.Name}/{hit?.Name}");
            Assert.True(score.GetScore(ScoreMode.Integer) >= struck!.targetScore, $"stage {stage + 1} (target {row.targetID}): a centre shot scored {score.score}");
            arrow.Node.Destroy();
        }
    }
}
