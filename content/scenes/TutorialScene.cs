using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The tutorial scene: the play rig with the tutorial's bow (it steers itself at the hint on the
/// gold), touch input, the interface and the field loader on its named object; the field comes
/// with the initialiser, the archer and the target with the tutorial graph.
/// </summary>
public static class TutorialScene
{
    public const string Name = "tutorial";
    /// <summary>The object the scene-load action finds the initialiser on.</summary>
    public const string InitName = nameof(TutorialFieldLoad);
    /// <summary>Where the bow first looks: straight down the range at the tutorial's distance.</summary>
    const float LookDistance = 8f;

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var archer = PlayRig.Build<BowTutorial>(Vector3.Zero, RangeScene.EyeHeight, new Vector3(0, TargetTemplates.CentreHeight, LookDistance));
        if (archer.GetComponent<BowTutorial>() is { } bow) bow.messageStep = static () => MenuTutorialMessage.tutorialStep;
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<TouchHandler>();
        MenuRig.Build();
        new Node(InitName).AddComponent<TutorialFieldLoad>();
        var trace = new Node(nameof(SeatAimTrace));
        trace.SetActive(false);
        trace.AddComponent<SeatAimTrace>().seats = [(() => GameState.Instance?.playerState, () => ArcheryControl.Instance?.bow, "player")];
        trace.SetActive(true);
    }
}
