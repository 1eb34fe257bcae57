using Engine.Core;
using Engine.Scenes;

namespace Content;

/// <summary>
/// The lobby, which the start page loads: a sky backdrop, the currency bar, the
/// panel of the stage Play starts with its best score, and "Play" into the Classic stages.
/// </summary>
public static class MainScene
{
    public const string Name = "main";

    public static void Build(Scene scene)
    {
        var rig = MenuRig.Build(r => MainLobby.BuildWidgets(r.Main.Node));
        new Node(nameof(MainLobby)).AddComponent<MainLobby>().widgets = rig.Main.Node.Find(MainLobby.RootName);
    }
}
