/*
 * Checks how targets turn an arrow's ray into a score, a grade and a hit point, and how they are
 * grouped, linked and looked up by id. Most tests build a face with the Face helper, send a ray
 * made by At into GetHitScore, and compare the result with a value worked out from the distance to
 * the centre. The replay tests go the other way: GetSocreObject places a node for a given score,
 * and a ray through that node must score the same again. Each test opens its own TestGame before
 * it makes nodes and disposes of it at the end.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class TargetScoringTests
{
    /// <summary>
    /// With a radius of 1 the distances in the tests are also fractions of the radius, so a common
    /// face with top score 10 gives 10 * (1 - d).
    /// </summary>
    const float Radius = 1f;

    /// <summary>A face at z 10 facing the archer, its zero ring (or lowest ring) at radius 1.</summary>
    static T Face<T>(float top = 10) where T : Target, new()
    {
        // The root sits at z 10 and rays from At start at z 0, so a hit on the plane has z 10
        // whatever its distance from the centre.
        var root = new Node("Target") { Position = new Vector3(0, 0, 10) };
        var centre = new Node("Centre", root);
        var edge = new Node("Edge", centre) { LocalPosition = new Vector3(Radius, 0, 0) };
        var t = root.AddComponent<T>();
        t.centerAnchor = centre;
        t.targetScore = top;
        // The outer ring is held in a differently named field by each kind of target, so it is set
        // by type. A target of neither kind gets only its centre and top score.
        if (t is TargetCommon c) c.zeroScorePoint = edge;
        if (t is TargetDetail d) d.minScorePoint = edge;
        return t;
    }

    /// <summary>A ray straight along +z that meets the face at the given distance from the centre.</summary>
    static Ray At(float fromCentre) => new(new Vector3(fromCentre, 0, 0), Vector3.UnitZ);

    /// <summary>
    /// The rows follow 10 * (1 - d): 0.07 gives 9.3, and 1.5 lies past the edge and stops at 0
    /// instead of going negative. They also pin the grade borders: 9.5 is still perfect, 9.49 is
    /// good and 9.0 is already normal.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 10f, ArcheryGrade.perfect)]
    [InlineData(0.02f, 9.8f, ArcheryGrade.perfect)]
    [InlineData(0.05f, 9.5f, ArcheryGrade.perfect)]
    [InlineData(0.051f, 9.49f, ArcheryGrade.good)]
    [InlineData(0.07f, 9.3f, ArcheryGrade.good)]
    [InlineData(0.1f, 9.0f, ArcheryGrade.normal)]
    [InlineData(0.15f, 8.5f, ArcheryGrade.normal)]
    [InlineData(0.97f, 0.3f, ArcheryGrade.normal)]
    [InlineData(1.5f, 0f, ArcheryGrade.normal)]
    public void A_common_face_scores_by_distance_from_the_centre_with_its_grade(float d, float score, int grade)
    {
        using var game = new TestGame();
        var result = Face<TargetCommon>().GetHitScore(At(d), out var point);
        Assert.Equal(score, result.score, 3);
        Assert.Equal(grade, result.shotGrade);
        Assert.Equal(0, result.aimTime);
        // The hit point is where the ray meets the plane, even for d 1.5, which is outside the
        // scoring ring.
        Assert.Equal(new Vector3(d, 0, 10), point);
    }

    /// <summary>
    /// With a minimum of 5 and a top of 10 the score is 5 + 5 * (1 - d), so 0.99 gives 5.05 and
    /// 0.15 gives 9.25. At the ring itself the score drops straight to 0, not to 5. The rows with a
    /// perfect threshold of 0 show that zero switches the grade off: even a centre hit of 10 stays
    /// normal.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, ArcheryGrade.normal)]
    [InlineData(0.99f, 0f, 5.05f, ArcheryGrade.normal)]
    [InlineData(1.0f, 0f, 0f, ArcheryGrade.normal)]
    [InlineData(1.2f, 0f, 0f, ArcheryGrade.normal)]
    [InlineData(0.1f, 9.5f, 9.5f, ArcheryGrade.perfect)]
    [InlineData(0.15f, 9.5f, 9.25f, ArcheryGrade.normal)]
    public void A_detailed_face_scores_from_its_minimum_at_the_lowest_ring_up_to_the_top(float d, float perfect, float score, int grade)
    {
        using var game = new TestGame();
        var face = Face<TargetDetail>();
        face.minScore = 5;
        face.perfectScore = perfect;
        var result = face.GetHitScore(At(d), out _);
        Assert.Equal(score, result.score, 3);
        Assert.Equal(grade, result.shotGrade);
    }

    [Fact]
    public void A_detailed_face_grades_good_above_its_good_threshold()
    {
        using var game = new TestGame();
        var face = Face<TargetDetail>();
        face.minScore = 5;
        // The good threshold has to be exceeded: d 0.2 scores 5 + 5 * 0.8 = 9.0, equal to the
        // threshold, and stays normal. The perfect threshold in the theory above is already met at
        // equality.
        face.goodScore = 9f;
        Assert.Equal(ArcheryGrade.good, face.GetHitScore(At(0.1f), out _).shotGrade); // 9.5
        Assert.Equal(ArcheryGrade.normal, face.GetHitScore(At(0.2f), out _).shotGrade); // 9.0
    }

    /// <summary>
    /// Two directions run parallel to the face and one points away from it, so none of these rays
    /// has a meeting point in front of its origin.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 1, 0)]
    public void A_ray_along_or_away_from_the_face_scores_zero_at_its_origin(float x, float y, float z)
    {
        using var game = new TestGame();
        // The origin is moved off the axis so that a returned zero vector could not pass for the
        // ray's origin.
        var ray = new Ray(new Vector3(0.1f, 0, 0), new Vector3(x, y, z));
        var result = Face<TargetCommon>().GetHitScore(ray, out var point);
        Assert.Equal(ArcheryScore.Zero, result);
        Assert.Equal(ray.Origin, point);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_replayed_whole_score_lands_in_the_ring_that_shows_it(int score)
    {
        using var game = new TestGame();
        var face = Face<TargetCommon>();
        var aim = face.GetSocreObject(score);
        Assert.Equal("target_" + score, aim.Name);
        // The ray starts one unit in front of the placed node and runs through it, so the face
        // scores exactly the spot that was chosen for this score.
        var back = face.GetHitScore(new Ray(aim.Position - Vector3.UnitZ, Vector3.UnitZ), out _);
        Assert.Equal(score, back.GetScore(ScoreMode.Integer));
    }

    /// <summary>
    /// In this score mode a perfect shows as 11, one above the top score: 9.7 comes back as 11,
    /// while 9.2 is only good and shows 10. NaN and negative input must end up as a plain 0.
    /// </summary>
    [Theory]
    [InlineData(9.2f, 10f, ArcheryGrade.good)]
    [InlineData(9.7f, 11f, ArcheryGrade.perfect)]
    [InlineData(11f, 11f, ArcheryGrade.perfect)]
    [InlineData(float.NaN, 0f, ArcheryGrade.normal)]
    [InlineData(-4f, 0f, ArcheryGrade.normal)]
    public void A_replayed_fraction_or_a_bad_value_from_a_peer_lands_where_its_shown_score_is(float score, float shown, int grade)
    {
        using var game = new TestGame();
        var face = Face<TargetCommon>();
        var aim = face.GetSocreObject(score);
        var back = face.GetHitScore(new Ray(aim.Position - Vector3.UnitZ, Vector3.UnitZ), out _);
        Assert.Equal(shown, back.GetScore(ScoreMode.IntegerWithPerfect));
        Assert.Equal(grade, back.shotGrade);
    }

    [Fact]
    public void A_block_pile_scores_nothing_but_is_hit()
    {
        using var game = new TestGame();
        var pile = Face<TargetBlockPile>();
        // No point on the pile is worked out: the ray's own origin comes back with the zero score.
        // The state still has to move to Hitted, which is how the hit can be told from a miss.
        var result = pile.HitTaret(At(0), out var point);
        Assert.Equal(ArcheryScore.Zero, result);
        Assert.Equal(At(0).Origin, point);
        Assert.Equal(TargetState.Hitted, pile._state);
    }

    [Fact]
    public void A_group_steps_its_children_and_answers_with_its_best_face()
    {
        using var game = new TestGame();
        var group = Resources.Load<Template>(Content.TargetTemplates.Group)!.Instantiate().GetComponent<TargetGroup>()!;
        game.Host.Frame();
        Assert.Equal(3, group.childTarget.Length);
        Assert.Contains(group, Target.list);
        // The first child is not in the shared list, so the calls to AllHitWait and AllReady below
        // can reach it only through the group.
        Assert.DoesNotContain(group.childTarget[0], Target.list);
        Target.AllHitWait();
        Assert.All(group.childTarget, c => Assert.Equal(TargetState.HitWaited, c._state));
        Target.AllReady();
        Assert.All(group.childTarget, c => Assert.Equal(TargetState.Ready, c._state));
        // Single throws unless exactly one child has a top score of 10, so the group template must
        // keep one such face for this test to work.
        var best = group.childTarget.Single(c => c.targetScore == 10);
        Assert.Same(best.centerAnchor, group.GetHightScoreCenterAnchor());
        Assert.Same(best.GetZeroScorePoint(), group.GetZeroScorePoint());
    }

    [Fact]
    public void A_collider_with_a_link_counts_as_its_target()
    {
        using var game = new TestGame();
        var target = Face<TargetCommon>();
        var plank = new Node("Plank");
        plank.AddComponent<LinkedTarget>().target = target;
        // The plank carries no target of its own and is resolved through its link. The target's
        // own node resolves directly, and a node with neither, or null, gives null without
        // throwing.
        Assert.Same(target, Target.GetTargetComponent(plank));
        Assert.Same(target, Target.GetTargetComponent(target.Node));
        Assert.Null(Target.GetTargetComponent(new Node("Stone")));
        Assert.Null(Target.GetTargetComponent(null));
    }

    [Fact]
    public void The_catalogue_files_active_providers_by_id_and_a_later_entry_wins()
    {
        // The game is left unstarted so that the providers below are registered before
        // StartUp.Run, after which the catalogue is read.
        using var game = new TestGame(boot: false);
        // Ids no content template takes.
        Resources.RegisterTemplate("Target/test/a", _ => { });
        Resources.RegisterTemplate("Target/test/b", _ => { });
        // The first two providers both claim id 250 with different templates, and the second one
        // registered has to win. The third is inactive, so its id 251 must stay unknown.
        Resources.Register("Target/test/p1", () => new TargetProvider { ObjList = [new TargetData { id = 250, obj = new AssetRef("Target/test/a") }] });
        Resources.Register("Target/test/p2", () => new TargetProvider { ObjList = [new TargetData { id = 250, obj = new AssetRef("Target/test/b") }] });
        Resources.Register("Target/test/p3", () => new TargetProvider { isActive = false, ObjList = [new TargetData { id = 251, obj = new AssetRef("Target/test/a") }] });
        Engine.Scenes.SceneManager.Load(Content.GameContent.StartScene);
        ZelPackage.StartUp.Run();

        // The template's name is the last part of its path, so "b" shows that the entry of the
        // second provider was kept.
        Assert.Equal("b", ((Template)TargetDict.GetObject(250)!).Name);
        Assert.Null(TargetDict.GetObject(251));
        Assert.Null(SharedControl.MakeTargetObject(TargetDict.NoTarget, Vector3.Zero));
        Assert.NotNull(TargetDict.GetObject(Content.TargetTemplates.StandardId));
    }
}
