using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The practice range: the archer's play rig (eye, camera, scope, sight, the first-person
/// anchor), the standard target, touch input and the developer launcher, which adds the
/// practice field with its ground, markers and flags.
/// </summary>
public static class RangeScene
{
    public const string Name = "range";
    public const float EyeHeight = 1.6f;
    public const float TargetDistance = 30f;

    public static void Build(Scene scene)
    {
        PlayRig.Build(Vector3.Zero, EyeHeight, new Vector3(0, TargetTemplates.CentreHeight, TargetDistance));
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<ZelPackage.TouchHandler>();

        var target = Resources.Load<Template>(TargetTemplates.Standard)!.Instantiate();
        target.Position = new Vector3(0, 0, TargetDistance);
        new Node("Launcher").AddComponent<RangeLauncher>();
    }
}
