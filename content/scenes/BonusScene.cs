using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Content;

/// <summary>
/// Developer scene of the bonus stage: the field with the spawners of birds, bombs and balloons,
/// and the launcher (Space shoots where the first bird will be).
/// </summary>
public static class BonusScene
{
    public const string Name = "bonus";
    public static readonly Vector3 LookAt = new(0, 4f, 20f);

    public static void Build(Scene scene)
    {
        Lighting.Reset();
        PilesScene.BuildGround();
        PilesScene.Eye(new Vector3(0, PilesScene.EyeHeight, 0), LookAt);
        // The fields the mode builds by id (100, 101), at the nearest row's distance.
        foreach (var field in new[] { BirdTemplates.BirdField, BirdTemplates.BombField })
            Resources.Load<Template>(field)!.Instantiate().Position = new Vector3(0, 0, BirdTemplates.FieldDistance);
        new Node("Launcher").AddComponent<BonusLauncher>();
        new Node(nameof(PlayTrace)).AddComponent<PlayTrace>();
    }
}
