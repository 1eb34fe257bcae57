/*
 * Builds the round score badge with the pass-points pill attached to its right side. The pill is a
 * child of the badge, so the badge's pop tween carries both, and its positions count from the
 * badge's top left corner. The menu receives the two texts and the pill's node, which lets it show
 * the pill separately from the score.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuClassicScorePop"/>: the hit's score in a round gold badge, the passes' points beside it.</summary>
public static class MenuClassicScorePopLayout
{
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, 420);
    const float Diameter = 140f;
    static readonly Vector2 PassSize = new(100, 56);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicScorePop>();
        menu.menuLifeType = MenuLifeType.Stay;
        var badge = Image.Create(root, "Badge", Theme.Coin);
        badge.CornerRadius = Diameter / 2;
        Theme.Place(badge.RectTransform, Centre, new Vector2(Diameter));
        var score = Theme.NumberLabel(badge.Node, "Score", "10", TextStyle.Title);
        Theme.Place(score.RectTransform, new Vector2(Diameter / 2), new Vector2(Diameter));
        // The centre x is 140 + 50 = 190, so the pill's left edge touches the badge's right edge
        // at 140; y = 70 lines up their middles.
        var pass = Theme.Panel(badge.Node, "Pass", new Vector2(Diameter + PassSize.X / 2, Diameter / 2), PassSize);
        pass.CornerRadius = PassSize.Y / 2;
        var passText = Theme.NumberLabel(pass.Node, "Count", "+0", TextStyle.Body);
        Theme.Place(passText.RectTransform, PassSize / 2, PassSize);
        // Starts hidden, so a hit without pass points shows the badge alone unless the menu turns
        // the pill on.
        pass.Node.SetActive(false);
        menu.scoreText = score;
        menu.passCountObj = pass.Node;
        menu.passCountText = passText;
        menu.menuTarget = [Theme.Pop(badge.Node, realTime: false)];
    }
}
