using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The Classic bonus stage: the archer's play rig, touch input, the interface, the field loader
/// on its named object (the checkpoint's field), the bonus clock, and the start of the bonus
/// graph when the scene is opened directly.
/// </summary>
public static class ClassicBonusScene
{
    public const string Name = "classicBonus";
    public const string FieldLoadName = "FieldLoad";
    public const float EyeHeight = 1.6f;
    /// <summary>The archer looks up over the flight lanes.</summary>
    public static readonly Vector3 LookAt = new(0, 4f, 20f);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        PlayRig.Build(Vector3.Zero, EyeHeight, LookAt);
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<TouchHandler>();
        // The back key with nothing else to close offers to leave the stage.
        MenuRig.Build(null, ZelPackage.Archery.Yol.ModalExitToMainMenu.TemplateName);
        new Node(FieldLoadName).AddComponent<ClassicBonusFieldLoad>();
        new Node("BonusTimer").AddComponent<ClassicBonusTimer>();
        new Node("DirectStart").AddComponent<ClassicBonusDirectStart>();
        new Node(nameof(PlayTrace)).AddComponent<PlayTrace>();
    }
}
