using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicScore"/>: across the top between the margins (y 190-260) a
/// gold gauge with the current total on a gold marker and the target on a red one at its end, the
/// target label sliding out to it; the limited-arrow cells in a row at y 300.
/// </summary>
public static class MenuClassicScoreLayout
{
    public const float Top = 190f, Bottom = 260f, CellsY = 300f;
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, (Top + Bottom) / 2);
    public static readonly Vector2 Size = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top);
    /// <summary>The bar runs this far either side of the middle, leaving room for the target ring at its right.</summary>
    public const float HalfBar = 266f;
    const float BarY = -12f, BarHeight = 24f, MarkerSide = 44f, ShadowDrop = 5f, LabelY = 22f, RingSide = 36f;
    static readonly Vector2 LabelSize = new(96, 28);
    static readonly Color ShadowFill = Theme.Ink.WithAlpha(0.3f);
    static readonly Color StripFill = Theme.Ink.WithAlpha(0.35f);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var gauge = new Node("Gauge", root);
        Theme.Place(RectTransform.Of(gauge), Centre, Size);
        var strip = Image.Create(gauge, "Strip", StripFill);
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        strip.RectTransform.Stretch();

        var track = Image.Create(gauge, "Track", Theme.TrackFill);
        track.CornerRadius = BarHeight / 2;
        track.RaycastTarget = false;
        HudMotion.AtCentre(track.Node, new Vector2(0, BarY), new Vector2(2 * HalfBar, BarHeight));
        var fill = Image.Create(track.Node, "Fill", Theme.RingGold);
        fill.CornerRadius = BarHeight / 2;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RectTransform.Stretch();
        menu.scoreGauge = fill;
        menu.gaugePos = [new Vector3(-HalfBar, BarY, 0), new Vector3(HalfBar, BarY, 0)];

        // The end of the gauge: a small target face; the target's number stands on its marker.
        var face = Theme.TargetFace(gauge, "MaxMark", Vector2.Zero, RingSide);
        HudMotion.AtCentre(face, new Vector2(Size.X / 2 - Theme.Gap / 2 - RingSide / 2, BarY), new Vector2(RingSide));
        var maxText = Theme.NumberLabel(face, "Max", "0", TextStyle.Badge);
        maxText.RectTransform.Stretch();
        maxText.Node.SetActive(false);
        menu.maxScoreMark = face;
        menu.maxScoreText = maxText;

        menu.targetScoreShadow = Marker(gauge, "TargetShadow", ShadowFill, new Vector2(HalfBar, BarY - ShadowDrop)).Node;
        var target = Marker(gauge, "Target", Theme.RingRed, new Vector2(HalfBar, BarY));
        menu.targetScore = target.Node;
        menu.targetScoreText = Theme.NumberLabel(target.Node, "Score", "0", TextStyle.Badge);
        menu.targetScoreText.RectTransform.Stretch();

        menu.currentScoreShadow = Marker(gauge, "CurrentShadow", ShadowFill, new Vector2(-HalfBar, BarY - ShadowDrop)).Node;
        var current = Marker(gauge, "Current", Theme.RingGold, new Vector2(-HalfBar, BarY));
        menu.currentScore = current.Node;
        menu.currentScoreText = Theme.NumberLabel(current.Node, "Score", "0", TextStyle.Number);
        menu.currentScoreText.RectTransform.Stretch();

        var label = Image.Create(gauge, "TargetLabel", Theme.Ink);
        label.CornerRadius = LabelSize.Y / 2;
        label.RaycastTarget = false;
        HudMotion.AtCentre(label.Node, new Vector2(0, LabelY), LabelSize);
        Theme.Icon(label.Node, "Icon", "target", new Vector2(LabelSize.Y / 2 + Theme.Gap / 4, LabelSize.Y / 2), new Vector2(LabelSize.Y - 4));
        var labelText = Theme.NumberLabel(label.Node, "Score", "0", TextStyle.Badge);
        labelText.RectTransform.Stretch(LabelSize.Y, 0, Theme.Gap / 2, 0);
        menu.targetScoreAnimAnchor = label.Node;
        menu.targetScoreText2 = labelText;

        var cells = new Node("Cells", root);
        Theme.Place(RectTransform.Of(cells), new Vector2(Theme.Canvas.X / 2, CellsY), new Vector2(MenuClassicScore.NextCellSide));
        menu.scoreSlotAnchor = cells;
        menu.scoreSlotObj = Resources.Load<Template>(ClassicScreenObjects.ScoreSlotPath);

        HudMotion.OpenAndExit(root, gauge, null, nameof(Menu.Dead),
            (HudMotion.OpenSeconds * 0.3f, nameof(MenuClassicScore.TargetAnimSeq1)),
            (HudMotion.OpenSeconds * 0.6f, nameof(MenuClassicScore.TargetAnimSeq2)),
            (HudMotion.OpenSeconds * 0.8f, nameof(MenuClassicScore.ArrowLimitFirstDisplay)),
            (HudMotion.OpenSeconds, nameof(Menu.Live)),
            (HudMotion.OpenSeconds, nameof(MenuClassicScore.AnimEnd)));
        root.AddComponent<HudSample>().fill = () =>
        {
            if (ClassicSample.MidStageRun() == null) return;
            menu.Disable();
            menu.Open();
            root.GetComponent<Animator>()?.Play(HudMotion.OpenState, 0, 1f);
            PanelPoint.SetX(RectTransform.Of(label.Node), menu.GetScorePos(ClassicSample.TargetScore));
            menu.SetupLimitArrowObj();
            cells.SetActive(true);
            foreach (var slot in menu.scoreSlots) slot.Node.SetActive(true);
            var board = GameState.Instance!.classicState.scoreboard;
            for (int i = 0; i < board.Count && i < menu.scoreSlots.Length; i++)
                menu.scoreSlots[^(i + 1)].Init((int)board[i].GetScore(ScoreMode.IntegerWithPerfect));
            menu.UpdateLimitArrow();
        };
    }

    static Image Marker(Node parent, string name, Color fill, Vector2 at)
    {
        var marker = Image.Create(parent, name, fill);
        marker.CornerRadius = MarkerSide / 2;
        marker.RaycastTarget = false;
        HudMotion.AtCentre(marker.Node, at, new Vector2(MarkerSide));
        return marker;
    }
}
