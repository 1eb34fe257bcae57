using Engine.Assets;
using Engine.Core;

namespace Content;

/// <summary>Every screen layout, registered as its template "Menu/&lt;Name&gt;".</summary>
public static class MenuTemplates
{
    public const string Folder = ZelPackage.MenuManager.MenuFolder;

    static readonly (string name, Action<Node> build)[] Layouts =
    [
        (MenuDemoPanel.TemplateName, MenuDemoPanelLayout.Build),
        (MenuModalSample.TemplateName, MenuModalSampleLayout.Build),
        (ZelPackage.MenuGpg.TemplateName, MenuGpgLayout.Build),
        (ZelPackage.Archery.Yol.MenuQuorvanMoreGames.TemplateName, MenuQuorvanMoreGamesLayout.Build),
    ];

    public static void Register()
    {
        foreach (var (name, build) in Layouts) Resources.RegisterTemplate(Folder + "/" + name, build);
    }

    /// <summary>The registered screens' names, in registration order.</summary>
    public static IEnumerable<string> Names => Layouts.Select(l => l.name);
}
