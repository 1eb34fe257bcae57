using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;

namespace Content;

/// <summary>
/// Developer scene "menus": the range with the menu rig. "Open" sends "OPEN" to the scene's
/// graph, which opens <see cref="MenuDemoPanel"/> by a depth-1 package and returns on "BACK"
/// at depth 0; "Dialog" shows the sample dialog. The demo menus print their Live and Dead.
/// </summary>
public sealed class MenusScene : Component
{
    public const string SceneName = "menus";
    public const string FlowLayer = "menus";
    public const string OpenEvent = "OPEN";
    public const string Prefix = "[menus]";
    public static readonly Vector2 OpenButton = new(180, 1180);
    public static readonly Vector2 DialogButton = new(540, 1180);
    public const string OpenKey = "menuDemoOpen";
    public const string DialogKey = "menuDemoDialog";

    public static void Build(Scene scene)
    {
        RangeScene.BuildBackdrop(scene);
        IconAtlas.Build();
        MenuRig.Build(rig =>
        {
            var back = rig.Back.Node;
            Theme.Button(back, "Open", OpenKey, ButtonStyle.Primary, OpenButton)
                .Node.AddComponent<OnButtonFsmEvent>().eventName = OpenEvent;
            var dialog = Theme.Button(back, "Dialog", DialogKey, ButtonStyle.Secondary, DialogButton);
            dialog.Clicked.AddListener(ShowDialog);
        });
        new Node("MenusScene").AddComponent<MenusScene>();
    }

    protected override void Start() => FsmEntity.PushFsmEntity(FlowLayer);

    static void ShowDialog()
    {
        var manager = MenuManager.Instance.Live();
        var template = Resources.Load<Template>(MenuTemplates.Folder + "/" + MenuModalSample.TemplateName);
        if (manager == null || template == null) return;
        manager.OpenMenu<MenuModalSample>(template)?.Init(MenuModalSample.Sample(
            yes: () => Console.WriteLine($"{Prefix} dialog yes"),
            no: () => Console.WriteLine($"{Prefix} dialog no")));
    }

    /// <summary>Writes "[menus] &lt;menu&gt; &lt;step&gt;" to the output, for scripts that check the flow.</summary>
    public static void Print(Menu menu, MenuLifeStep step) => Console.WriteLine($"{Prefix} {menu.Node.Name} {step}");
}
