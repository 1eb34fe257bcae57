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
    public const float Top = ScoreGaugeParts.Top, Bottom = ScoreGaugeParts.Bottom, CellsY = 300f;
    public static readonly Vector2 Size = ScoreGaugeParts.Size;
    /// <summary>The bar runs this far either side of the middle, leaving room for the target ring at its right.</summary>
    public const float HalfBar = 266f;
    const float BarY = ScoreGaugeParts.BarY, ShadowDrop = ScoreGaugeParts.ShadowDrop, RingSide = 36f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var (gauge, fill) = ScoreGaugeParts.Gauge(root, HalfBar, Theme.RingGold);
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

        menu.targetScoreShadow = Marker(gauge, "TargetShadow", ScoreGaugeParts.ShadowFill, new Vector2(HalfBar, BarY - ShadowDrop)).Node;
        var target = Marker(gauge, "Target", Theme.RingRed, new Vector2(HalfBar, BarY));
        menu.targetScore = target.Node;
        menu.targetScoreText = Theme.NumberLabel(target.Node, "Score", "0", TextStyle.Badge);
        menu.targetScoreText.RectTransform.Stretch();

        menu.currentScoreShadow = Marker(gauge, "CurrentShadow", ScoreGaugeParts.ShadowFill, new Vector2(-HalfBar, BarY - ShadowDrop)).Node;
        var current = Marker(gauge, "Current", Theme.RingGold, new Vector2(-HalfBar, BarY));
        menu.currentScore = current.Node;
        menu.currentScoreText = Theme.NumberLabel(current.Node, "Score", "0", TextStyle.Number);
        menu.currentScoreText.RectTransform.Stretch();

        var (label, labelText) = ScoreGaugeParts.TargetLabel(gauge);
        menu.targetScoreAnimAnchor = label;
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
            PanelPoint.SetX(RectTransform.Of(label), menu.GetScorePos(ClassicSample.TargetScore));
            menu.SetupLimitArrowObj();
            cells.SetActive(true);
            foreach (var slot in menu.scoreSlots) slot.Node.SetActive(true);
            var board = GameState.Instance!.classicState.scoreboard;
            for (int i = 0; i < board.Count && i < menu.scoreSlots.Length; i++)
                menu.scoreSlots[^(i + 1)].Init((int)board[i].GetScore(ScoreMode.IntegerWithPerfect));
            menu.UpdateLimitArrow();
        };
    }

    static Image Marker(Node parent, string name, Color fill, Vector2 at) => ScoreGaugeParts.Marker(parent, name, fill, at);
}
