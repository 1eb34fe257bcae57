using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;

namespace Content;

/// <summary>
/// Developer scene "sceneload": the range with a "Load" button at (360, 1180) that sends "LOAD"
/// to the flow layer "sceneload", whose scene load goes to the range through "loading" and
/// ends with "LOADED".
/// </summary>
public sealed class SceneLoadScene : Component
{
    public const string SceneName = "sceneload";
    public const string FlowLayer = "sceneload";
    public const string LoadEvent = "LOAD";
    public const string LoadKey = "load";
    public static readonly Vector2 LoadButton = new(360, 1180);

    public static void Build(Scene scene)
    {
        RangeScene.BuildBackdrop(scene);
        IconAtlas.Build();
        MenuRig.Build(rig =>
            Theme.Button(rig.Back.Node, "Load", LoadKey, ButtonStyle.Primary, LoadButton)
                .Node.AddComponent<OnButtonFsmEvent>().eventName = LoadEvent);
        new Node("SceneLoadScene").AddComponent<SceneLoadScene>();
    }

    protected override void Start() => FsmEntity.PushFsmEntity(FlowLayer);
}
