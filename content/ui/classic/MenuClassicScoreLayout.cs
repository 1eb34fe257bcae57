using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuClassicScore"/>: a gold bar under the top edge with "total/target" on it.</summary>
public static class MenuClassicScoreLayout
{
    /// <summary>The bar's centre: the height the point effects fly to (250 above the middle).</summary>
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, Theme.Canvas.Y / 2 - ClassicPointFx.BarY);
    public static readonly Vector2 Size = new(500, 44);
    const float SlideFrom = -200f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var bar = Theme.Panel(root, "Gauge", Centre, Size);
        bar.CornerRadius = Size.Y / 2;
        var fill = Image.Create(bar.Node, "Fill", Theme.Coin);
        fill.CornerRadius = Size.Y / 2;
        Theme.Place(fill.RectTransform, Size / 2, Size);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        var text = Theme.NumberLabel(bar.Node, "Score", "0/0", TextStyle.Body);
        Theme.Place(text.RectTransform, Size / 2, Size);
        menu.gaugePos = new Vector2(-Size.X / 2, Size.X / 2);
        menu.scoreText = text;
        menu.fill = fill;
        menu.menuTarget = [Theme.SlideUp(bar.Node, realTime: false, SlideFrom)];
    }
}
