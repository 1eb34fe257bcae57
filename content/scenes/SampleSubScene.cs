using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// The menus sample's second scene "sampleSub": <see cref="SampleMenuSub"/> with the bundle's
/// ship and a way back, the initialiser the scene load waits for (1 s), a component that keeps
/// its object and a menu handler that does nothing.
/// </summary>
public sealed class SampleSubScene : Component
{
    public const string SceneName = SampleMenusScene.SubSceneName;
    static readonly Vector2 PictureCentre = new(360, 640);
    /// <summary>A light box behind the ship, so its white sail reads on the white page.</summary>
    static readonly Vector2 PictureWell = new(320, 320);

    public Text? state;

    public static void Build(Scene scene)
    {
        new Node(nameof(SampleInitSceneSub)).AddComponent<SampleInitSceneSub>();
        var self = SamplePage.Scene<SampleSubScene>(null, (self, back, rig) =>
        {
            self.Node.AddComponent<SampleInjectCode>();
            self.state = SamplePage.State(back);
            var root = new Node(nameof(SampleMenuSub), rig.Main.Node);
            RectTransform.Of(root).Stretch();
            var part = new Node("Part", root);
            RectTransform.Of(part).Stretch();
            var menu = root.AddComponent<SampleMenuSub>();
            menu.menuLifeType = MenuLifeType.Stay;
            root.AddComponent<SampleMenuSubHandler>();
            SamplePage.Title(part, "sampleSubTitle");
            SamplePage.Button(part, "PrevScene", "samplePrevScene", SamplePage.Row(0), menu.ButtonAct_PrevScene);
            SamplePage.Well(part, "PictureWell", PictureCentre, PictureWell);
            var picture = Image.Create(part, "Picture", Color.White);
            picture.RaycastTarget = false;
            Theme.Place(picture.RectTransform, PictureCentre, Vector2.Zero);
            menu.img = picture;
            HudMotion.OpenAndExit(root, part, nameof(Menu.Live), nameof(Menu.Dead));
        });
        ShownTextPrinter.Add(self.Node, SceneName).Follow(self.state);
    }

    protected override void Start() => Console.WriteLine($"{SampleMenusScene.Prefix} scene {SceneName}");

    protected override void Update()
    {
        if (state != null) state.Content = "state " + FsmEntity.CurrentStateName;
    }
}
