using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicResult"/>: a white panel (y 96-1224) over the play screens,
/// the outcome banner at its top (<see cref="MenuClassicResultMessageLayout"/>) beside Exit at
/// (72, 140); the season and stage, the score block at y 380, the perfect mark and the bull's-eye
/// and pass blocks; the bank, a tray with the coin total, the cash box and the bucks total (the
/// bonus-stage ribbon on its top edge); the boost button at (360, 1040), or in its place the
/// multiplier block, and Retry and Next under it.
/// </summary>
public static class MenuClassicResultLayout
{
    public const float PanelTop = 96f, PanelBottom = 1224f;
    public static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop);
    public static readonly Vector2 PanelCentre = new(Theme.Canvas.X / 2, (PanelTop + PanelBottom) / 2);
    public static readonly Vector2 ExitAt = new(72, 140), RetryAt = new(200, 1140), NextAt = new(520, 1140), BoostAt = new(360, 1040);
    public static readonly Vector2 CashAt = new(360, 822);
    public const string RetryEvent = "RETRY", NextEvent = "NEXT", ExitEvent = "EXIT_GAME";
    public const string RetryKey = "retry", NextKey = "next", BonusKey = "bonusStageNext", BullseyeKey = "bullseye", PassKey = "passThrough", PointsKey = "pts";
    public const float TitleY = 276f;
    const float ScoreY = 380f, PerfectY = 492f, ExtrasY = 604f, TrayY = 812f;
    static readonly Vector2 ScoreSize = new(300, 120), PerfectSize = new(300, 64), ExtraSize = new(300, 110), TotalSize = new(188, 72);
    static readonly Vector2 BoostSize = new(540, 96);
    static readonly Vector2 TraySize = new(632, 200), RibbonSize = new(320, 48);
    /// <summary>The totals stand either side of the cash box on the tray.</summary>
    const float TotalsApart = 420f;
    /// <summary>The multiplier's two lines need more height than the boost button: it grows upwards.</summary>
    const float MultiplierRise = 8f;
    const float ExtrasApart = 320f;
    const float MidSeconds = 0.3f, EndSeconds = 0.35f, MidSwell = 1.12f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicResult>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize);
        var p = panel.Node;
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);

        // Season and stage.
        var (seasonNum, stage) = ResultPanelParts.Heading(p, Theme.Canvas.X / 2 - Theme.SafeMargin, TitleY - PanelTop);
        menu.seasonNumText = seasonNum;
        menu.stageNumText = stage;

        // The score block, anchored at the panel's middle so its x runs from there.
        var (scoreRt, scoreText) = ResultPanelParts.ScoreBlock(p, ScoreY - PanelTop, ScoreSize, PointsKey);
        menu.scoreAnchor = scoreRt;
        menu.scoreText = scoreText;

        // Perfect mark.
        var perfect = Image.Create(p, "Perfect", Theme.CoinDark);
        perfect.CornerRadius = PerfectSize.Y / 2;
        perfect.RaycastTarget = false;
        Theme.Place(perfect.RectTransform, At(Theme.Canvas.X / 2, PerfectY), PerfectSize);
        Theme.Label(perfect.Node, "Text", "perfect", TextStyle.ButtonPrimary).RectTransform.Stretch();
        menu.perfectMarkObj = perfect.Node;

        // Bull's-eye and pass blocks side by side; alone, one stands in the middle.
        var extras = new Node("Extras", p);
        Theme.Place(RectTransform.Of(extras), At(Theme.Canvas.X / 2, ExtrasY), ExtraSize);
        var bulls = Block(extras, "Bullseye", BullseyeKey, new Vector2(-ExtrasApart / 2, 0));
        var icons = new Node("Icons", bulls.Node);
        HudMotion.AtCentre(icons, new Vector2(0, -Theme.Gap), new Vector2(ExtraSize.X, ClassicScreenObjects.BullseyeIconSide));
        menu.bullseyeAnchor = bulls.Node;
        menu.bullseyeLayoutAnchor = icons;
        menu.bullseyeObject = Resources.Load<Template>(ClassicScreenObjects.BullseyeIconPath);
        menu.bullseyeSpacing = ClassicScreenObjects.BullseyeIconSide + Theme.Gap / 2;
        var pass = Block(extras, "Pass", PassKey, new Vector2(ExtrasApart / 2, 0));
        var passCount = Theme.NumberLabel(pass.Node, "Count", "x0", TextStyle.Title);
        HudMotion.AtCentre(passCount.Node, new Vector2(0, -Theme.Gap), new Vector2(ExtraSize.X, Theme.TitleHeight));
        menu.passAnchor = pass.Node;
        menu.passCountText = passCount;

        // The bank: the coin total, the cash box and the bucks total on one tray.
        var tray = Image.Create(p, "Tray", Theme.Surface);
        tray.CornerRadius = Theme.PanelRadius;
        tray.RaycastTarget = false;
        Theme.Place(tray.RectTransform, At(Theme.Canvas.X / 2, TrayY), TraySize);
        var coins = Total(p, "Coins", Theme.Coin, At(Theme.Canvas.X / 2 - TotalsApart / 2, TrayY));
        var bucks = Total(p, "Bucks", Theme.Bucks, At(Theme.Canvas.X / 2 + TotalsApart / 2, TrayY));
        menu.addCoinText = coins;
        menu.addBucksText = bucks;

        var cash = CashBox.Build(p, At(CashAt.X, CashAt.Y));
        menu.cashierAnim = cash.animator;
        menu.cashierIncomeAnchor = cash.slot;

        // The bonus-stage ribbon on the tray's top edge.
        var bonus = Image.Create(p, "BonusStage", Theme.RingBlue);
        bonus.CornerRadius = RibbonSize.Y / 2;
        bonus.RaycastTarget = false;
        Theme.Place(bonus.RectTransform, At(Theme.Canvas.X / 2, TrayY - TraySize.Y / 2), RibbonSize);
        var bonusText = Theme.Label(bonus.Node, "Text", BonusKey, TextStyle.Badge);
        bonusText.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        Theme.ShrinkToFit(bonusText, Theme.SmallSize * 0.7f);
        menu.challengeBonusStageMark = bonus.Node;
        // The multiplier shows only where the boost is not offered: in the boost button's place.
        var multiplier = Image.Create(p, "Multiplier", Theme.Primary);
        multiplier.CornerRadius = Theme.ButtonRadius;
        multiplier.RaycastTarget = false;
        Theme.Place(multiplier.RectTransform, At(BoostAt.X, BoostAt.Y - MultiplierRise), BoostSize + new Vector2(0, 2 * MultiplierRise));
        var multiplierText = Theme.NumberLabel(multiplier.Node, "Text", "", TextStyle.ButtonPrimary);
        multiplierText.RichText = true;
        multiplierText.RectTransform.Stretch();
        menu.coinDoubleMark = multiplier.Node;
        menu.coinDoubleText = multiplierText;

        // The buttons come up with the end state.
        var buttons = new Node("Buttons", p);
        RectTransform.Of(buttons).Stretch();
        var group = buttons.AddComponent<CanvasGroup>();
        var (boost, free, video) = ResultPanelParts.BoostButton(buttons, At(BoostAt.X, BoostAt.Y), BoostSize);
        boost.Clicked.AddListener(menu.OnButtonRewardBoost);
        menu.coinBoostBtnMark = boost.Node;
        menu.coinDoubleCostState.objList = [free, video];
        EventButton(buttons, "Retry", RetryKey, ButtonStyle.Secondary, At(RetryAt.X, RetryAt.Y), RetryEvent);
        EventButton(buttons, "Next", NextKey, ButtonStyle.Primary, At(NextAt.X, NextAt.Y), NextEvent);
        var exit = Theme.CloseButton(root, ExitAt, "Exit");
        exit.Node.AddComponent<OnButtonFsmEvent>().eventName = ExitEvent;

        var animator = HudMotion.OpenAndExit(root, p, nameof(Menu.Live), nameof(Menu.Dead));
        HudMotion.ButtonsAtEnd(animator, "Panel/Buttons", group, MenuClassicResult.EndState, EndSeconds);
        var mid = new AnimationClip(MenuClassicResult.MidState, MidSeconds);
        var swell = new Curve(new Keyframe(0, 1), new Keyframe(MidSeconds / 2, MidSwell), new Keyframe(MidSeconds, 1));
        mid.Animate("Panel/Coins", ClipChannel.ScaleX, swell).Animate("Panel/Coins", ClipChannel.ScaleY, swell);
        mid.AddEvent(MidSeconds, nameof(MenuClassicResult.BranchExtraScore1));
        animator.AddState(MenuClassicResult.MidState, mid);
        menu.anim = animator;

        root.AddComponent<HudSample>().fill = () =>
        {
            if (ClassicSample.ClearedRun() == null) return;
            menu.Disable();
            menu.Open();
            animator.Play(HudMotion.OpenState, 0, 1f);
            menu.ShowEnd();
        };
    }

    static Image Block(Node parent, string name, string key, Vector2 at)
    {
        var block = Image.Create(parent, name, Theme.Surface);
        block.CornerRadius = Theme.PanelRadius;
        block.RaycastTarget = false;
        HudMotion.AtCentre(block.Node, at, ExtraSize);
        var word = Theme.Label(block.Node, "Word", key, TextStyle.Note);
        word.RectTransform.Stretch(0, Theme.Gap / 4, 0, ExtraSize.Y * 0.6f);
        return block;
    }

    static Text Total(Node parent, string name, Color edge, Vector2 at)
    {
        var box = Image.Create(parent, name, edge.WithAlpha(0.25f));
        box.CornerRadius = TotalSize.Y / 2;
        box.RaycastTarget = false;
        Theme.Place(box.RectTransform, at, TotalSize);
        var text = Theme.NumberLabel(box.Node, "Amount", "", TextStyle.Number);
        text.RichText = true;
        text.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        Theme.ShrinkToFit(text);
        return text;
    }

    static void EventButton(Node parent, string name, string key, ButtonStyle style, Vector2 at, string eventName) =>
        Theme.Button(parent, name, key, style, at).Node.AddComponent<OnButtonFsmEvent>().eventName = eventName;
}
