/*
 * Draws the strip at the top of the tutorial, with the lesson's name on the left and a target icon
 * with the required score on the right. The score is read once, during Build, so a later change to
 * the setting does not reach this label by itself.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuTutorialTop"/> (y 96-176): the lesson's name and the score it asks for, in one strip.</summary>
public static class MenuTutorialTopLayout
{
    public const float Top = 96f, Bottom = 176f;
    /// <summary>
    /// Half a Gap shorter than the Top to Bottom band and centred in it, at y 136, so a quarter Gap
    /// stays free above and below.
    /// </summary>
    static readonly Vector2 Size = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top - Theme.Gap / 2);
    static readonly Vector2 Centre = new(Theme.Canvas.X / 2, (Top + Bottom) / 2);
    static readonly Color StripFill = Theme.Ink.WithAlpha(0.55f);
    const float GoalWidth = 150f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTutorialTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        var strip = Image.Create(root, "Strip", StripFill);
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        Theme.Place(strip.RectTransform, Centre, Size);
        var name = Theme.ShrinkToFit(Theme.Label(strip.Node, "Name", "tutorialTitle", TextStyle.ButtonPrimary, TextAlign.Left));
        // The right inset ends the name exactly where the goal block begins, at Size.X - Gap -
        // GoalWidth, so change both together.
        name.RectTransform.Stretch(Theme.Padding / 2, 0, GoalWidth + Theme.Gap, 0);
        var goal = new Node("Goal", strip.Node);
        Theme.Place(RectTransform.Of(goal), new Vector2(Size.X - Theme.Gap - GoalWidth / 2, Size.Y / 2), new Vector2(GoalWidth, Size.Y));
        Theme.Icon(goal, "Icon", "target", new Vector2(Theme.IconSize / 2, Size.Y / 2));
        // Shows 0 when no PrefGame instance exists at build time.
        int target = PrefGame.Instance?.tutorialTargetScore ?? 0;
        var score = Theme.NumberLabel(goal, "Score", target.ToString(CultureInfo.InvariantCulture), TextStyle.ButtonPrimary, TextAlign.Left);
        score.RectTransform.Stretch(Theme.IconSize + Theme.Gap / 2, 0, 0, 0);
        menu.menuTarget = [Theme.SlideUp(strip.Node, realTime: false, distance: -Bottom)];
    }
}
