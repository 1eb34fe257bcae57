using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicResultFailed"/>: a white panel with the season and stage, the
/// score block, the bull's-eye gem when one was earned, Retry and Continue; Exit at (72, 140).
/// </summary>
public static class MenuClassicResultFailedLayout
{
    public const float PanelTop = 300f, PanelBottom = 1200f;
    public static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop);
    public static readonly Vector2 PanelCentre = new(Theme.Canvas.X / 2, (PanelTop + PanelBottom) / 2);
    const float TitleY = 380f, ScoreY = 540f, RewardY = 700f, FaceY = 900f, FaceSide = 200f, FaceAlpha = 0.3f;
    static readonly Vector2 ScoreSize = new(300, 140), RewardSize = new(300, 72);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicResultFailed>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize);
        var p = panel.Node;
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);

        (menu.seasonNumText, menu.stageNumText) = ResultPanelParts.Heading(p, Theme.Canvas.X / 2 - Theme.SafeMargin, TitleY - PanelTop);
        (menu.scoreAnchor, menu.scoreText) = ResultPanelParts.ScoreBlock(p, ScoreY - PanelTop, ScoreSize, MenuClassicResultLayout.PointsKey);

        var reward = Image.Create(p, "Reward", Theme.Bucks.WithAlpha(0.25f));
        reward.CornerRadius = RewardSize.Y / 2;
        reward.RaycastTarget = false;
        Theme.Place(reward.RectTransform, At(Theme.Canvas.X / 2, RewardY), RewardSize);
        Theme.TargetFace(reward.Node, "Bullseye", new Vector2(RewardSize.Y / 2 + Theme.Gap / 2, RewardSize.Y / 2), RewardSize.Y - Theme.Gap);
        var rewardText = Theme.NumberLabel(reward.Node, "Amount", "", TextStyle.Number);
        rewardText.RichText = true;
        rewardText.RectTransform.Stretch(RewardSize.Y + Theme.Gap / 2, 0, Theme.Gap, 0);
        menu.rewardMark = reward.Node;
        menu.rewardText = rewardText;

        // A faded target face fills the space the way on leaves.
        var face = Theme.TargetFace(p, "Face", At(Theme.Canvas.X / 2, FaceY), FaceSide);
        face.AddComponent<CanvasGroup>().Alpha = FaceAlpha;

        Theme.Button(p, "Retry", MenuClassicResultLayout.RetryKey, ButtonStyle.Secondary, At(MenuClassicResultLayout.RetryAt.X, MenuClassicResultLayout.RetryAt.Y))
            .Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.RetryEvent;
        var next = Theme.Button(p, "Continue", MenuClassicResultLayout.NextKey, ButtonStyle.Primary, At(MenuClassicResultLayout.NextAt.X, MenuClassicResultLayout.NextAt.Y));
        next.Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.NextEvent;
        menu.continueBtnObject = next.Node;
        Theme.CloseButton(root, MenuClassicResultLayout.ExitAt, "Exit").Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.ExitEvent;

        HudMotion.OpenAndExit(root, p, nameof(Menu.Live), nameof(Menu.Dead));
        root.AddComponent<HudSample>().fill = () =>
        {
            if (ClassicSample.FailedRun() == null) return;
            menu.Disable();
            menu.Open();
            root.GetComponent<Engine.Motion.Animator>()?.Play(HudMotion.OpenState, 0, 1f);
            menu.CompleteSlide();
        };
    }
}
