using Engine.Assets;
using Engine.Scenes;
using ZelPackage;

namespace Content;

/// <summary>The start page, the first thing a player sees; its start button loads the range (the lobby once it exists).</summary>
public static class TitleScene
{
    public const string Name = "title";
    public const string NextScene = RangeScene.Name;
    /// <summary>Seconds before the start button shows.</summary>
    public const float WaitForStart = 1f;

    public static void Build(Scene scene)
    {
        IconAtlas.Build();
        MenuRig.Build(rig =>
        {
            // The start page opens by itself when enabled: the manager must not park it.
            rig.Manager.startAndAllMenuDisable = false;
            Resources.Load<Template>(MenuTemplates.Folder + "/" + MenuStartPageLayout.TemplateName)!.Instantiate(rig.Main.Node);
        });
    }
}
