/*
 * Builds the Break result screens: the banner after a round, two round results, the game-over
 * screen and its reward dialog. The two round results share ResultPanel, which makes the panel,
 * cash box, coin count and buttons, and ResultAnimator, which adds the clips that fade the buttons
 * in; the panel has to exist before the animator is made, since that looks nodes up by path.
 * Positions are mostly canvas coordinates that At turns into panel coordinates. Each builder also
 * gives its screen a sample fill that sets up a BreakSample and opens the menu on it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the Break result screens: the round's banner (y 420-620) with its bonus line and
/// the season's can row; the round result and the bonus-round result (a panel y 180-1200, the
/// cash box at (360, 880), the boost at (360, 1040), Next (520, 1140)); the game-over screen
/// (Get (360, 880), Retry (200, 1140), Exit (520, 1140)) and its dialog.
/// </summary>
public static class BreakResultLayouts
{
    /// <summary>
    /// Runs parallel to RibbonFills and MenuBreakResultMessage.States, all read with one index. A
    /// key added here needs an entry at the same place in both, or the build loop runs past their
    /// end.
    /// </summary>
    public static readonly string[] RibbonKeys = ["resultRoundClear", "resultStrike", "resultSpare", "resultGameOver"];
    /// <summary>
    /// Entry 0 only keeps its place: the loop that makes the fixed texts starts at 1, and the bonus
    /// line is stored under NormalDetail. That constant therefore has to be 0, or the loop would
    /// overwrite the bonus line.
    /// </summary>
    public static readonly string[] DetailKeys = ["", "bonusRoundDetail", "runOverDetail"];
    public const float BannerTop = 420f, BannerBottom = 620f;
    public static readonly Vector2 BannerSize = new(640, BannerBottom - BannerTop);
    public const float RibbonScale = 0.8f, CanRowScale = 0.6f;
    public const float CanPlaceStep = 68f;

    public const float PanelTop = 180f, PanelBottom = 1200f;
    /// <summary>
    /// The panel is the canvas less one safe margin on each side and 1020 high, centred at y 690.
    /// At relies on these same margins.
    /// </summary>
    public static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop);
    public static readonly Vector2 PanelCentre = new(Theme.Canvas.X / 2, (PanelTop + PanelBottom) / 2);
    /// <summary>
    /// Canvas coordinates, as are the Y constants below. Pass them through At, or subtract
    /// PanelTop, before placing anything inside the panel.
    /// </summary>
    public static readonly Vector2 CashAt = new(360, 880), BoostAt = new(360, 1040), NextAt = new(520, 1140);
    public static readonly Vector2 GetAt = new(360, 880), RetryAt = new(200, 1140), ExitAt = new(520, 1140);
    /// <summary>
    /// Sent by the Next button through OnButtonFsmEvent, so a listener has to use exactly this
    /// string.
    /// </summary>
    public const string NextEvent = "NEXT";
    const float TitleY = 258f, ScoreY = 380f, RoundsY = 484f, JudgeY = 580f, CansY = 500f, CountY = 680f, RunCoinsY = 760f;
    static readonly Vector2 ScoreSize = new(300, 120), JudgeSize = new(300, 72), CountSize = new(300, 72);
    static readonly Vector2 SideSize = new(176, 110), BoostSize = new(540, 96);
    const float MidSeconds = 0.3f, EndSeconds = 0.35f, MidSwell = 1.12f;

    /// <summary>
    /// Creates a new array on each read, which is why the banner's loop reads it once into a local.
    /// The order is that of RibbonKeys.
    /// </summary>
    static Color[] RibbonFills => [Theme.Bucks, Theme.CoinDark, Theme.RingBlue, Theme.Warning];

    // ----- The banner -----

    public static void BuildResultMessage(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBreakResultMessage>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.menuIndexType = MenuIndexType.AlwaysTop;
        var dock = new Node("Dock", root);
        Theme.Place(RectTransform.Of(dock), new Vector2(360, (BannerTop + BannerBottom) / 2), BannerSize);
        var ribbonDock = new Node("Ribbons", dock);
        // The dock keeps the ribbon's full size and is then scaled to 0.8. Its centre is set at
        // half the scaled height, so the visible ribbon touches the banner's top edge.
        Theme.Place(RectTransform.Of(ribbonDock), new Vector2(BannerSize.X / 2, HeadsUpRibbon.Size.Y * RibbonScale / 2), HeadsUpRibbon.Size);
        ribbonDock.LocalScale = new Vector3(RibbonScale, RibbonScale, 1);
        var ribbons = new Node?[RibbonKeys.Length];
        var fills = RibbonFills;
        for (int i = 0; i < RibbonKeys.Length; i++)
        {
            ribbons[i] = HeadsUpRibbon.Build(ribbonDock, MenuBreakResultMessage.States[i], RibbonKeys[i], fills[i], HeadsUpRibbon.Size / 2);
            // Every ribbon starts hidden and msgTab picks one by index, so the array must be
            // filled in the order of the states.
            ribbons[i]!.SetActive(false);
        }
        var detail = Image.Create(dock, "Detail", Theme.Ink.WithAlpha(0.85f));
        detail.CornerRadius = Theme.PanelRadius;
        detail.RaycastTarget = false;
        Theme.Place(detail.RectTransform, new Vector2(BannerSize.X / 2, 118), new Vector2(520, 52));
        var bonusLine = Theme.NumberLabel(detail.Node, "BonusLine", "", TextStyle.Badge);
        bonusLine.RichText = true;
        bonusLine.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
        menu.scoreBonusText = bonusLine;
        var details = new Node?[DetailKeys.Length];
        // The bonus line is the one detail whose text changes, so the menu holds it twice: as
        // scoreBonusText to write to and as a tab entry to show or hide.
        details[MenuBreakResultMessage.NormalDetail] = bonusLine.Node;
        for (int i = 1; i < DetailKeys.Length; i++)
        {
            var text = Theme.Label(detail.Node, "Detail" + BreakTexts.Number(i), DetailKeys[i], TextStyle.Badge);
            text.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
            text.Node.SetActive(false);
            details[i] = text.Node;
        }
        menu.msgTab = new TabSelectValue { objList = ribbons };
        menu.msgDetailTab = new TabSelectValue { objList = details };
        menu.breakBonusCanAnchor = CanRow(dock, new Vector2(BannerSize.X / 2, 172));
        menu.menuTarget = [Theme.Pop(dock, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            // The strike sample is prepared first, then the state change picks the matching ribbon
            // by its name.
            BreakSample.Strike();
            menu.StateChange(MenuBreakResultMessage.States[MenuBreakResultMessage.StrikeState]);
        };
    }

    /// <summary>The season's cans: one place a can the season can earn, with the two markers of a round's new cans.</summary>
    static Node CanRow(Node parent, Vector2 centre)
    {
        // The number of places follows PileTemplates.BonusCans, and the row's width grows with it.
        int places = PileTemplates.BonusCans;
        var row = new Node("CanRow", parent);
        Theme.Place(RectTransform.Of(row), centre, new Vector2(CanPlaceStep * places, BreakScreenObjects.CanPictureSide));
        // Scales the whole row, so the places inside are laid out at full size: a step of 68
        // appears as about 41 on the banner.
        row.LocalScale = new Vector3(CanRowScale, CanRowScale, 1);
        var stack = row.AddComponent<UIBreakBonusCanStack>();
        var images = new Image?[places];
        var spots = new Node?[places];
        for (int i = 0; i < places; i++)
        {
            var place = Image.Create(row, "Place" + BreakTexts.Number(i), Color.White);
            place.RaycastTarget = false;
            place.Sprite = BreakScreenObjects.DotLine;
            // Centres the places around the row's middle for odd and even counts alike. Three
            // places fall at -68, 0 and 68; four at -102, -34, 34 and 102.
            HudMotion.AtCentre(place.Node, new Vector2((i - (places - 1) / 2f) * CanPlaceStep, 0), UIBreakBonusCanStack.EmptySize);
            images[i] = place;
            spots[i] = place.Node;
        }
        var markers = new TabPositionValue[2];
        for (int j = 0; j < markers.Length; j++)
        {
            var glow = Image.Create(row, "New" + BreakTexts.Number(j), Theme.Coin.WithAlpha(0.45f));
            glow.CornerRadius = BreakScreenObjects.CanPictureSide / 2;
            glow.RaycastTarget = false;
            HudMotion.AtCentre(glow.Node, Vector2.Zero, new Vector2(BreakScreenObjects.CanPictureSide));
            // Moves the glow to the start of the row's children, so that it is drawn behind the
            // can pictures although it was created after them.
            glow.Node.SetAsFirstSibling();
            glow.Node.SetActive(false);
            // Both markers share the list of place nodes, so a marker's index is the index of the
            // can it should sit on.
            markers[j] = new TabPositionValue { target = glow.Node, targetList = spots };
        }
        stack.canImage = images;
        stack.effectPosition = markers;
        stack.bonusCan = BreakScreenObjects.Can;
        stack.dotLine = BreakScreenObjects.DotLine;
        return row;
    }

    // ----- The round results -----

    /// <summary>The parts both round results share; returns the panel.</summary>
    static Node ResultPanel<T>(Node root, MenuBreakRoundResult<T> menu, out Node buttons) where T : MenuBreakRoundResult<T>
    {
        // Sets up the root and fills the menu fields common to both results. The caller must have
        // added the menu already, and adds its own heading and middle part to the returned panel.
        RectTransform.Of(root).Stretch();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize);
        var p = panel.Node;

        var count = Total(p, "Coins", At(360, CountY));
        menu.addCoinText = count;
        var runCoins = Theme.NumberLabel(p, "RunCoins", "", TextStyle.Body);
        runCoins.RichText = true;
        Theme.Place(runCoins.RectTransform, At(360, RunCoinsY), new Vector2(PanelSize.X - 2 * Theme.Padding, 48));
        menu.cumulativeScoreText = runCoins;

        var cash = CashBox.Build(p, At(CashAt.X, CashAt.Y));
        menu.cashierAnim = cash.animator;
        menu.cashierIncomeAnchor = cash.slot;
        // A cash box state added for these screens: it holds the lid at y 30 for 0.2 seconds. The
        // "Lid" path is relative to the cash box's animator, so it depends on the node names that
        // CashBox.Build gives.
        var closeComplete = new AnimationClip(MenuBreakInterResult.CashCloseComplete, 0.2f);
        closeComplete.AnimateField("Lid", "lid", Curve.Constant(0, 0.2f, 30f), (n, v) => PanelPoint.SetY(RectTransform.Of(n), v));
        cash.animator.AddState(MenuBreakInterResult.CashCloseComplete, closeComplete);

        (menu.coinDoubleMark, menu.coinDoubleText) = ResultPanelParts.MultiplierBlock(p, At(Theme.Canvas.X - Theme.SafeMargin - Theme.Gap - SideSize.X / 2, CashAt.Y), SideSize);

        // Boost and Next sit in a group of their own under one CanvasGroup, so the animator can
        // fade them and switch their input together. The node fills the panel, so At stays valid
        // inside it.
        buttons = new Node("Buttons", p);
        RectTransform.Of(buttons).Stretch();
        buttons.AddComponent<CanvasGroup>();
        var (boost, free, video) = ResultPanelParts.BoostButton(buttons, At(BoostAt.X, BoostAt.Y), BoostSize);
        boost.Clicked.AddListener(menu.OnButtonRewardBoost);
        menu.coinBoostBtnMark = boost.Node;
        // Only the list is replaced, so the menu must bring its own coinDoubleCostState object.
        // Index 0 is Free and index 1 the video icon.
        menu.coinDoubleCostState.objList = [free, video];
        // Next calls no menu method directly: the added component sends NextEvent, while the boost
        // button above is bound to the menu's handler.
        Theme.Button(buttons, "Next", "next", ButtonStyle.Primary, At(NextAt.X, NextAt.Y)).Node.AddComponent<OnButtonFsmEvent>().eventName = NextEvent;
        return p;
    }

    /// <summary>The screen's animator: pop in, "mid" (the count swells, then the branch), "end" (the buttons fade in).</summary>
    static Animator ResultAnimator(Node root, Node panel, string? midEvent)
    {
        var animator = HudMotion.OpenAndExit(root, panel, nameof(Menu.Live), nameof(Menu.Dead));
        // Must match the node names made by ResultPanel. If the group is missing, the lookup at
        // the end of this method throws.
        const string buttonsPath = "Panel/Buttons";
        // Adds an alpha track for the button group to a clip; the open and end clips both use it.
        void Buttons(AnimationClip clip, Curve alpha) => clip.AnimateField(buttonsPath, "alpha", alpha, (n, v) =>
        {
            if (n.GetComponent<CanvasGroup>() is not { } g) return;
            g.Alpha = v;
            // The buttons take input only at full opacity. Halfway through the end clip, at 0.175
            // seconds, alpha is 0.5 and taps are still ignored; at 0.35 it reaches 1 and they
            // work.
            g.Interactable = g.BlocksRaycasts = v >= 1f;
        });
        // The open clip holds the buttons at alpha 0, which also turns their input off, so opening
        // the screen again hides buttons left visible by an earlier end state.
        Buttons(animator.BaseLayer.GetState(HudMotion.OpenState)!.Clip, Curve.Constant(0, HudMotion.OpenSeconds, 0));
        // With a null event no mid state is added at all, so a menu built that way must not play
        // it.
        if (midEvent != null)
        {
            var mid = new AnimationClip(MenuBreakInterResult.MidState, MidSeconds);
            var swell = new Curve(new Keyframe(0, 1), new Keyframe(MidSeconds / 2, MidSwell), new Keyframe(MidSeconds, 1));
            mid.Animate("Panel/Coins", ClipChannel.ScaleX, swell).Animate("Panel/Coins", ClipChannel.ScaleY, swell);
            // Fires when the swell is back at scale 1, so the menu branches only after the coin
            // count has settled.
            mid.AddEvent(MidSeconds, midEvent);
            animator.AddState(MenuBreakInterResult.MidState, mid);
        }
        var end = new AnimationClip(MenuBreakInterResult.EndState, EndSeconds);
        Buttons(end, Curve.Linear(0, 0, EndSeconds, 1));
        animator.AddState(MenuBreakInterResult.EndState, end);
        // Hides the buttons from the start, before the open clip has been applied for the first
        // time.
        root.Find(buttonsPath)!.GetComponent<CanvasGroup>()!.Alpha = 0;
        return animator;
    }

    public static void BuildInterResult(Node root)
    {
        // The menu is added before the panel is built, because ResultPanel writes into it.
        var menu = root.AddComponent<MenuBreakInterResult>();
        var p = ResultPanel(root, menu, out _);
        Heading(p, out menu.seasonNumText, out menu.stageNumText);

        (menu.scoreAnchor, menu.scoreText) = ResultPanelParts.ScoreBlock(p, ScoreY - PanelTop, ScoreSize, BreakTexts.PointsKey);

        // The season's rounds, the one just played larger.
        MenuBreakInfoLayouts.RoundRow(p, At(360, RoundsY));

        // Strike and spare fill the same box and start hidden; judgeTab selects one by index, 0
        // for strike and 1 for spare.
        var judge = new Node("Judge", p);
        Theme.Place(RectTransform.Of(judge), At(360, JudgeY), JudgeSize);
        var marks = new Node?[2];
        string[] keys = ["strike", "spare"];
        Color[] fills = [Theme.CoinDark, Theme.RingBlue];
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = Image.Create(judge, keys[i], fills[i]);
            mark.CornerRadius = JudgeSize.Y / 2;
            mark.RaycastTarget = false;
            mark.RectTransform.Stretch();
            Theme.Label(mark.Node, "Text", keys[i], TextStyle.ButtonPrimary).RectTransform.Stretch();
            mark.Node.SetActive(false);
            marks[i] = mark.Node;
        }
        menu.judgeAnchor = judge;
        menu.judgeTab = new TabSelectValue { objList = marks };

        var animator = ResultAnimator(root, p, nameof(MenuBreakInterResult.BranchExtraScore1));
        menu.anim = animator;
        root.AddComponent<SampleFill>().fill = () =>
        {
            // Without a sample round the menu is left untouched, as the steps below need its data.
            if (BreakSample.Strike() == null) return;
            // The order counts: the menu is shut and opened again on the sample, the open clip is
            // put at its end, and only then does ShowEnd bring up the final state, which the open
            // clip would otherwise hide.
            menu.Disable();
            menu.Open();
            animator.Play(HudMotion.OpenState, 0, 1f);
            menu.ShowEnd();
        };
    }

    public static void BuildResultBonusMessage(Node root)
    {
        var menu = root.AddComponent<MenuBreakResultBonusMessage>();
        var p = ResultPanel(root, menu, out _);
        var title = Theme.Label(p, "Title", BreakTexts.CoinBonusRoundKey, TextStyle.Title);
        Theme.Place(title.RectTransform, At(360, TitleY), new Vector2(480, Theme.TitleHeight));

        int places = PileTemplates.BonusCans;
        var row = new Node("Cans", p);
        float rowWidth = CanPlaceStep * places;
        Theme.Place(RectTransform.Of(row), At(360, CansY), new Vector2(rowWidth, BreakScreenObjects.CanPictureSide));
        // The cans are shown at 0.9 of their size here, larger than the 0.6 of the banner's row,
        // with the same step between places.
        row.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var images = new Image?[places];
        var effects = new Node?[places];
        for (int i = 0; i < places; i++)
        {
            var at = new Vector2((i - (places - 1) / 2f) * CanPlaceStep, 0);
            // Created before its place, so each burst is drawn behind its own can. It is as wide
            // as the step, so neighbouring bursts meet without overlapping.
            var burst = Image.Create(row, "Burst" + BreakTexts.Number(i), Theme.Coin.WithAlpha(0.5f));
            burst.CornerRadius = BreakScreenObjects.CanPictureSide / 2;
            burst.RaycastTarget = false;
            HudMotion.AtCentre(burst.Node, at, new Vector2(CanPlaceStep));
            burst.Node.SetActive(false);
            effects[i] = burst.Node;
            var place = Image.Create(row, "Place" + BreakTexts.Number(i), Color.White);
            place.RaycastTarget = false;
            place.Sprite = BreakScreenObjects.DotLine;
            HudMotion.AtCentre(place.Node, at, UIBreakBonusCanStack.EmptySize);
            images[i] = place;
        }
        // Pictures and bursts are parallel arrays: index i is the same can in both.
        menu.canImage = images;
        menu.effect = effects;
        menu.bonusCan = BreakScreenObjects.Can;
        menu.dotLine = BreakScreenObjects.DotLine;

        // This result has no mid step, so its menu goes from open to end without the swelling
        // count.
        var animator = ResultAnimator(root, p, null);
        menu.anim = animator;
        root.AddComponent<SampleFill>().fill = () =>
        {
            if (BreakSample.Bonus() == null) return;
            menu.Disable();
            menu.Open();
            animator.Play(HudMotion.OpenState, 0, 1f);
            menu.ShowEnd();
            // The still picture without the confetti, which would stay over the next pictures.
            CongratulationFx.DestroyFx();
        };
    }

    /// <summary>
    /// Passes the shared heading's two texts out to the menu's fields. The title may shrink, so a
    /// long translation still fits on its line.
    /// </summary>
    static void Heading(Node p, out Text? seasonNumber, out Text? round)
    {
        (seasonNumber, var title) = ResultPanelParts.Heading(p, Theme.Canvas.X / 2 - Theme.SafeMargin, TitleY - PanelTop);
        Theme.ShrinkToFit(title);
        round = title;
    }

    /// <summary>
    /// Turns a canvas point into a panel point by taking off the panel's left and top edges. Canvas
    /// y 380 becomes 200, and canvas x 360 becomes the panel's middle, because the margins on both
    /// sides are equal.
    /// </summary>
    static Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);

    static Text Total(Node parent, string name, Vector2 at) => ResultPanelParts.Total(parent, name, Theme.Coin, at, CountSize);

    // ----- The game-over screen and its dialog -----

    public static void BuildResult(Node root)
    {
        // This screen does not use ResultPanel or an animator: it has no cash box or coin count,
        // and it opens with a pop tween on the panel.
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBreakResult>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", PanelCentre, PanelSize);
        var p = panel.Node;
        var title = Theme.Label(p, "Title", "resultGameOver", TextStyle.Title);
        title.Color = Theme.Warning;
        Theme.Place(title.RectTransform, At(360, TitleY), new Vector2(480, Theme.TitleHeight));
        var word = Theme.Label(p, "ScoreWord", "score", TextStyle.Note);
        Theme.Place(word.RectTransform, At(360, 350), new Vector2(300, 36));
        var score = Theme.NumberLabel(p, "Score", "", TextStyle.Title);
        score.RichText = true;
        Theme.Place(score.RectTransform, At(360, 410), new Vector2(480, 80));
        var cumulative = Theme.NumberLabel(p, "Cumulative", "", TextStyle.Body);
        cumulative.RichText = true;
        Theme.Place(cumulative.RectTransform, At(360, 480), new Vector2(560, 48));
        // The field takes a collection, so the single label is wrapped in one.
        menu.scoreText = [score];
        menu.totalCumulativeScore = cumulative;

        var coins = Image.Create(p, "Coins", Theme.Coin.WithAlpha(0.25f));
        coins.CornerRadius = Theme.PanelRadius;
        coins.RaycastTarget = false;
        Theme.Place(coins.RectTransform, At(360, 640), new Vector2(560, 120));
        var earn = Theme.NumberLabel(coins.Node, "Earn", "", TextStyle.Number);
        earn.RichText = true;
        earn.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
        menu.earnCoinText = earn;

        // To collect: Get with its video mark; collected: a check.
        var collect = new Node("ToCollect", p);
        // Both state groups fill the whole panel, so points from At mean the same inside them as
        // on the panel itself.
        RectTransform.Of(collect).Stretch();
        var get = Theme.Button(collect, "Get", "getRunCoins", ButtonStyle.Primary, At(GetAt.X, GetAt.Y), new Vector2(420, 110));
        // The left inset of 96 clears the video icon, which is 64 wide around x 60 and so ends at
        // 92.
        if (UiText.LabelOf(get) is { } getLabel) getLabel.RectTransform.Stretch(96, 0, Theme.Gap, 0);
        Theme.Icon(get.Node, "Video", "video", new Vector2(60, 55), new Vector2(64));
        get.Clicked.AddListener(menu.OnButtonGetReward);
        var collected = new Node("Collected", p);
        RectTransform.Of(collected).Stretch();
        var done = UiText.Badge(collected, "Done", "coinsCollected", Theme.Bucks, At(GetAt.X, GetAt.Y), new Vector2(420, 96));
        Theme.Icon(done.Node, "Check", "check", new Vector2(48, 48), new Vector2(48));
        // Starts in the uncollected state, which matches index 0 of stateTab; index 1 shows the
        // check in place of Get.
        collected.SetActive(false);
        menu.stateTab = new TabSelectValue { objList = [collect, collected] };

        var retry = Theme.Button(p, "Retry", "retry", ButtonStyle.Secondary, At(RetryAt.X, RetryAt.Y));
        retry.Clicked.AddListener(menu.OnButtonRetry);
        var exit = Theme.Button(p, "Exit", "exitGame", ButtonStyle.Primary, At(ExitAt.X, ExitAt.Y));
        exit.Clicked.AddListener(menu.OnButtonExit);
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            BreakSample.Over();
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    /// <summary>The dialog before leaving the game-over screen with coins uncollected: the coins at stake, Get with a video, or leave.</summary>
    public static void BuildRewardDialog(Node root)
    {
        // The shared modal layout makes the panel, the buttons and the menu component. Only the
        // reward line is added here, so the "Panel" lookup below depends on that layout's node
        // name.
        var menu = ModalMenuLayout.Build<ModalMenuBreakReward>(root, swapped: false, pause: false, twoButtons: true, panelSize: new Vector2(560, 520));
        var panel = root.Find("Panel")!;
        var reward = Theme.NumberLabel(panel, "Reward", "", TextStyle.Title);
        reward.RichText = true;
        Theme.Place(reward.RectTransform, new Vector2(280, 300), new Vector2(480, 110));
        menu.rewardText = reward;
        // Replaces the fill that the modal layout may have set. If the root has no SampleFill,
        // none is added and the dialog simply has no sample.
        if (root.GetComponent<SampleFill>() is { } sample)
            sample.fill = () =>
            {
                // The game-over sample is set up before Init, so that the dialog is initialised
                // with that run in place.
                BreakSample.Over();
                menu.Init(new ModalContents { title = MenuBreakResult.TitleKey, message = MenuBreakResult.MessageKey, yesCaption = MenuBreakResult.GetKey, noCaption = MenuBreakResult.ExitKey });
            };
    }
}
