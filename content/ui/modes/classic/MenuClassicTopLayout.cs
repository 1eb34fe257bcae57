using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuClassicTop"/> (y 96-176): the season badge, the stage and the whole Classic score in one strip.</summary>
public static class MenuClassicTopLayout
{
    public const float Top = ModeTopBar.Top, Bottom = ModeTopBar.Bottom;
    const float StageWidth = 140f;

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuClassicTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        var strip = ModeTopBar.Build(root, StageWidth, out var season, out var stage, out var total);
        menu.seasonNumText = season;
        menu.stageNumText = stage;
        menu.totalScoreText = total;
        menu.menuTarget = [Theme.SlideUp(strip, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            ClassicSample.MidStageRun();
            menu.Init();
            menu.UpdateUI();
        };
    }
}
