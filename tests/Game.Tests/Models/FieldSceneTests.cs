/*
 * Checks the built field scenes and the data rows that point at them. One test runs once for each
 * field name, loads that scene beside the running game, and checks its anchors, ground, flags,
 * markers and physics. The other checks that rows, registered scenes, skies and the object
 * dictionary agree.
 */
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Models;

public class FieldSceneTests
{
    public static TheoryData<string> Fields => new(FieldScenes.Names);

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_field_holds_every_anchor_and_ground_whose_top_is_y_0(string field)
    {
        using var game = new TestGame();
        // Additive loading leaves the game's own scene in place.
        var scene = SceneManager.Load(FieldScenes.SceneName(field), LoadMode.Additive);
        // The field's root is known by its anchors node, and exactly one root may have it.
        var root = Assert.Single(scene.Roots, r => r.Find(FieldBuilder.Anchors) != null);
        foreach (var name in FieldBuilder.SeatAnchors)
            Assert.NotNull(root.Find($"{FieldBuilder.Anchors}/{name}"));
        foreach (var name in FieldBuilder.CameraPoints)
            Assert.NotNull(root.Find($"{FieldBuilder.Cameras}/{name}"));
        var ground = root.Find($"{FieldBuilder.Ground}/{FieldBuilder.GroundBody}")!.GetComponent<BoxCollider>()!;
        // The top is the centre plus half the height: a box 2 high must have its centre at y -1.
        Assert.Equal(0f, ground.Node.Position.Y + ground.Size.Y / 2, 4);
        foreach (var d in FieldBuilder.FlagDistances)
        {
            // The flag's node is its pivot at the pole: the cloth runs out along +x, so turning about y swings it.
            var cloth = root.Find($"Flags/{FieldBuilder.Flag}{d}/Cloth")!.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.True(cloth.BoundsMin.X >= 0 && cloth.BoundsMax.X > 1f, $"flag {d} does not hang from its pole");
        }
        // Ten-metre markers out to 70 m.
        var markers = root.Find("Markers")!.GetComponentsInChildren<TextLabel>().Select(l => l.Text);
        // Order counts here: the markers must come from near to far.
        Assert.Equal(["10", "20", "30", "40", "50", "60", "70"], markers);
        // A shot lands on the ground: a ray down from above the lane meets it at y 0.
        game.Host.Frame();
        // From y 5 a ray of length 10 reaches y -5, so ground at 0 is hit halfway. The query goes
        // to this scene's own physics world.
        Assert.True(Physics.WorldOf(scene).Raycast(new(0, 5, 40), -System.Numerics.Vector3.UnitY, out var hit, 10f));
        Assert.Equal(0f, hit.Point.Y, 3);
    }

    [Fact]
    public void Field_rows_name_their_scenes_and_skies_within_the_list_and_the_dictionary_has_them()
    {
        using var game = new TestGame();
        // Sorting both sides ignores order but still catches a missing, extra or repeated row.
        Assert.Equal(FieldScenes.Names.Order(), Field.list.Select(f => f.id).Order());
        foreach (var row in Field.list)
        {
            Assert.True(SceneManager.IsRegistered(row.sceneName), $"{row.id} names no scene");
            // The sum must be a valid index: with 10 skies, 7 + 2 passes and 7 + 3 fails.
            Assert.InRange(row.skyMatNum + row.skyMatRand, 0, Skies.Count - 1);
        }
        Assert.True(Skies.Count >= 10);
        foreach (var name in Skies.Names)
            Assert.NotNull(ObjectDictionary.GetObject<Sky>(name)!.Panorama);
        var trans = ObjectDictionary.GetObject<Material>(Skies.TransMatName)!;
        Assert.Equal(Color.White.WithAlpha(0.35f), trans.Color);
        Assert.True(trans.Transparent);
    }
}
