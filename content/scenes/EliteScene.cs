using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The Elite scene: the play rig, touch input, the interface and the initialiser that warms the
/// menus; the season's field comes with the run's start, the archer with the Elite graph. The
/// bow points down the range and the player finds the board.
/// </summary>
public static class EliteScene
{
    public const string Name = "elite";
    /// <summary>The object the scene-load action finds the initialiser on.</summary>
    public const string InitName = nameof(EliteSceneLoad);
    /// <summary>Where the rig first looks: straight down the range at a first round's distance.</summary>
    const float LookDistance = 10f;

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        PlayRig.Build(Vector3.Zero, RangeScene.EyeHeight, new Vector3(0, TargetTemplates.CentreHeight, LookDistance));
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<ZelPackage.TouchHandler>();
        MenuRig.Build(null);
        new Node(InitName).AddComponent<EliteSceneLoad>();
    }
}
