using Engine.Core;
using Engine.Scenes;

namespace Content;

/// <summary>
/// Developer scene "practice-hud": the range practice with its heads-up set
/// (<see cref="PracticeHeadsUp"/>): a press in the lower half draws, the release shoots; Escape pauses.
/// </summary>
public static class PracticeHudScene
{
    public const string SceneName = "practice-hud";

    public static void Build(Scene scene)
    {
        RangeScene.Build(scene);
        IconAtlas.Build();
        MenuRig.Build();
        new Node(nameof(PracticeHeadsUp)).AddComponent<PracticeHeadsUp>();
    }
}
