/*
 * Builds the failed-stage screen and wires it to MenuClassicResultFailed, sharing panel edges,
 * button places, text keys and event names with the clear screen's layout, so a change there moves
 * this screen too. Positions are written in canvas units and turned into panel units by the local
 * At. The menu receives the texts and nodes it fills, while the buttons send state machine events
 * instead of calling it. The open and exit motion is added once the panel is complete, and the
 * sample fill replays the opening on a made-up failed run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicResultFailed"/>: the clear screen's white panel (y 96-1224)
/// under the outcome banner, with the season and stage, the score block, the bull's-eye bonus
/// (named, since a failed stage still pays it) when one was earned, and Retry alone in the middle,
/// or beside Continue when the way on is open; Exit at (72, 140).
/// </summary>
public static class MenuClassicResultFailedLayout
{
    public const float PanelTop = MenuClassicResultLayout.PanelTop, PanelBottom = MenuClassicResultLayout.PanelBottom;
    /// <summary>
    /// The height is 1224 - 96 = 1128 and the centre below lies at y 660; the width leaves one safe
    /// margin on each side.
    /// </summary>
    public static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop);
    public static readonly Vector2 PanelCentre = new(Theme.Canvas.X / 2, (PanelTop + PanelBottom) / 2);
    const float TitleY = MenuClassicResultLayout.TitleY, ScoreY = 410f, RewardWordY = 548f, RewardY = 600f, FaceY = 850f, FaceSide = 240f, FaceAlpha = 0.3f;
    static readonly Vector2 ScoreSize = new(300, 140), RewardSize = new(300, 72), RewardWordSize = new(480, 40);

    public const string BullseyeBonusKey = "bullseyeBonus";

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicResultFailed>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize);
        var p = panel.Node;
        // Turns a canvas point into one counted from the panel's top left corner, which lies at
        // (SafeMargin, 96). The retry row at y 1140 becomes 1044. Children of the panel need this;
        // children of the root do not.
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);

        // The heading and the score block take bare numbers, so the same shift is done by hand:
        // 276 - 96 = 180 for the title and 410 - 96 = 314 for the score.
        var (seasonNum, stage) = ResultPanelParts.Heading(p, Theme.Canvas.X / 2 - Theme.SafeMargin, TitleY - PanelTop);
        menu.seasonNumText = seasonNum;
        menu.stageNumText = stage;

        var (scoreRt, scoreText) = ResultPanelParts.ScoreBlock(p, ScoreY - PanelTop, ScoreSize, MenuClassicResultLayout.PointsKey);
        menu.scoreAnchor = scoreRt;
        menu.scoreText = scoreText;

        // Holds the word and the amount together, so the menu has one node for the whole bonus. It
        // is stretched over the panel so that At still fits its children.
        var rewardNode = new Node("RewardMark", p);
        RectTransform.Of(rewardNode).Stretch();
        var rewardWord = Theme.Label(rewardNode, "Word", BullseyeBonusKey, TextStyle.Note);
        Theme.Place(rewardWord.RectTransform, At(Theme.Canvas.X / 2, RewardWordY), RewardWordSize);
        var reward = Image.Create(rewardNode, "Reward", Theme.Bucks.WithAlpha(0.25f));
        reward.CornerRadius = RewardSize.Y / 2;
        reward.RaycastTarget = false;
        Theme.Place(reward.RectTransform, At(Theme.Canvas.X / 2, RewardY), RewardSize);
        // The face is 72 less a gap across and its left edge stands one gap in, so its right edge
        // falls at exactly 72.
        Theme.TargetFace(reward.Node, "Bullseye", new Vector2(RewardSize.Y / 2 + Theme.Gap / 2, RewardSize.Y / 2), RewardSize.Y - Theme.Gap);
        var rewardText = Theme.NumberLabel(reward.Node, "Amount", "", TextStyle.Number);
        rewardText.RichText = true;
        // Starts the amount half a gap after the face's right edge, so the two cannot overlap.
        rewardText.RectTransform.Stretch(RewardSize.Y + Theme.Gap / 2, 0, Theme.Gap, 0);
        menu.rewardMark = rewardNode;
        menu.rewardText = rewardText;

        // A faded target face fills the space the way on leaves.
        var face = Theme.TargetFace(p, "Face", At(Theme.Canvas.X / 2, FaceY), FaceSide);
        // A group alpha fades the whole face at once, whatever images it is made of.
        face.AddComponent<CanvasGroup>().Alpha = FaceAlpha;

        // Retry beside Continue when the way on is open, else alone in the middle as the one way on.
        var retry = Theme.Button(p, "Retry", MenuClassicResultLayout.RetryKey, ButtonStyle.Secondary, At(MenuClassicResultLayout.RetryAt.X, MenuClassicResultLayout.RetryAt.Y));
        retry.Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.RetryEvent;
        // Both retry buttons send the same event, so the state machine need not know which one was
        // shown.
        var alone = Theme.Button(p, "RetryAlone", MenuClassicResultLayout.RetryKey, ButtonStyle.Primary, At(Theme.Canvas.X / 2, MenuClassicResultLayout.RetryAt.Y));
        alone.Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.RetryEvent;
        var next = Theme.Button(p, "Continue", MenuClassicResultLayout.NextKey, ButtonStyle.Primary, At(MenuClassicResultLayout.NextAt.X, MenuClassicResultLayout.NextAt.Y));
        next.Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.NextEvent;
        // The menu and the pair below hold the same Continue node, so what the menu does to it is
        // what the pair sees. Replacing the button means updating both.
        menu.continueBtnObject = next.Node;
        var pair = p.AddComponent<ButtonPair>();
        (pair.second, pair.paired, pair.alone) = (next.Node, retry.Node, alone.Node);
        // Exit hangs on the root, so it takes canvas coordinates without At and is not part of the
        // panel.
        Theme.CloseButton(root, MenuClassicResultLayout.ExitAt, "Exit").Node.AddComponent<OnButtonFsmEvent>().eventName = MenuClassicResultLayout.ExitEvent;

        HudMotion.OpenAndExit(root, p, nameof(Menu.Live), nameof(Menu.Dead));
        // The failed run is written to the game state first, so that Open finds it; without a
        // state the screen is left alone. Disable comes before Open to start the menu afresh, and
        // then the opening and the slide are taken to their end so that the sample shows the
        // finished screen.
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
