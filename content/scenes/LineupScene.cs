using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// A developer scene: the four characters side by side, each in other gear from the item
/// catalogue, built by its own outfit from its own equipment, at full draw, seen from behind; Right steps the camera to the front, to a
/// first-person view, to a shelf of every item's showcase piece, and back. Prints
/// "[outfit] character bow quiver scope string" for every model it builds.
/// </summary>
public static class LineupScene
{
    public const string Name = "lineup";
    const float Spacing = 1.1f;
    static readonly Vector3 BehindEye = new(0.3f, 1.9f, -8.4f);
    static readonly Vector3 FrontEye = new(-0.3f, 1.7f, 8.2f);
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

    /// <summary>The third character's arms with the fourth bow where a player's first-person view puts them, drawn.</summary>
    static void BuildFirstPerson()
    {
        var equipment = new EquippedItem { character = 2, bow = 3, scope = 2, bowString = 2, quiver = 2 };
        var arms = Dressed(Row<ItemCharacter>(Item.listCharacter, equipment.character).play1stPrefab, equipment);
        arms.Position = FirstPersonAt + FieldBuilder.FirstPersonOffset;
        PlayDrawn(arms);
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

    /// <summary>One archer in its own gear, built by its outfit, at full draw; returns the outfit line of what was built.</summary>
    static string Dress(int[] gear, Vector3 at)
    {
        var equipment = new EquippedItem
        {
            character = (byte)gear[0], bow = (byte)gear[1], quiver = (byte)gear[2], scope = (byte)gear[3], bowString = (byte)gear[4],
        };
        var figure = Dressed(Row<ItemCharacter>(Item.listCharacter, gear[0]).playPrefab, equipment);
        figure.Position = at;
        PlayDrawn(figure);
        return OutfitLine(figure);
    }

    /// <summary>A character model that knows its equipment before it wakes, so its outfit builds that gear.</summary>
    static Node Dressed(AssetRef? reference, EquippedItem equipment)
    {
        var template = reference?.As<Template>() ?? throw new InvalidOperationException($"No template at '{reference?.Path}'.");
        var holder = new Node("Dressing");
        holder.SetActive(false);
        var figure = template.Instantiate(holder);
        figure.GetComponent<CharOutfit>()!.seatEquipment = equipment;
        figure.SetParent(null, keepWorldPose: false);
        holder.Destroy();
        return figure;
    }

    /// <summary>Full draw: the aim pose with the string bound to the drawing hand.</summary>
    static void PlayDrawn(Node figure)
    {
        figure.GetComponent<Animator>()?.Play(CharacterRig.Aim);
        figure.GetComponent<BowStringBind>()?.BindString();
    }

    /// <summary>"[outfit] character bow quiver scope string", each the piece the outfit built ("none" for a piece it did not).</summary>
    static string OutfitLine(Node figure)
    {
        var outfit = figure.GetComponent<CharOutfit>()!;
        var bow = outfit.bowOutfit;
        var scope = bow?.scopePoint is { ChildCount: > 0 } point ? point.GetChild(0).Name : None;
        var worn = bow?.bowstringRenderer?.Material;
        var stringItem = Item.listString.OfType<ItemString>().FirstOrDefault(i => worn != null && ReferenceEquals(i.stringMat?.As<Material>(), worn));
        return string.Create(CultureInfo.InvariantCulture,
            $"[outfit] {figure.Name} {outfit.bowObj?.Name ?? None} {outfit.quiverObj?.Name ?? None} {scope} {stringItem?.id ?? None}");
    }

    const string None = "none";
}
