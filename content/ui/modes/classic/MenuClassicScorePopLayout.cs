using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicScorePop"/> at (360, 520): the hit's points in a white box with a
/// gold burst behind, a gold "PERFECT" tab over it on a bull's-eye, the pass points as a green
/// "+n" at its corner and the bucks mark under it when the hit earns a gem.
/// </summary>
public static class MenuClassicScorePopLayout
{
    public static readonly Vector2 Centre = ScorePopLook.Centre;
    public static readonly Vector2 BoxSize = ScorePopLook.BoxSize;
    static readonly Vector2 PassSize = new(72, 44), GemSize = new(56, 56);
    public const float ExitSeconds = 1.2f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicScorePop>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.exitTime = ExitSeconds;
        var look = ScorePopLook.Build(root);
        var dock = look.Dock;
        var centre = look.Middle;

        var pass = Image.Create(dock, "Pass", Theme.Bucks);
        pass.CornerRadius = PassSize.Y / 2;
        pass.RaycastTarget = false;
        Theme.Place(pass.RectTransform, centre + new Vector2(BoxSize.X / 2, -BoxSize.Y / 2), PassSize);
        var passText = Theme.NumberLabel(pass.Node, "Text", "+0", TextStyle.Badge);
        passText.RectTransform.Stretch();

        var gem = Image.Create(dock, "Gem", Theme.BucksDark);
        gem.CornerRadius = GemSize.Y / 2;
        gem.RaycastTarget = false;
        Theme.Place(gem.RectTransform, centre + new Vector2(0, BoxSize.Y / 2 + GemSize.Y / 2), GemSize);
        Theme.Icon(gem.Node, "Bucks", "bucks", GemSize / 2, GemSize - new Vector2(Theme.Gap / 2));

        menu.scoreText = [look.Score];
        menu.effectObjects = [look.Burst];
        menu.scoreState.objList = [look.Normal, look.Perfect];
        menu.passCountObj = pass.Node;
        menu.passCountText = passText;
        menu.bullsRewardMark = gem.Node;
        menu.anim = HudMotion.OpenAndExit(root, dock, nameof(Menu.Live), nameof(Menu.Dead));
        root.AddComponent<HudSample>().fill = () =>
        {
            menu.Init(new ArcheryScore(9.7f, 1.1f, ArcheryGrade.perfect) + ArcheryScore.Pass, 1, true);
            menu.CancelInvoke();
            root.GetComponent<Animator>()?.Play(HudMotion.OpenState, 0, 1f);
        };
    }
}
