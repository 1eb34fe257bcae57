/*
 * Builds two full screens and a dialog, and starts the flow layer they run under. Build puts the
 * state text on the back panel, the two screens on the main panel and the dialog on the popup
 * panel; each menu component gets its widgets and its show effects in menuTarget. Once the scene
 * runs, Start prints the scene line and pushes the flow layer if it is not the current one, and
 * Update shows the name of the current flow state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// Developer scene "sampleMenus": <see cref="SampleMenuMain"/> (next scene, option, dialog),
/// <see cref="SampleMenuOption"/> and <see cref="SampleModalMenu"/> under the flow layer
/// "sampleMenus", whose "LOAD_SCENE" loads "sampleSub" and comes back. Each load prints
/// "[sampleMenus] scene &lt;name&gt;".
/// </summary>
public sealed class SampleMenusScene : Component
{
    public const string SceneName = "sampleMenus";
    public const string SubSceneName = "sampleSub";
    public const string FlowLayer = "sampleMenus";
    public const string Prefix = "[sampleMenus]";
    static readonly Vector2 DialogCentre = new(360, 640);
    static readonly Vector2 DialogSize = new(600, 360);
    const float DialogMessageY = 116f;
    const float DialogButtonsY = 276f;
    static readonly Vector2 DialogButton = new(168, 80);

    public Text? state;

    public static void Build(Scene scene)
    {
        // With no title key the page gets only its backdrop, because each screen brings a title of
        // its own.
        var self = SamplePage.Scene<SampleMenusScene>(null, (self, back, rig) =>
        {
            self.state = SamplePage.State(back);
            BuildMain(rig.Main.Node);
            BuildOption(rig.Main.Node);
            BuildDialog(rig.Popup.Node);
        });
        ShownTextPrinter.Add(self.Node, SceneName).Follow(self.state);
    }

    /// <summary>A pooled screen of the page: a node named after its menu, its parts fading and sliding in.</summary>
    static (Node root, Node part) Screen(Node panel, string name)
    {
        var root = new Node(name, panel);
        RectTransform.Of(root).Stretch();
        var part = new Node("Part", root);
        RectTransform.Of(part).Stretch();
        return (root, part);
    }

    static void BuildMain(Node panel)
    {
        var (root, part) = Screen(panel, nameof(SampleMenuMain));
        var menu = root.AddComponent<SampleMenuMain>();
        menu.menuLifeType = MenuLifeType.Stay;
        SamplePage.Title(part, "sampleMenusTitle");
        SamplePage.Button(part, "NextScene", "sampleNextScene", SamplePage.Row(0), menu.ButtonAct_NextScene);
        SamplePage.Button(part, "Option", "sampleOption", SamplePage.Row(1), menu.ButtonAct_Option, style: ButtonStyle.Secondary);
        SamplePage.Button(part, "Dialog", "sampleDialog", SamplePage.Row(2), menu.ButtonAct_Dialog, style: ButtonStyle.Secondary);
        // The fade works on the part, while the menu component sits on the root above it, so the
        // node that carries the menu is left alone.
        menu.menuTarget = [Theme.Fade(part, realTime: false)];
    }

    static void BuildOption(Node panel)
    {
        var (root, part) = Screen(panel, nameof(SampleMenuOption));
        var menu = root.AddComponent<SampleMenuOption>();
        menu.menuLifeType = MenuLifeType.Stay;
        SamplePage.Title(part, "sampleOptionTitle");
        SamplePage.Button(part, "Back", "back", SamplePage.Row(0), menu.ButtonAct_Back);
        menu.menuTarget = [Theme.Fade(part, realTime: false), Theme.SlideUp(part, realTime: false)];
    }

    static void BuildDialog(Node panel)
    {
        var root = new Node(nameof(SampleModalMenu), panel);
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<SampleModalMenu>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var backdrop = Theme.BackdropLayer(root);
        var box = Theme.Panel(root, "Panel", DialogCentre, DialogSize).Node;
        // Positions from here on are measured within the box, not the page: the message is centred
        // at x 300 and covers y 56 to 176, clear of the buttons, which begin at 236.
        menu.messageText = SamplePage.Value(box, "Message", new Vector2(DialogSize.X / 2, DialogMessageY), new Vector2(DialogSize.X - 2 * Theme.Padding, 120), TextStyle.Body);
        float step = DialogButton.X + Theme.Gap;
        // Makes answer i, placed (i - 1) steps from the box's middle: 1 stands at x 300, 0 and 2
        // one button width plus a Gap to either side. The caption starts empty and is handed out
        // so that the menu can hold it along with the button.
        Button Answer(string name, int i, ButtonStyle style, out Text caption)
        {
            var button = Theme.FixedButton(box, name, "", style, new Vector2(DialogSize.X / 2 + (i - 1) * step, DialogButtonsY), DialogButton);
            caption = UiText.LabelOf(button)!;
            return button;
        }
        menu.yesButton = Answer("Yes", 0, ButtonStyle.Primary, out var yes);
        menu.noButton = Answer("No", 1, ButtonStyle.Secondary, out var no);
        menu.subButton = Answer("Sub", 2, ButtonStyle.Secondary, out var sub);
        (menu.yesText, menu.noText, menu.subText) = (yes, no, sub);
        // The backdrop and the box are separate targets, so the backdrop only fades while the pop
        // is applied to the box alone.
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(box, realTime: true)];
    }

    /// <summary>
    /// The same constant is pushed and compared, so the check recognises the layer. With no current
    /// layer the name is null, which differs from it, and the layer is pushed.
    /// </summary>
    protected override void Start()
    {
        Console.WriteLine($"{Prefix} scene {SceneName}");
        // Coming back from the sub scene the layer is still running and leads on itself.
        if (FsmEntity.currentFsm?.Name != FlowLayer) FsmEntity.PushFsmEntity(FlowLayer);
    }

    /// <summary>
    /// Reads the state name each frame, so the text follows the flow whichever screen or button
    /// changed it.
    /// </summary>
    protected override void Update()
    {
        if (state != null) state.Content = "state " + FsmEntity.CurrentStateName;
    }
}
