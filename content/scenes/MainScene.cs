using Engine.Core;
using Engine.Scenes;

namespace Content;

/// <summary>
/// The lobby, which the start page loads: its backdrop under the lobby graph's screens (title,
/// mode chooser, Classic map and stage shortcut, the shop and the books), and the shop's
/// showcase camera.
/// </summary>
public static class MainScene
{
    public const string Name = "main";

    public static void Build(Scene scene)
    {
        // The back key with nothing else to close asks whether to quit.
        MenuRig.Build(r => MainLobby.BuildWidgets(r.Main.Node), ZelPackage.Archery.Yol.ModalExitGame.TemplateName);
        new Node(nameof(MainLobby)).AddComponent<MainLobby>();
        ShowcaseStage.Build();
    }
}
