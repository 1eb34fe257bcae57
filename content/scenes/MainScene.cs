using Engine.Core;
using Engine.Scenes;

namespace Content;

/// <summary>
/// The lobby, which the start page loads: a sky backdrop and the currency bar under the lobby
/// graph's screens (title, mode chooser, Classic map and stage shortcut).
/// </summary>
public static class MainScene
{
    public const string Name = "main";

    public static void Build(Scene scene)
    {
        // The back key with nothing else to close asks whether to quit.
        var rig = MenuRig.Build(r => MainLobby.BuildWidgets(r.Main.Node), ZelPackage.Archery.Yol.ModalExitGame.TemplateName);
        new Node(nameof(MainLobby)).AddComponent<MainLobby>().widgets = rig.Main.Node.Find(MainLobby.RootName);
    }
}
