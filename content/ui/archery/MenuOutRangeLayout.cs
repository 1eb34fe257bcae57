using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuOutRange"/>: a red notice above the bottom of the screen, "Out of reach by 1.5m", sliding up into place.</summary>
public static class MenuOutRangeLayout
{
    public static readonly Vector2 Size = new(520, 72);
    /// <summary>The notice's place, clear of the aiming controls at the bottom.</summary>
    public static readonly Vector2 Dock = new(360, 1040);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuOutRange>();
        menu.menuLifeType = MenuLifeType.Stay;

        var dock = new Node("Dock", root);
        Theme.Place(RectTransform.Of(dock), Dock, Size);
        var notice = Image.Create(dock, "Notice", Theme.Warning);
        notice.CornerRadius = Size.Y / 2;
        HudMotion.AtCentre(notice.Node, Vector2.Zero, Size);
        var text = Theme.FormatLabel(notice.Node, "Text", MenuOutRange.TextKey, TextStyle.ButtonPrimary, "0.0");
        text.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);

        menu.anchor = notice.RectTransform;
        menu.outRangeText = text;
        menu.outRangeFormat = text.Node.GetComponent<LocalizeFormatInverse>();
        menu.menuTarget = [Theme.Fade(notice.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () => menu.Show(1.5f, animate: false);
    }
}
