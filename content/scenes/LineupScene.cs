using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// A developer scene: the four characters side by side, each in other gear taken from the item
/// catalogue, drawn to full draw, seen from behind; Right turns the camera to the front and
/// back. Prints "[outfit] character bow quiver scope string" for every model it builds.
/// </summary>
public static class LineupScene
{
    public const string Name = "lineup";
    const float Spacing = 1.6f;
    static readonly Vector3 BehindEye = new(0.3f, 1.75f, -4.6f);
    static readonly Vector3 FrontEye = new(-0.3f, 1.6f, 4.4f);
    static readonly Vector3 LookAt = new(0, 1.15f, 0);

    /// <summary>Per model: character, bow, quiver, scope and string positions in their kind lists.</summary>
    static readonly int[][] Gear =
    [
        [0, 0, 0, 0, 0],
        [1, 2, 1, 1, 1],
        [2, 4, 3, 3, 2],
        [3, 6, 4, 4, 3],
    ];

    public static void Build(Scene scene)
    {
        Lighting.Reset();
        var eye = new Node("MainCamera") { Tag = Camera.MainCameraTag, Position = BehindEye };
        eye.LookAt(LookAt);
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.Sky = Sky.Day;
        MeshRenderer.Add(new Node("Ground"), FieldBuilder.Stripes(40f), new Material(Color.White));
        eye.AddComponent<Director>();
    }

    /// <summary>Builds the line once the catalogue is loaded (the start-up runs after the scene is built).</summary>
    sealed class Director : Component
    {
        bool front;

        protected override void Start()
        {
            for (int i = 0; i < Gear.Length; i++)
            {
                var at = new Vector3((i - (Gear.Length - 1) / 2f) * Spacing, 0, 0);
                var line = Dress(Gear[i], at);
                Console.Out.WriteLine(line);
            }
        }

        protected override void Update()
        {
            if (!Input.KeyPressed(Key.Right) && !Input.KeyPressed(Key.Left)) return;
            front = !front;
            Node.Position = front ? FrontEye : BehindEye;
            Node.LookAt(LookAt);
        }
    }

    static T Row<T>(List<Item> list, int index) where T : Item => (T)list[Math.Clamp(index, 0, list.Count - 1)];

    /// <summary>One archer in its gear, string pulled to the drawing hand; returns the outfit line of what was built.</summary>
    static string Dress(int[] gear, Vector3 at)
    {
        var character = Row<ItemCharacter>(Item.listCharacter, gear[0]);
        var bowItem = Row<ItemBow>(Item.listBow, gear[1]);
        var quiverItem = Row<ItemQuiver>(Item.listQuiver, gear[2]);
        var scopeItem = Row<ItemScope>(Item.listScope, gear[3]);
        var stringItem = Row<ItemString>(Item.listString, gear[4]);

        var figure = Make(character.playPrefab, null);
        figure.Position = at;
        var bow = Make(bowItem.playPrefab, figure.Find($"{CharacterTemplates.ArmLeft}/{CharacterTemplates.BowPoint}"));
        var quiver = Make(quiverItem.playPrefab, figure.Find($"{CharacterTemplates.Body}/{CharacterTemplates.QuiverPoint}"));
        var scope = Make(scopeItem.playPrefab, bow.Find(BowTemplates.ScopePoint));
        var material = stringItem.stringMat?.As<Material>();
        if (material != null) bow.Find(BowTemplates.String)!.GetComponent<MeshRenderer>()!.Material = material;
        // Full draw: the string's draw point at the drawing hand.
        var hand = figure.Find($"{CharacterTemplates.ArmRight}/{CharacterTemplates.ForearmRight}/{CharacterTemplates.ArrowPoint}")!;
        bow.Find(BowTemplates.StringHandPoint)!.Position = hand.Position;
        bow.GetComponent<BowStringPose>()!.Lay();
        var stringName = material != null ? System.IO.Path.GetFileName(stringItem.stringMat!.Path) : "none";
        return string.Create(CultureInfo.InvariantCulture, $"[outfit] {figure.Name} {bow.Name} {quiver.Name} {scope.Name} {stringName}");
    }

    static Node Make(AssetRef? reference, Node? parent)
    {
        var template = reference?.As<Template>() ?? throw new InvalidOperationException($"No template at '{reference?.Path}'.");
        return template.Instantiate(parent);
    }
}
