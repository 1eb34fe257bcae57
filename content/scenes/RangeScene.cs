using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The practice range: the archer's play rig (eye, camera, scope, sight, the first-person
/// anchor), the standard target, touch input and the practice field ("meadow", with its ground,
/// markers and flags); with the practice, the interface (the start graph opens the aiming
/// screens on it), the in-game purchase buttons on the right edge, the practice's control and
/// the developer keys.
/// </summary>
public static class RangeScene
{
    public const string Name = "range";
    /// <summary>The range alone, without the practice: a quiet world for looking and for tests.</summary>
    public const string BackdropName = "range-backdrop";
    public const float EyeHeight = 1.6f;
    public const float TargetDistance = 30f;

    /// <summary>The range with its practice and the practice's heads-up set.</summary>
    public static void Build(Scene scene)
    {
        Build(scene, rig => InGameButtonsLayout.Build(rig.Main.Node));
        new Node(nameof(PracticeHeadsUp)).AddComponent<PracticeHeadsUp>();
    }

    /// <summary>The range with its practice, without the heads-up set; <paramref name="fill"/> places a scene's own widgets under the interface's panels.</summary>
    public static MenuRig Build(Scene scene, Action<MenuRig>? fill)
    {
        BuildRange(randomSky: true);
        var rig = MenuRig.Build(fill);
        var practice = new Node("Launcher");
        practice.AddComponent<ZelPackage.Sample.SampleControl>();
        practice.AddComponent<RangeLauncher>();
        return rig;
    }

    /// <summary>The range without the practice, as the backdrop of the developer scenes that draw over it.</summary>
    public static void BuildBackdrop(Scene scene) => BuildRange(randomSky: false);

    static void BuildRange(bool randomSky)
    {
        PlayRig.Build(Vector3.Zero, EyeHeight, new Vector3(0, TargetTemplates.CentreHeight, TargetDistance));
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<ZelPackage.TouchHandler>();

        var target = Resources.Load<Template>(TargetTemplates.Standard)!.Instantiate();
        target.Position = new Vector3(0, 0, TargetDistance);
        new Node("PracticeField").AddComponent<PracticeField>().randomSky = randomSky;
    }
}
