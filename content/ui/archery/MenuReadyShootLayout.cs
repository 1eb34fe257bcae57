using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuReadyShoot"/>: a white banner across the middle with the ready call or the shot's number.</summary>
public static class MenuReadyShootLayout
{
    public static readonly Vector2 Size = new(480, 200);
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, 520);
    /// <summary>The sample: before the third shot.</summary>
    const int SampleShots = 2;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuReadyShoot>();
        menu.menuLifeType = MenuLifeType.Stay;
        var panel = Theme.Panel(root, "Banner", Centre, Size);
        panel.RaycastTarget = false;
        var text = Theme.FormatLabel(panel.Node, "Count", MenuReadyShoot.ReadyKey, TextStyle.Title, "");
        text.Color = Theme.PrimaryDark;
        text.RectTransform.Stretch(Theme.Padding, Theme.Gap, Theme.Padding, Theme.Gap);
        menu.countText = text;
        menu.menuTarget = [Theme.Pop(panel.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () => menu.Show(SampleShots);
    }
}
