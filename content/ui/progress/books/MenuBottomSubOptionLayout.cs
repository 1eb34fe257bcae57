using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuBottomSubOption"/>: a white bar along the bottom with the home button and the version.</summary>
public static class MenuBottomSubOptionLayout
{
    public static readonly Vector2 BarCentre = new(360, 1216);
    public static readonly Vector2 BarSize = new(720, 128);
    public static readonly Vector2 HomeSize = new(200, 88);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBottomSubOption>();
        menu.menuLifeType = MenuLifeType.Stay;
        var bar = Image.Create(root, "Bar", Theme.PanelFill);
        Theme.Place(bar.RectTransform, BarCentre, BarSize);
        var home = Theme.Button(bar.Node, "Home", "home", ButtonStyle.Primary, BarSize / 2, HomeSize);
        home.Clicked.AddListener(() => FsmEntity.SendEventToCurrent(SharedControl.HomeEvent));
        menu.homeButton = home;
        var version = Theme.NumberLabel(bar.Node, "Version", "", TextStyle.Note, TextAlign.Right);
        Theme.Place(version.RectTransform, new Vector2(BarSize.X - Theme.SafeMargin - 100, BarSize.Y / 2), new Vector2(200, 40));
        version.Node.AddComponent<AppVersionUI>().versionText = version;
        menu.menuTarget = [Theme.SlideUp(bar.Node, false, BarSize.Y)];
        root.AddComponent<SampleFill>().fill = () => menu.StateChange(1);
    }
}
