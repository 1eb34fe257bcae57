/*
 * Registers one scene per practice field and builds its scenery when the scene manager calls the
 * registered builder. Each builder starts with FieldBuilder.Build, which gives the common field's
 * node, and hangs its own nodes under it. Scenery is gathered piece by piece in a MeshKit.Parts,
 * then handed to MeshCache under a fixed key and drawn as one mesh per kind. Scattered layouts
 * come from Random with a fixed seed, so a field looks the same at every build; adding, removing
 * or reordering a draw moves everything placed after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Content;

/// <summary>
/// The fields, each a scene that is added to the play scene: the common field plus its own
/// scenery. "meadow" has hills and flowers, "lake" water beyond 60 m with reeds, "forest" lines
/// of cone trees, "canyon" sandstone mesas in warmer light; "academy" is the plain range of the
/// tutorial, whose id sorts first: the tutorial plays on the field table's first row.
/// </summary>
public static class FieldScenes
{
    public const string Meadow = "meadow";
    public const string Lake = "lake";
    public const string Forest = "forest";
    public const string Canyon = "canyon";
    public const string Tutorial = "academy";
    const string ScenePrefix = "field-";
    /// <summary>
    /// The lake's water, causeway and reeds are all placed from this distance, and it is passed to
    /// FieldBuilder.Build too, so the shoreline moves as a whole when it changes.
    /// </summary>
    public const float WaterStart = 60f;

    /// <summary>
    /// Register names the fields one by one and does not read this list, so a new field has to be
    /// entered in both places.
    /// </summary>
    public static readonly string[] Names = [Meadow, Lake, Forest, Canyon, Tutorial];

    /// <summary>The scene that holds a field.</summary>
    public static string SceneName(string field) => ScenePrefix + field;

    /// <summary>
    /// Picked by index modulo the length, so greens can be added or dropped as long as one remains.
    /// </summary>
    static readonly string[] HillGreens = ["#6DB35A", "#58A04A", "#7CC06A", "#4F9A43"];
    static readonly string[] Petals = ["#FFD23F", "#E63946", "#F5F5F5", "#FF4081", "#8E44AD", "#FF8C1A"];
    /// <summary>
    /// The order matters: the first three are a mesa's base, wall and cap, and the fourth is the
    /// loose stones in the scrub.
    /// </summary>
    static readonly string[] Sandstone = ["#C96F3B", "#D98E55", "#B35A2E", "#E0A36B"];
    static readonly Color Water = Color.FromHex("#3D8FC4");
    static readonly Color Reed = Color.FromHex("#7A9A3A");
    static readonly Color Cattail = Color.FromHex("#6D4C41");
    static readonly Color Pine = Color.FromHex("#2E7D32");
    static readonly Color PineDark = Color.FromHex("#1B5E20");
    static readonly Color Trunk = Color.FromHex("#5D4037");
    static readonly Color Straw = Color.FromHex("#D9C27A");
    static readonly Color Scrub = Color.FromHex("#8A9A5B");

    public static void Register()
    {
        SceneManager.Register(SceneName(Meadow), _ => BuildMeadow());
        SceneManager.Register(SceneName(Lake), _ => BuildLake());
        SceneManager.Register(SceneName(Forest), _ => BuildForest());
        SceneManager.Register(SceneName(Canyon), _ => BuildCanyon());
        SceneManager.Register(SceneName(Tutorial), _ => BuildTutorial());
    }

    /// <summary>
    /// White, because the colours are given part by part to MeshKit.Parts and the material should
    /// add none of its own.
    /// </summary>
    static Material Painted() => new(Color.White);

    static void BuildMeadow()
    {
        var field = FieldBuilder.Build(Meadow, crowdSeed: 11);
        var random = new Random(12);
        var hills = new MeshKit.Parts("meadow-hills");
        var dome = MeshKit.Sphere(1, 10, 6);
        for (int i = 0; i < 9; i++)
        {
            // Steps of 24 m with up to 10 m of jitter keep neighbouring centres 14 to 34 m apart,
            // so the row runs unevenly from about -95 to 107.
            float x = -95 + i * 24 + (float)random.NextDouble() * 10;
            float z = 115 + (float)random.NextDouble() * 40;
            var size = new Vector3(22 + (float)random.NextDouble() * 18, 7 + (float)random.NextDouble() * 9, 16 + (float)random.NextDouble() * 10);
            // One dome mesh serves for all hills, shaped by the size vector; its centre lies 1 m
            // below the ground so that the hill rises out of the grass.
            hills.Add(dome, new Vector3(x, -1, z), Euler.ToQuaternion(0, (float)random.NextDouble() * 90, 0), Color.FromHex(HillGreens[i % HillGreens.Length]), size);
        }
        // Low rolls along both sides, outside the crowd.
        foreach (var side in new[] { -1f, 1f })
            for (int i = 0; i < 4; i++)
                hills.Add(dome, new Vector3(side * (38 + i * 6), -1.5f, 10 + i * 28), Quaternion.Identity, Color.FromHex(HillGreens[(i + 1) % HillGreens.Length]), new Vector3(16, 4 + i, 20));
        // The cache key must differ for each layout: the tutorial also has a node called Hills,
        // but its mesh goes by another key.
        MeshRenderer.Add(new Node("Hills", field), MeshCache.Get("meadow-hills", hills.Build), Painted());

        var flowers = new MeshKit.Parts("meadow-flowers");
        var bloom = MeshKit.Sphere(0.09f, 4, 2);
        var stem = MeshKit.Box(new Vector3(0.02f, 0.25f, 0.02f));
        for (int patch = 0; patch < 14; patch++)
        {
            float side = patch % 2 == 0 ? -1 : 1;
            // Patches alternate sides and advance 5 m at a time, from z 4 to 69, with centres 3.5
            // to 9.5 m off the middle of the lane.
            var centre = new Vector3(side * (3.5f + (float)random.NextDouble() * 6), 0, 4 + patch * 5f);
            // Drawn once per patch, so its flowers share one colour.
            var petal = Color.FromHex(Petals[random.Next(Petals.Length)]);
            for (int f = 0; f < 9; f++)
            {
                var at = centre + new Vector3((float)random.NextDouble() * 1.6f - 0.8f, 0, (float)random.NextDouble() * 1.6f - 0.8f);
                if (MathF.Abs(at.X) < 2.6f) continue;
                flowers.Add(stem, at + new Vector3(0, 0.12f, 0), Reed);
                flowers.Add(bloom, at + new Vector3(0, 0.27f, 0), petal);
            }
        }
        MeshRenderer.Add(new Node("Flowers", field), MeshCache.Get("meadow-flowers", flowers.Build), Painted());
    }

    static void BuildLake()
    {
        var field = FieldBuilder.Build(Lake, FieldScenes.WaterStart, crowdSeed: 21);
        // The water lies a hand below the grass; a grass causeway carries the lane out to the far targets.
        var water = new Node("Water", field) { LocalPosition = new Vector3(0, -0.04f, (WaterStart + FieldBuilder.GroundEnd) / 2) };
        // The plane is placed by its middle, so the node stands halfway between WaterStart and
        // GroundEnd and the water reaches exactly from one to the other.
        MeshRenderer.Add(water, MeshKit.Plane(FieldBuilder.GroundWidth, FieldBuilder.GroundEnd - WaterStart), new Material(Water));
        var causeway = new MeshKit.Parts("lake-causeway");
        for (float z = WaterStart; z < FieldBuilder.MarkerEnd + 10; z += FieldBuilder.Stripe)
        {
            // The band is counted from z 0, not from the shore, so light and dark depend only on
            // the distance: with a stripe of 5 m, z 60 would be band 12 and light, z 65 band 13
            // and dark.
            int band = (int)MathF.Floor(z / FieldBuilder.Stripe);
            // Shifted by half a stripe so the strip begins at z; 8 m of width puts the causeway's
            // edges at x -4 and 4.
            causeway.Add(MeshKit.Plane(8, FieldBuilder.Stripe), new Vector3(0, 0, z + FieldBuilder.Stripe / 2), band % 2 == 0 ? FieldBuilder.GrassLight : FieldBuilder.GrassDark);
        }
        MeshRenderer.Add(new Node("Causeway", field), MeshCache.Get("lake-causeway", causeway.Build), Painted());

        var random = new Random(22);
        var reeds = new MeshKit.Parts("lake-reeds");
        var blade = MeshKit.Cone(0.07f, 1.3f, 4);
        var head = MeshKit.Capsule(0.06f, 0.3f, 4, 1);
        for (int i = 0; i < 120; i++)
        {
            float x = -60 + i * 1f + (float)random.NextDouble();
            // Reeds that would stand on the causeway move out to 4.6 to 6.1 m on their own side: x
            // -2 with a draw of 0.5 becomes -5.35. Only these reeds use the extra draw, so
            // changing the limit also reshuffles the reeds that follow.
            if (MathF.Abs(x) < 4.6f) x = MathF.CopySign(4.6f + (float)random.NextDouble() * 1.5f, x);
            float z = WaterStart + (float)random.NextDouble() * 2.5f - 0.5f;
            float h = 1.4f + (float)random.NextDouble() * 0.9f;
            var lean = Euler.ToQuaternion((float)random.NextDouble() * 14 - 7, 0, (float)random.NextDouble() * 14 - 7);
            // The blade is 1.3 m tall before scaling, so a centre at 0.65 times h sets its foot on
            // the ground whatever the height.
            reeds.Add(blade, new Vector3(x, 0.65f * h, z), lean, Reed, new Vector3(1, h, 1));
            if (i % 3 == 0) reeds.Add(head, new Vector3(x, h * 1.1f, z), lean, Cattail);
        }
        MeshRenderer.Add(new Node("Reeds", field), MeshCache.Get("lake-reeds", reeds.Build), Painted());

        // The far shore: low green rolls across the water.
        var shore = new MeshKit.Parts("lake-shore");
        var dome = MeshKit.Sphere(1, 10, 6);
        for (int i = 0; i < 8; i++)
            shore.Add(dome, new Vector3(-100 + i * 28, -2, 165), Quaternion.Identity, Color.FromHex(HillGreens[i % HillGreens.Length]), new Vector3(22, 8 + (i % 3) * 3, 12));
        MeshRenderer.Add(new Node("FarShore", field), MeshCache.Get("lake-shore", shore.Build), Painted());
    }

    static void BuildForest()
    {
        var field = FieldBuilder.Build(Forest, crowdSeed: 31);
        var random = new Random(32);
        var trees = new MeshKit.Parts("forest-trees");
        var cone = MeshKit.Cone(1, 1, 7);
        var trunk = MeshKit.Box(new Vector3(0.35f, 1.6f, 0.35f));
        // Three cones overlap so that no gap shows between the tiers. For a height of 10 they span
        // 1.2 to 6.2, 4.45 to 8.95 and 7.65 to 11.15 m, so the tree ends a little over 1 m above
        // the height asked for. The trunk reaches 1.6 m, into the lowest cone.
        void Tree(Vector3 at, float height)
        {
            trees.Add(trunk, at + new Vector3(0, 0.8f, 0), Trunk);
            float r = height * 0.3f;
            trees.Add(cone, at + new Vector3(0, 1.2f + height * 0.25f, 0), Quaternion.Identity, PineDark, new Vector3(r, height * 0.5f, r));
            trees.Add(cone, at + new Vector3(0, 1.2f + height * 0.55f, 0), Quaternion.Identity, Pine, new Vector3(r * 0.78f, height * 0.45f, r * 0.78f));
            trees.Add(cone, at + new Vector3(0, 1.2f + height * 0.82f, 0), Quaternion.Identity, PineDark, new Vector3(r * 0.55f, height * 0.35f, r * 0.55f));
        }
        // A line of trees down each side behind the crowd, and a wall across the far end.
        foreach (var side in new[] { -1f, 1f })
            for (float z = -10; z < 120; z += 6)
                Tree(new Vector3(side * (19 + (float)random.NextDouble() * 3), 0, z + (float)random.NextDouble() * 2), 7 + (float)random.NextDouble() * 4);
        // Makes 26 trees, the last step at 67.5, each 9 to 14 m in height against 7 to 11 m along
        // the sides, so the far wall stands above the side lines.
        for (float x = -70; x <= 70; x += 5.5f)
            Tree(new Vector3(x + (float)random.NextDouble() * 2, 0, 100 + (float)random.NextDouble() * 8), 9 + (float)random.NextDouble() * 5);
        MeshRenderer.Add(new Node("Trees", field), MeshCache.Get("forest-trees", trees.Build), Painted());
    }

    /// <summary>Warm late light: the sun a little lower and gold, the shade warmer.</summary>
    static readonly Color CanyonSun = Color.FromHex("#F2C48C");
    static readonly Color CanyonAmbient = Color.FromHex("#8A7468");

    static void BuildCanyon()
    {
        var field = FieldBuilder.Build(Canyon, crowdSeed: 41);
        // Lighting is global, not part of the field's node, so these three values hold until
        // something else sets them. Skies writes the same three, so a sky applied after this build
        // replaces the canyon's light.
        Lighting.SunColor = CanyonSun;
        Lighting.Ambient = CanyonAmbient;
        // This is the way the light travels, so the sun itself stands behind and to the negative x
        // side, about 34 degrees up.
        Lighting.SunDirection = Vector3.Normalize(new Vector3(0.6f, -0.55f, 0.55f));
        var random = new Random(42);
        var rock = new MeshKit.Parts("canyon-mesas");
        // With radius 10 and height 20, the base narrows from 12.5 to 10 up to 7 m, the wall from
        // 10 to 9 up to 16 m, and the cap starts at 9.5, half a metre out over the wall.
        void Mesa(Vector3 at, float radius, float height)
        {
            // Layered bands: a wide base, a steep wall, a cap that overhangs a little.
            float turn = (float)random.NextDouble() * 60;
            // All three bands must take the same turn and squash, or their rims would no longer
            // meet.
            var q = Euler.ToQuaternion(0, turn, 0);
            var squash = new Vector3(1, 1, 0.7f + (float)random.NextDouble() * 0.5f);
            rock.Add(MeshKit.Tube([new(0, 0, 0), new(0, height * 0.35f, 0)], [radius * 1.25f, radius], 7), at, q, Color.FromHex(Sandstone[0]), squash);
            rock.Add(MeshKit.Tube([new(0, height * 0.35f, 0), new(0, height * 0.8f, 0)], [radius, radius * 0.9f], 7), at, q, Color.FromHex(Sandstone[1]), squash);
            rock.Add(MeshKit.Tube([new(0, height * 0.8f, 0), new(0, height, 0)], [radius * 0.95f, radius * 0.9f], 7), at, q, Color.FromHex(Sandstone[2]), squash);
        }
        for (int i = 0; i < 7; i++)
            Mesa(new Vector3(-90 + i * 30 + (float)random.NextDouble() * 10, 0, 120 + (float)random.NextDouble() * 35), 10 + (float)random.NextDouble() * 8, 18 + (float)random.NextDouble() * 16);
        foreach (var side in new[] { -1f, 1f })
            for (int i = 0; i < 4; i++)
                Mesa(new Vector3(side * (36 + (float)random.NextDouble() * 12), 0, 5 + i * 26), 7 + (float)random.NextDouble() * 4, 9 + (float)random.NextDouble() * 10);
        MeshRenderer.Add(new Node("Mesas", field), MeshCache.Get("canyon-mesas", rock.Build), Painted());

        var scrub = new MeshKit.Parts("canyon-scrub");
        var bush = MeshKit.Sphere(0.5f, 6, 3);
        var stone = MeshKit.Box(Vector3.One);
        for (int i = 0; i < 40; i++)
        {
            // Sides alternate on i while every third piece is a stone, so the 14 stones fall
            // evenly, seven to a side.
            float side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (3.5f + (float)random.NextDouble() * 6), 0, (float)random.NextDouble() * 90);
            // The stone is 0.35 m tall with its centre at 0.15, so it sits slightly sunk in the
            // ground. Its turn comes from i and uses no draw.
            if (i % 3 == 0) scrub.Add(stone, at + new Vector3(0, 0.15f, 0), Euler.ToQuaternion(0, i * 23, 0), Color.FromHex(Sandstone[3]), new Vector3(0.6f, 0.35f, 0.45f));
            else scrub.Add(bush, at + new Vector3(0, 0.15f, 0), Quaternion.Identity, Scrub, new Vector3(0.8f, 0.55f, 0.8f));
        }
        MeshRenderer.Add(new Node("Scrub", field), MeshCache.Get("canyon-scrub", scrub.Build), Painted());
    }

    /// <summary>The plain practice range: the common field with straw bales by the line.</summary>
    static void BuildTutorial()
    {
        var field = FieldBuilder.Build(Tutorial, crowdSeed: 51);
        var bales = new MeshKit.Parts("tutorial-bales");
        var bale = MeshKit.Box(new Vector3(1.2f, 0.6f, 0.6f));
        // Bales are 0.6 m tall, so a centre at 0.3 rests on the ground and the one at 0.9 lies on
        // top of the first.
        foreach (var at in new[] { new Vector3(-6.5f, 0.3f, -2), new Vector3(-6.5f, 0.9f, -2), new Vector3(6.5f, 0.3f, -1.5f), new Vector3(-7f, 0.3f, 20), new Vector3(7f, 0.3f, 40) })
            bales.Add(bale, at, Straw);
        MeshRenderer.Add(new Node("Bales", field), MeshCache.Get("tutorial-bales", bales.Build), Painted());
        var hills = new MeshKit.Parts("tutorial-hills");
        var dome = MeshKit.Sphere(1, 10, 6);
        // No random numbers here: the modulo terms vary the row, with z alternating between 150
        // and 162 and the vertical size cycling through 6, 9 and 12.
        for (int i = 0; i < 6; i++)
            hills.Add(dome, new Vector3(-90 + i * 36, -1, 150 + (i % 2) * 12), Quaternion.Identity, Color.FromHex(HillGreens[i % HillGreens.Length]), new Vector3(30, 6 + (i % 3) * 3, 14));
        MeshRenderer.Add(new Node("Hills", field), MeshCache.Get("tutorial-hills", hills.Build), Painted());
    }
}
