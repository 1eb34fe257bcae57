using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Content;

/// <summary>
/// Developer scene of the targets with options: the glass target 10 m ahead, the face on its
/// rail and the face on its wheel behind it to either side, the Elite board at the back, and the
/// launcher (Space shoots through the glass).
/// </summary>
public static class TargetsScene
{
    public const string Name = "targets";
    public static readonly Vector3 GlassAt = new(0, 0, 8);
    public static readonly Vector3 WheelAt = new(2.6f, 0, 14);
    public static readonly Vector3 RailAt = new(-1.9f, 0, 19);
    public static readonly Vector3 EliteAt = new(1.2f, 0, 27);
    /// <summary>A raised eye behind the archer, so the targets at their depths stand one above the other in the portrait picture.</summary>
    static readonly Vector3 EyeAt = new(0, 3.2f, -3);
    static readonly Vector3 LookAt = new(0.3f, 1.6f, 17);
    const float ViewAngle = 46f;

    public static void Build(Scene scene)
    {
        Lighting.Reset();
        PilesScene.BuildGround();
        PilesScene.Eye(EyeAt, LookAt, ViewAngle);
        Place(TargetTemplates.Glass, GlassAt);
        Place(TargetOptionTemplates.Rail, RailAt);
        Place(TargetOptionTemplates.Wheel, WheelAt);
        Place(TargetOptionTemplates.Elite, EliteAt);
        new Node("Launcher").AddComponent<TargetsLauncher>();
    }

    static void Place(string template, Vector3 at) => Resources.Load<Template>(template)!.Instantiate().Position = at;
}
