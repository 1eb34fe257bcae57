using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The Classic stage scene: the play rig, touch input and the interface; the field of the run's
/// stage and the archer come with its initialiser and the Classic graph, the targets with the stages;
/// the play trace prints where each face stands for scripts.
/// </summary>
public static class ClassicScene
{
    public const string Name = "classic";
    /// <summary>The object the scene-load action finds the initialiser on.</summary>
    public const string InitName = nameof(ClassicFieldLoad);
    /// <summary>Where the rig first looks: the standard face at a first stage's distance.</summary>
    const float LookDistance = 10f;

    public static void Build(Scene scene)
    {
        PlayRig.Build(Vector3.Zero, RangeScene.EyeHeight, new Vector3(0, TargetTemplates.CentreHeight, LookDistance));
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<ZelPackage.TouchHandler>();
        // The back key with nothing else to close offers to leave the stage.
        MenuRig.Build(null, ZelPackage.Archery.Yol.ModalExitToMainMenu.TemplateName);
        new Node(InitName).AddComponent<ClassicFieldLoad>();
        new Node(nameof(PlayTrace)).AddComponent<PlayTrace>();
    }
}
