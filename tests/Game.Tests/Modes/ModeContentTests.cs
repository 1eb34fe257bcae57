/*
 * Checks the field, target, friend match and character tables against the code that looks rows up
 * by id, so a renamed or missing row shows here and not in play. Each test boots its own TestGame
 * and then reads the static tables, which is why the game is created first and kept alive to the
 * end of the test.
 */
using Content;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes;

/// <summary>What the tutorial and the Friend match take from the tables.</summary>
public class ModeContentTests
{
    [Fact]
    public void The_tutorial_plays_on_the_plain_range_the_first_row_of_the_field_table()
    {
        using var game = new TestGame();
        Assert.Equal(FieldScenes.Tutorial, Field.list[0].id);
        Assert.Equal(FieldScenes.SceneName(FieldScenes.Tutorial), Field.list[0].sceneName);
        Assert.Same(Field.list[0], TutorialState.FirstField());
        Assert.NotNull(TargetDict.GetObject(TutorialControl.TargetId));
    }

    [Fact]
    public void The_first_friend_match_row_names_fields_and_targets_that_exist_and_two_characters_can_be_drawn()
    {
        using var game = new TestGame();
        var row = FriendMatchState.GetSeason(0)!;
        Assert.Equal("friend-00", row.id);
        Assert.NotEmpty(row.fieldID);
        foreach (var id in row.fieldID)
            Assert.True(Field.dict.TryGetValue(id, out var field) && SceneManager.IsRegistered(field.sceneName), $"field '{id}'");
        Assert.Equal([TargetTemplates.StandardId, TargetTemplates.DetailId], row.targetID);
        foreach (var id in row.targetID) Assert.NotNull(TargetDict.GetObject(id));
        // Equal bounds make this an exact check: distance less half the spread is 15 and plus half
        // is 25, so the row holds 20 with a spread of 10.
        Assert.InRange(row.targetDistance - row.targetDistanceSpread / 2, 15f, 15f);
        Assert.InRange(row.targetDistance + row.targetDistanceSpread / 2, 25f, 25f);
        Assert.Equal(0.5f, row.windAppearRatio);
        Assert.True(Item.listCharacter.Count >= 2);
    }

    [Fact]
    public void Every_field_builds_its_own_scenery_whichever_was_built_first()
    {
        using var game = new TestGame();
        var hills = new[] { FieldScenes.Meadow, FieldScenes.Tutorial }.Select(field =>
        {
            // Loaded additively, so the first scene stays while the second builds, and a mesh
            // shared between them would show as one reference.
            var scene = SceneManager.Load(FieldScenes.SceneName(field), LoadMode.Additive);
            var root = scene.Roots.Single(r => r.Find("Hills") != null);
            return root.Find("Hills")!.GetComponent<MeshRenderer>()!.Mesh;
        }).ToList();
        Assert.NotSame(hills[0], hills[1]);
    }
}
