/*
 * Builds a page with two ways of holding an atlas bundle, one above the other: the upper half is
 * driven by SampleMenuABManagerSprite, the lower by SampleMenuABundleSprite. Each half has its own
 * buttons, sprite slots and state text, and here the two share only the list of sprite names.
 * Build fills the page in the SamplePage.Scene callback, stores both components on the scene
 * component and then hands their state texts to the printer. Update writes at the foot of the page
 * which bundles are held.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// Developer scene "sampleBundles": the bundle "sample/atlas" through the bundle manager (load in
/// the background, load at once, unload, four sprites) and the bundle file "sampleatlas" from the
/// streaming folder (load, unload, four sprites). Prints "[sampleBundles] &lt;state&gt;" as each
/// sample's state changes ("READY", "NO ASSET BUNDLE").
/// </summary>
public sealed class SampleBundlesScene : Component
{
    public const string SceneName = "sampleBundles";
    const float ManagerNoteY = 170f;
    const float ManagerSpritesY = 530f;
    const float ManagerStateY = 612f;
    const float FileNoteY = 684f;
    const float FileFirstY = 750f;
    const float FileSpritesY = 948f;
    const float FileStateY = 1032f;
    const float SlotSide = 104f;
    /// <summary>
    /// Distance between slot centres. Slot subtracts 1.5, the middle of 0 to 3, so the four stand
    /// at x 168, 296, 424 and 552 with 24 between the squares; another number of sprites would need
    /// another middle.
    /// </summary>
    const float SlotStep = 128f;
    static readonly Vector2 NoteBox = new(640, 40);

    public SampleMenuABManagerSprite? manager;
    public SampleMenuABundleSprite? file;
    public Text? state;

    /// <summary>Where sprite slot n of a row stands.</summary>
    public static Vector2 Slot(float y, int n) => new(SamplePage.ColumnX + (n - 1.5f) * SlotStep, y);

    public static Vector2 ManagerSlot(int n) => Slot(ManagerSpritesY, n);
    public static Vector2 FileSlot(int n) => Slot(FileSpritesY, n);
    /// <summary>
    /// Rows of the lower half, counted from its own first row: row 0 is at y 750 and row 1 at 840.
    /// </summary>
    public static Vector2 FileRow(int i) => new(SamplePage.ColumnX, FileFirstY + SamplePage.Step * i);

    public static void Build(Scene scene)
    {
        var self = SamplePage.Scene<SampleBundlesScene>("sampleBundlesTitle", (self, back, rig) =>
        {
            var m = back.AddComponent<SampleMenuABManagerSprite>();
            Note(back, "ManagerNote", "sampleBundleManagerNote", ManagerNoteY);
            SamplePage.Button(back, "ManagerLoad", "load", SamplePage.Row(0), m.ButtonAct_Load);
            SamplePage.Button(back, "ManagerLoadFile", "sampleLoadNow", SamplePage.Row(1), m.ButtonAct_LoadFromFile, style: ButtonStyle.Secondary);
            SamplePage.Button(back, "ManagerUnload", "sampleUnload", SamplePage.Row(2), m.ButtonAct_Unload, style: ButtonStyle.Secondary);
            // Slot n passes n to ButtonAct_Sprite, and Slots makes one image for each entry of
            // SpriteNames, so img and sprName match index by index.
            m.img = Slots(back, "Manager", ManagerSlot, m.ButtonAct_Sprite);
            m.sprName = SampleContent.SpriteNames;
            m.stateText = SamplePage.Value(back, "ManagerState", new Vector2(SamplePage.ColumnX, ManagerStateY), SamplePage.TextBox, TextStyle.Number);

            var f = back.AddComponent<SampleMenuABundleSprite>();
            Note(back, "FileNote", "sampleBundleFileNote", FileNoteY);
            SamplePage.Button(back, "FileLoad", "load", FileRow(0), f.ButtonAct_Load);
            SamplePage.Button(back, "FileUnload", "sampleUnload", FileRow(1), f.ButtonAct_Unload, style: ButtonStyle.Secondary);
            f.img = Slots(back, "File", FileSlot, f.ButtonAct_Sprite);
            f.sprName = SampleContent.SpriteNames;
            f.stateText = SamplePage.Value(back, "FileState", new Vector2(SamplePage.ColumnX, FileStateY), SamplePage.TextBox, TextStyle.Number);

            self.manager = m;
            self.file = f;
            self.state = SamplePage.State(back);
        });
        // Both fields are set inside the callback, so this line relies on SamplePage.Scene having
        // run it before returning; otherwise it would end in a null reference.
        ShownTextPrinter.Add(self.Node, SceneName).Follow(self.manager!.stateText).Follow(self.file!.stateText);
    }

    static void Note(Node parent, string name, string key, float y)
    {
        var note = Theme.Label(parent, name, key, TextStyle.Note);
        Theme.Place(note.RectTransform, new Vector2(SamplePage.ColumnX, y), NoteBox);
    }

    /// <summary>Four square slot buttons, each with its number and the image a sprite goes into.</summary>
    static Image?[] Slots(Node parent, string prefix, Func<int, Vector2> at, Action<int> press)
    {
        var images = new Image?[SampleContent.SpriteNames.Length];
        for (int n = 0; n < images.Length; n++)
        {
            // A for loop has one n for all its lambdas; without this copy every press would send
            // the final value, 4, instead of its own slot.
            int slot = n;
            var name = prefix + "Sprite" + n.ToString(CultureInfo.InvariantCulture);
            var button = Theme.FixedButton(parent, name, (n + 1).ToString(CultureInfo.InvariantCulture), ButtonStyle.Secondary, at(n), new Vector2(SlotSide));
            button.Clicked.AddListener(() => press(slot));
            // The number waits in the corner; the sprite fills the slot.
            var number = UiText.LabelOf(button)!;
            number.Align = TextAlign.TopLeft;
            number.BestFit = false;
            number.FontSize = Theme.SmallSize;
            number.Color = Theme.InkMuted;
            number.RectTransform.Stretch(Theme.Gap / 2, Theme.Gap / 4, 0, 0);
            var image = Image.Create(button.Node, "Sprite", Color.White);
            image.PreserveAspect = true;
            // The picture covers most of the button, so it takes no pointer hits and leaves them
            // to the button.
            image.RaycastTarget = false;
            image.RectTransform.Stretch(Theme.Gap / 2, Theme.Gap / 2, Theme.Gap / 2, Theme.Gap / 2);
            image.Node.AddComponent<EmptyWithoutSprite>();
            images[n] = image;
        }
        return images;
    }

    /// <summary>
    /// Does nothing until Build has set state, and counts a missing component as holding nothing.
    /// The manager's bundle is named first; with both held, the two names follow "held: " with a
    /// comma between them. The printer does not follow this text.
    /// </summary>
    protected override void Update()
    {
        if (state == null) return;
        var held = new List<string>();
        if (manager?.HoldsBundle == true) held.Add(SampleMenuABManagerSprite.BundleName);
        if (file?.HoldsBundle == true) held.Add(SampleMenuABundleSprite.FileName);
        state.Content = held.Count == 0 ? "no bundle held" : "held: " + string.Join(", ", held);
    }
}
