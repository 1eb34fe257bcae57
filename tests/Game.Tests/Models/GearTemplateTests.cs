/*
 * Checks that the catalogue's gear, bow, scope and character templates exist, can be drawn and
 * have the attachment points other code looks up by name. The catalogue test walks the item rows
 * by reflection, while the others load templates by number, counting from 1. A template is
 * instantiated where a test needs world positions or a running frame, and its prototype is read
 * where structure is enough. AssertSpans and DistanceToLine hold the geometry for the bow string.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Models;

public class GearTemplateTests
{
    /// <summary>The template references each kind's rows must carry.</summary>
    static string[] Required(Item row) => row switch
    {
        ItemCharacter => ["playPrefab", "play1stPrefab", "showcasePrefab"],
        ItemBow or ItemScope or ItemQuiver => ["playPrefab", "showcasePrefab"],
        ItemString => ["stringMat", "showcasePrefab"],
        ItemArrow => ["playPrefab", "showcasePrefab"],
        _ => [],
    };

    [Fact]
    public void Every_template_a_catalogue_row_names_exists_and_builds_something_to_see()
    {
        using var game = new TestGame();
        var rows = Item.list;
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // Reflection finds the public AssetRef fields of a row's type, so a field added later
            // is checked without changing this test.
            var refs = row.GetType().GetFields()
                .Where(f => f.FieldType == typeof(AssetRef))
                .Select(f => (f.Name, Ref: (AssetRef?)f.GetValue(row)))
                .ToList();
            foreach (var name in Required(row))
                Assert.False(refs.Single(r => r.Name == name).Ref?.IsEmpty ?? true, $"{row.id} names no {name}");
            foreach (var (name, reference) in refs)
            {
                // Fields that are not required may be empty. The sprite field is passed over
                // because the checks below expect a material or a template.
                if (reference == null || reference.IsEmpty || name == "showcaseSpr") continue;
                var value = reference.Value;
                Assert.True(value != null, $"{row.id}.{name} names '{reference.Path}', which does not exist");
                // A string names a material, which cannot be instantiated, so its check ends here.
                if (name == "stringMat")
                {
                    Assert.IsType<Material>(value);
                    continue;
                }
                var built = Assert.IsType<Template>(value).Instantiate();
                // One drawable mesh with triangles is enough; parts without a mesh are allowed.
                Assert.Contains(built.GetComponentsInChildren<MeshRenderer>(), r => r.IsDrawable && r.Mesh!.TriangleCount > 0);
                // Destroyed at once so that built objects do not pile up over the catalogue.
                built.Destroy();
            }
        }
    }

    public static TheoryData<int> Bows => new(Enumerable.Range(1, BowTemplates.Count));

    [Theory]
    [MemberData(nameof(Bows))]
    public void A_bow_has_its_points_and_its_string_bends_to_the_draw_point(int number)
    {
        using var game = new TestGame();
        var bow = Resources.Load<Template>(BowTemplates.Path(number))!.Instantiate();
        // Away from the origin, a mix-up of local and world positions would show.
        bow.Position = new Vector3(3, 1, 2);
        Assert.NotNull(bow.GetComponent<MeshRenderer>());
        Assert.NotNull(bow.Find(BowTemplates.ScopePoint));
        Assert.NotNull(bow.Find(BowTemplates.ArrowHeadPoint));
        var hand = bow.Find(BowTemplates.StringHandPoint)!;
        Node top = bow.Find(BowTemplates.TopTip)!, bottom = bow.Find(BowTemplates.BottomTip)!;
        Node upper = bow.Find(BowTemplates.String)!, lower = bow.Find(BowTemplates.StringLower)!;
        // At rest the draw point is on the straight line between the tips, behind the grip.
        Assert.Equal(0f, DistanceToLine(hand.Position, top.Position, bottom.Position), 4);
        // Negative z is the archer's side, the direction in which the string is drawn below.
        Assert.True(hand.LocalPosition.Z < 0, "the string must sit on the archer's side");

        // Pulls the draw point half a unit back; the two string halves are fitted to it during the
        // next frame.
        hand.LocalPosition += new Vector3(0, 0, -0.5f);
        game.Host.Frame();
        AssertSpans(upper, top.Position, hand.Position);
        AssertSpans(lower, hand.Position, bottom.Position);

        var red = new Material(Color.FromHex("#E63946"));
        // Set on the upper half alone: the lower half must take over the same material object
        // within a frame.
        upper.GetComponent<MeshRenderer>()!.Material = red;
        game.Host.Frame();
        Assert.Same(red, lower.GetComponent<MeshRenderer>()!.Material);
    }

    /// <summary>A segment's mesh runs from z 0 to z 1 of its node.</summary>
    static void AssertSpans(Node segment, Vector3 from, Vector3 to)
    {
        // Start and end are mapped through the node, so its position, turn and length along z are
        // tested together, to within 0.0001.
        Assert.True(Vector3.Distance(from, segment.TransformPoint(Vector3.Zero)) < 1e-4f, $"{segment.Name} starts off its point");
        Assert.True(Vector3.Distance(to, segment.TransformPoint(Vector3.UnitZ)) < 1e-4f, $"{segment.Name} ends off its point");
    }

    /// <summary>
    /// Distance from p to the endless line through a and b, found by projecting p onto it. With a
    /// at the origin, b at (0, 0, 5) and p at (0, 1, 1), the nearest point is (0, 0, 1) and the
    /// result is 1. The two points must differ, or the direction cannot be normalised.
    /// </summary>
    static float DistanceToLine(Vector3 p, Vector3 a, Vector3 b)
    {
        var d = Vector3.Normalize(b - a);
        return Vector3.Distance(p, a + d * Vector3.Dot(p - a, d));
    }

    [Fact]
    public void Scopes_are_a_tube_with_the_lens_first_and_widen_with_the_tier()
    {
        using var game = new TestGame();
        // Starting from 0 also makes the first scope prove that its lens has a width.
        float last = 0;
        for (int i = 1; i <= GearTemplates.ScopeCount; i++)
        {
            var scope = Resources.Load<Template>(GearTemplates.ScopePath(i))!.Prototype;
            var tube = scope.GetChild(0);
            Assert.NotNull(tube.GetComponent<MeshRenderer>());
            // The lens must be the tube's first child, since it is reached by index here and on
            // the next line.
            Assert.Equal(GearTemplates.Lens, tube.GetChild(0).Name);
            float width = tube.GetChild(0).GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size.X;
            Assert.True(width > last, $"scope {i} is not wider than the one before");
            last = width;
        }
    }

    [Fact]
    public void A_character_carries_bow_left_arrow_right_quiver_behind_and_few_draw_calls()
    {
        using var game = new TestGame();
        for (int i = 1; i <= CharacterTemplates.Count; i++)
        {
            var figure = Resources.Load<Template>(CharacterTemplates.Path(i))!.Instantiate();
            var bow = figure.Find($"{CharacterTemplates.ArmLeft}/{CharacterTemplates.BowPoint}")!;
            // The arrow point hangs below the forearm, one joint further down than the bow point
            // on the left arm.
            var arrow = figure.Find($"{CharacterTemplates.ArmRight}/{CharacterTemplates.ForearmRight}/{CharacterTemplates.ArrowPoint}")!;
            var quiver = figure.Find($"{CharacterTemplates.Body}/{CharacterTemplates.QuiverPoint}")!;
            // These comparisons take +x as the archer's right and +z as the way to the target.
            Assert.True(bow.Position.X < arrow.Position.X, "the bow hand is left of the drawing hand");
            Assert.True(bow.Position.Z > arrow.Position.Z, "the bow hand reaches toward the target");
            Assert.True(quiver.Position.Z < 0, "the quiver hangs on the back");
            // The figure itself, without the gear its outfit puts in its hand and on its back.
            var gear = bow.GetComponentsInChildren<MeshRenderer>().Concat(quiver.GetComponentsInChildren<MeshRenderer>()).ToHashSet();
            // Between one and six renderers are allowed for the body, which bounds its draw calls.
            Assert.InRange(figure.GetComponentsInChildren<MeshRenderer>().Count(r => !gear.Contains(r)), 1, 6);

            var firstPerson = Resources.Load<Template>(CharacterTemplates.FirstPersonPath(i))!.Prototype;
            Assert.NotNull(firstPerson.Find(CharacterTemplates.BowPoint));
            // In the first-person template the arrow point sits directly under the right arm, with
            // no forearm in the path.
            Assert.NotNull(firstPerson.Find($"{CharacterTemplates.ArmRight}/{CharacterTemplates.ArrowPoint}"));
        }
    }
}
