/*
 * Lays out the dialog that offers the tutorial, with a backdrop behind a panel that holds the
 * texts, reward and two buttons. Start calls the menu directly, while Later raises the back event
 * that the back key also uses, so both ways of leaving take one path. Backdrop and panel have
 * separate opening tweens. The reward text is built empty; the gallery fill loads a sample game
 * before opening the menu and completing the tweens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuTutorialStart"/> over the lobby: a panel (y 360-1020) with the title,
/// what the lesson teaches, the reward while it is still to be earned, Start (360, 820) and Later
/// (360, 960), which says "BACK" (as does the back key).
/// </summary>
public static class MenuTutorialStartLayout
{
    public const float Top = 360f, Bottom = 1020f;
    public static readonly Vector2 StartAt = new(360, 820), LaterAt = new(360, 960);
    static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top);
    static readonly Vector2 ButtonSize = new(420, 88);
    /// <summary>
    /// Canvas positions, converted by At. The stack is tight: the text's box ends at 606 + 52 = 658
    /// and the reward's begins at 696 - 32 = 664.
    /// </summary>
    const float TitleY = 424f, FaceY = 512f, TextY = 606f, RewardY = 696f, FaceSide = 80f;
    static readonly Vector2 RewardSize = new(420, 64);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTutorialStart>();
        menu.menuLifeType = MenuLifeType.Stay;
        // Works together with the MenuOptFsmBack component added next: the back key is turned into
        // an event instead of closing the menu here.
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        // Created before the panel so that it is drawn behind it.
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (Top + Bottom) / 2), PanelSize);
        var p = panel.Node;
        // Canvas to panel coordinates: the title's y 424 becomes 64. Use it for direct children of
        // the panel.
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - Top);

        var title = Theme.ShrinkToFit(Theme.Label(p, "Title", "tutorialTitle", TextStyle.Title));
        Theme.Place(title.RectTransform, At(360, TitleY), new Vector2(PanelSize.X - 2 * Theme.Padding, Theme.TitleHeight));
        Theme.TargetFace(p, "Face", At(360, FaceY), FaceSide);
        var text = Theme.Label(p, "Text", "tutorialDesc", TextStyle.Body);
        text.Wrap = true;
        Theme.Place(text.RectTransform, At(360, TextY), new Vector2(PanelSize.X - 2 * Theme.Padding, 104));

        var reward = Image.Create(p, "Reward", Theme.Coin.WithAlpha(0.25f));
        reward.CornerRadius = RewardSize.Y / 2;
        reward.RaycastTarget = false;
        Theme.Place(reward.RectTransform, At(360, RewardY), RewardSize);
        var rewardText = Theme.NumberLabel(reward.Node, "Text", "", TextStyle.Number);
        rewardText.RichText = true;
        rewardText.RectTransform.Stretch();
        menu.rewardText = rewardText;

        Theme.Button(p, "Start", "start", ButtonStyle.Primary, At(StartAt.X, StartAt.Y), ButtonSize).Clicked.AddListener(menu.OnButtonSelect);
        Theme.Button(p, "Later", "later", ButtonStyle.Secondary, At(LaterAt.X, LaterAt.Y), ButtonSize).Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.SlideUp(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            TutorialSample.MidGameRun();
            menu.Opening();
            menu.CompleteTweens();
        };
    }
}
