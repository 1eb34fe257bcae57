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
/// catalogue, drawn to full draw, seen from behind; Right steps the camera to the front, to a
/// first-person view, to a shelf of every item's showcase piece, and back. Prints
/// "[outfit] character bow quiver scope string" for every model it builds.
/// </summary>
public static class LineupScene
{
    public const string Name = "lineup";
    const float Spacing = 1.6f;
    static readonly Vector3 BehindEye = new(0.3f, 1.75f, -4.6f);
    static readonly Vector3 FrontEye = new(-0.3f, 1.6f, 4.4f);
    static readonly Vector3 LookAt = new(0, 1.15f, 0);
    /// <summary>The first-person stand and the showcase shelf are off to the side of the line.</summary>
    static readonly Vector3 FirstPersonAt = new(-20, 0, 0);
    static readonly Vector3 ShelfAt = new(20, 0, 0);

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
        int view;

        protected override void Start()
        {
            for (int i = 0; i < Gear.Length; i++)
            {
                var at = new Vector3((i - (Gear.Length - 1) / 2f) * Spacing, 0, 0);
                var line = Dress(Gear[i], at);
                Console.Out.WriteLine(line);
            }
            BuildFirstPerson();
            BuildShelf();
        }

        protected override void Update()
        {
            if (!Input.KeyPressed(Key.Right)) return;
            view = (view + 1) % 4;
            (Vector3 eye, Vector3 target) = view switch
            {
                0 => (BehindEye, LookAt),
                1 => (FrontEye, LookAt),
                2 => (FirstPersonAt + new Vector3(0, FieldBuilder.EyeHeight, 0), FirstPersonAt + new Vector3(0, 1.2f, 30)),
                _ => (ShelfAt + new Vector3(0, 1.4f, -3.6f), ShelfAt + new Vector3(0, 0.7f, 0)),
            };
            Node.Position = eye;
            Node.LookAt(target);
        }
    }

    /// <summary>The third character's arms and the fourth bow where a player's first-person view puts them.</summary>
    static void BuildFirstPerson()
    {
        var arms = Resources.Load<Template>(CharacterTemplates.FirstPersonPath(3))!.Instantiate();
        arms.Position = FirstPersonAt + FieldBuilder.FirstPersonOffset;
        var bow = Resources.Load<Template>(BowTemplates.Path(4))!.Instantiate(arms.Find(CharacterTemplates.BowPoint));
        Resources.Load<Template>(GearTemplates.ScopePath(3))!.Instantiate(bow.Find(BowTemplates.ScopePoint));
        var hand = arms.Find($"{CharacterTemplates.ArmRight}/{CharacterTemplates.ArrowPoint}")!;
        bow.Find(BowTemplates.StringHandPoint)!.Position = hand.Position;
        bow.GetComponent<BowStringPose>()!.Lay();
    }

    /// <summary>Every item's showcase piece: arrows, characters and bows at the back, quivers, scopes and strings in front (the small ones enlarged).</summary>
    static void BuildShelf()
    {
        Place(Item.listCharacter, new Vector3(-2.3f, 0, 0.6f), 0.55f, 1f);
        Place(Item.listBow, new Vector3(-0.1f, 1f, 0.6f), 0.42f, 1f);
        Place(Item.listQuiver, new Vector3(-1.9f, 0, -0.9f), 0.26f, 1f);
        Place(Item.listScope, new Vector3(-0.35f, 0.35f, -0.9f), 0.22f, ShelfZoom);
        Place(Item.listString, new Vector3(0.9f, 0.35f, -0.9f), 0.33f, 1f);
        Place(Item.listArrow, new Vector3(-0.3f, 1.25f, 2.2f), 0.45f, 1f);
    }

    const float ShelfZoom = 3f;

    static void Place(List<Item> items, Vector3 first, float gap, float scale)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var piece = items[i].showcasePrefab?.As<Template>();
            if (piece == null) continue;
            var node = piece.Instantiate();
            node.Position = ShelfAt + first + new Vector3(i * gap, 0, 0);
            node.LocalScale = new Vector3(scale);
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
