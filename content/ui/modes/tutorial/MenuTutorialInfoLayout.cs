/*
 * Assembles the tutorial's distance panel and hands its moving parts to the menu component, which
 * animates them. Title, row, distance and reward are placed in panel coordinates, while the line,
 * target and archer hang from the row's centre through Centred. The gallery fill loads a sample
 * game before opening the menu, then completes both the menu's tweens and its sequence to show the
 * final picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuTutorialInfo"/>: a panel (y 300-560) with the title, the player's
/// archer and the target moving apart along a soil line while "8.0m" counts up over it, and the
/// reward while it is still to be earned.
/// </summary>
public static class MenuTutorialInfoLayout
{
    public const float Top = 300f, Bottom = 560f;
    static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top);
    /// <summary>
    /// The Y values count down from the panel's top, not the canvas's: the panel is 260 high, and
    /// the reward at 220 with height 52 spans 194 to 246.
    /// </summary>
    const float TitleY = 44f, RowY = 138f, DistanceRise = 44f, RewardY = 220f, PictureSide = 80f, FaceSide = 72f;
    static readonly Vector2 DistanceSize = new(160, 40), RewardSize = new(420, 52);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTutorialInfo>();
        menu.menuLifeType = MenuLifeType.Stay;
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (Top + Bottom) / 2), PanelSize);
        panel.RaycastTarget = false;
        var p = panel.Node;
        var title = Theme.ShrinkToFit(Theme.Label(p, "Title", "tutorialInfoTitle", TextStyle.Title));
        Theme.Place(title.RectTransform, new Vector2(PanelSize.X / 2, TitleY), new Vector2(PanelSize.X - 2 * Theme.Padding, Theme.TitleHeight));

        // The row's parts are anchored at its middle, so they move apart from it.
        var row = new Node("Row", p);
        Theme.Place(RectTransform.Of(row), new Vector2(PanelSize.X / 2, RowY), new Vector2(PanelSize.X, PictureSide));
        var line = Image.Create(row, "Line", Theme.Soil);
        line.CornerRadius = MenuTutorialInfo.LineStart.Y / 2;
        line.RaycastTarget = false;
        // Line, target and archer share one origin, the row's centre. The target starts at +StartX
        // and the archer at -StartX, so the menu can move them symmetrically.
        menu.lineAnchor = Centred(line.Node, 0, MenuTutorialInfo.LineStart);
        var target = new Node("Target", row);
        menu.targetAnchor = Centred(target, MenuTutorialInfo.StartX, new Vector2(FaceSide));
        Theme.TargetFace(target, "Face", new Vector2(FaceSide / 2), FaceSide);
        var archer = Theme.Dot(row, "Archer", Vector2.Zero, PictureSide, Theme.PlayerA);
        menu.profileIconAnchor = Centred(archer.Node, -MenuTutorialInfo.StartX, new Vector2(PictureSide));
        // The picture is smaller than its dot by half a Gap, which leaves a rim of the player's
        // colour a quarter Gap wide around it.
        var picture = AimSprites.Image(archer.Node, "Picture", AimSprites.Profile, new Vector2(PictureSide / 2), PictureSide - Theme.Gap / 2);
        picture.RaycastTarget = false;
        menu.profileImage = picture;
        var distance = Theme.NumberLabel(p, "Distance", "0.0m", TextStyle.Number);
        // Centred at 138 - 44 = 94 in the panel, so the number stands above the line.
        Theme.Place(distance.RectTransform, new Vector2(PanelSize.X / 2, RowY - DistanceRise), DistanceSize);
        menu.distanceText = distance;

        var reward = Theme.NumberLabel(p, "Reward", "", TextStyle.Number);
        reward.RichText = true;
        Theme.Place(reward.RectTransform, new Vector2(PanelSize.X / 2, RewardY), RewardSize);
        menu.rewardText = reward;

        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            TutorialSample.MidGameRun();
            menu.Opening();
            menu.CompleteTweens();
            // The sequence is completed apart from the menu's own tweens, and skipped when there
            // is none.
            menu.seq?.Complete();
        };
    }

    /// <summary>
    /// Anchors the node at its parent's centre before placing it, so x is a signed offset from the
    /// middle, with y 0 on the row's centre line.
    /// </summary>
    static RectTransform Centred(Node node, float x, Vector2 size)
    {
        var rt = RectTransform.Of(node);
        PanelPoint.AnchorAtCentre(rt);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(x, 0);
        return rt;
    }
}
