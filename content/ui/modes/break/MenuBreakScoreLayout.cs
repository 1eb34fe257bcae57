using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuBreakScore"/>: across the top between the margins (y 190-260) an
/// orange gauge from no block to the whole pile, the blocks down on a marker that moves along it,
/// the blocks that clear the round on a red mark, a white pop behind the marker for the final
/// score; the limited-arrow slots in a row at y 300. In the bonus round the gauge turns gold.
/// </summary>
public static class MenuBreakScoreLayout
{
    public const float Top = ScoreGaugeParts.Top, Bottom = ScoreGaugeParts.Bottom, SlotsY = 300f;
    public static readonly Vector2 Size = ScoreGaugeParts.Size;
    public const float HalfBar = 280f;
    const float BarOffset = ScoreGaugeParts.BarY, ShadowDrop = ScoreGaugeParts.ShadowDrop, PopSide = 64f;
    /// <summary>The bar's height on the canvas, where the block tokens land.</summary>
    public const float BarY = (Top + Bottom) / 2 - BarOffset;
    static readonly Vector2 BonusSize = new(230, 30);
    const float BonusSeconds = 0.3f;
    const string LookLayer = "look";

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBreakScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var (gauge, fill) = ScoreGaugeParts.Gauge(root, HalfBar, Theme.Primary);
        menu.scoreGauge = fill;
        menu.gaugePos = [new Vector3(-HalfBar, BarOffset, 0), new Vector3(HalfBar, BarOffset, 0)];

        menu.targetScoreShadow = Marker(gauge, "TargetShadow", ScoreGaugeParts.ShadowFill, new Vector2(HalfBar, BarOffset - ShadowDrop)).Node;
        var target = Marker(gauge, "Target", Theme.RingRed, new Vector2(HalfBar, BarOffset));
        menu.targetScore = target.Node;
        menu.targetScoreText = Theme.NumberLabel(target.Node, "Score", "0", TextStyle.Badge);
        menu.targetScoreText.RectTransform.Stretch();

        var pop = Image.Create(gauge, "Pop", Color.White);
        pop.CornerRadius = PopSide / 2;
        pop.RaycastTarget = false;
        HudMotion.AtCentre(pop.Node, new Vector2(-HalfBar, BarOffset), new Vector2(PopSide));
        menu.currentScorePop = pop.Node;
        menu.currentScoreShadow = Marker(gauge, "CurrentShadow", ScoreGaugeParts.ShadowFill, new Vector2(-HalfBar, BarOffset - ShadowDrop)).Node;
        var current = Marker(gauge, "Current", Theme.Primary, new Vector2(-HalfBar, BarOffset));
        menu.currentScore = current.Node;
        menu.currentScoreText = Theme.NumberLabel(current.Node, "Score", "0", TextStyle.Badge);
        menu.currentScoreText.RectTransform.Stretch();
        // The pop follows the marker.
        pop.Node.SetParent(current.Node, keepWorldPose: false);
        PanelPoint.AnchorAtCentre(pop.RectTransform);
        pop.RectTransform.AnchoredPosition = Vector2.Zero;
        pop.Node.SetAsFirstSibling();

        var (label, labelText) = ScoreGaugeParts.TargetLabel(gauge);
        menu.targetScoreAnimAnchor = label;
        menu.targetScoreText2 = labelText;

        var bonus = UiText.Badge(gauge, "Bonus", "coinBonusRound", Theme.CoinDark, new Vector2(Theme.Gap + BonusSize.X / 2, BonusSize.Y / 2 + 2), BonusSize);
        // One line: the badge's words shrink rather than wrap over the gauge.
        if (bonus.Node.Find("Label")?.GetComponent<Text>() is { } bonusLabel) bonusLabel.Wrap = false;
        bonus.Node.SetActive(false);

        var slots = new Node("Slots", root);
        Theme.Place(RectTransform.Of(slots), new Vector2(Theme.Canvas.X / 2, SlotsY), new Vector2(MenuBreakScore.NextSlotSide));
        menu.scoreSlotAnchor = slots;
        menu.scoreSlotObj = Resources.Load<Template>(ClassicScreenObjects.ScoreSlotPath);

        var animator = HudMotion.OpenAndExit(root, gauge, null, nameof(Menu.Dead),
            (HudMotion.OpenSeconds * 0.3f, nameof(MenuBreakScore.TargetAnimSeq1)),
            (HudMotion.OpenSeconds * 0.6f, nameof(MenuBreakScore.TargetAnimSeq2)),
            (HudMotion.OpenSeconds * 0.8f, nameof(MenuBreakScore.ArrowLimitFirstDisplay)),
            (HudMotion.OpenSeconds, nameof(Menu.Live)),
            (HudMotion.OpenSeconds, nameof(MenuBreakScore.AnimEnd)));
        // The round's look on a layer of its own, so the opening runs on: orange with no badge,
        // or in the bonus round a gold gauge with its badge.
        var layer = animator.AddLayer(LookLayer);
        var normal = new AnimationClip(MenuBreakScore.NormalState, BonusSeconds);
        normal.AnimateField("Gauge/Track/Fill", "colour", Curve.Constant(0, BonusSeconds, 0), (n, v) => { if (n.GetComponent<Image>() is { } i) i.Color = Theme.Primary; });
        normal.AnimateField("Gauge/Bonus", "shown", Curve.Constant(0, BonusSeconds, 0), (n, v) => n.SetActive(v > 0.5f));
        layer.AddState(MenuBreakScore.NormalState, normal);
        var bonusClip = new AnimationClip(MenuBreakScore.BonusState, BonusSeconds);
        bonusClip.AnimateField("Gauge/Track/Fill", "colour", Curve.Constant(0, BonusSeconds, 1), (n, v) => { if (n.GetComponent<Image>() is { } i) i.Color = Theme.Coin; });
        bonusClip.AnimateField("Gauge/Bonus", "shown", Curve.Constant(0, BonusSeconds, 1), (n, v) => n.SetActive(v > 0.5f));
        layer.AddState(MenuBreakScore.BonusState, bonusClip);

        root.AddComponent<SampleFill>().fill = () =>
        {
            if (BreakSample.MidRound() == null) return;
            menu.Disable();
            menu.Open();
            animator.Play(HudMotion.OpenState, 0, 1f);
            menu.UpdateUI();
            PanelPoint.SetX(RectTransform.Of(label), menu.GetScorePos(GameState.Instance!.breakState.targetScore));
            menu.TargetAnimSeq2();
            menu.SetupLimitArrowObj();
            slots.SetActive(true);
            foreach (var slot in menu.scoreSlots) slot.Node.SetActive(true);
            int n = menu.scoreSlots.Length;
            for (int i = 0; i < BreakSample.LimitedShots.Length && i < n; i++) menu.scoreSlots[n - 1 - i].Init(BreakSample.LimitedShots[i]);
            menu.UpdateLimitArrow();
        };
    }

    static Image Marker(Node parent, string name, Color fill, Vector2 at) => ScoreGaugeParts.Marker(parent, name, fill, at);
}
