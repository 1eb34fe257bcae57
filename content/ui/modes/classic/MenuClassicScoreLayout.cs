/*
 * Builds the classic score gauge and connects it to the menu component that moves its markers.
 * ScoreGaugeLook supplies the bar and markers, a callback adds the target face at the bar's end,
 * and the score cells get an anchor and a template from which the menu makes its slots. The
 * opening animation calls the menu's methods by name at set times, so their order is part of the
 * layout. The sample fill skips to the end of that opening and does by hand the steps that fill
 * the gauge's label and cells.
 */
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
    public const float Top = ScoreGaugeLook.Top, Bottom = ScoreGaugeLook.Bottom, CellsY = 300f;
    public static readonly Vector2 Centre = ScoreGaugeLook.Centre;
    public static readonly Vector2 Size = ScoreGaugeLook.Size;
    public const float HalfBar = ScoreGaugeLook.HalfBar;
    const float BarY = ScoreGaugeLook.BarY, RingSide = 36f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        // The end of the gauge: a small target face under the markers; the target's number stands on its marker.
        var look = ScoreGaugeLook.Build(root, gauge =>
        {
            var face = Theme.TargetFace(gauge, "MaxMark", Vector2.Zero, RingSide);
            // The position is an offset from the gauge's centre: half the bar's width, less half a
            // gap and half the ring's side of 36, so the face ends half a gap inside the bar's
            // right end.
            HudMotion.AtCentre(face, new Vector2(Size.X / 2 - Theme.Gap / 2 - RingSide / 2, BarY), new Vector2(RingSide));
            var maxText = Theme.NumberLabel(face, "Max", "0", TextStyle.Badge);
            maxText.RectTransform.Stretch();
            maxText.Node.SetActive(false);
            menu.maxScoreMark = face;
            menu.maxScoreText = maxText;
        });
        var gauge = look.Gauge;
        menu.scoreGauge = look.Fill;
        menu.gaugePos = look.GaugePos;
        menu.targetScoreShadow = look.TargetShadow;
        menu.targetScore = look.Target;
        menu.targetScoreText = look.TargetText;
        menu.currentScoreShadow = look.CurrentShadow;
        menu.currentScore = look.Current;
        menu.currentScoreText = look.CurrentText;

        var (label, labelText) = ScoreGaugeParts.TargetLabel(gauge);
        menu.targetScoreAnimAnchor = label;
        menu.targetScoreText2 = labelText;

        var cells = new Node("Cells", root);
        Theme.Place(RectTransform.Of(cells), new Vector2(Theme.Canvas.X / 2, CellsY), new Vector2(MenuClassicScore.NextCellSide));
        menu.scoreSlotAnchor = cells;
        menu.scoreSlotObj = Resources.Load<Template>(ClassicScreenObjects.ScoreSlotPath);

        // The times are shares of OpenSeconds: the two target steps at 0.3 and 0.6, the arrow
        // cells at 0.8, then Live and AnimEnd together at the end. Moving one past another changes
        // the order in which the menu runs them.
        HudMotion.OpenAndExit(root, gauge, null, nameof(Menu.Dead),
            (HudMotion.OpenSeconds * 0.3f, nameof(MenuClassicScore.TargetAnimSeq1)),
            (HudMotion.OpenSeconds * 0.6f, nameof(MenuClassicScore.TargetAnimSeq2)),
            (HudMotion.OpenSeconds * 0.8f, nameof(MenuClassicScore.ArrowLimitFirstDisplay)),
            (HudMotion.OpenSeconds, nameof(Menu.Live)),
            (HudMotion.OpenSeconds, nameof(MenuClassicScore.AnimEnd)));
        root.AddComponent<HudSample>().fill = () =>
        {
            // Leaves before touching the menu when there is no sample run, since the scoreboard
            // read below needs one.
            if (ClassicSample.MidStageRun() == null) return;
            menu.Disable();
            menu.Open();
            // Starts the open state at 1, its end, so the sample shows the finished pose and not
            // the first frame.
            root.GetComponent<Animator>()?.Play(HudMotion.OpenState, 0, 1f);
            PanelPoint.SetX(RectTransform.Of(label), menu.GetScorePos(ClassicSample.TargetScore));
            menu.SetupLimitArrowObj();
            cells.SetActive(true);
            foreach (var slot in menu.scoreSlots) slot.Node.SetActive(true);
            var board = GameState.Instance!.classicState.scoreboard;
            // Fills the slots from the last one back: with five slots, the first shot goes to
            // index 4 and the second to index 3. The loop stops at the shorter of the two lists,
            // so extra shots are dropped and spare slots keep their state.
            for (int i = 0; i < board.Count && i < menu.scoreSlots.Length; i++)
                menu.scoreSlots[^(i + 1)].Init((int)board[i].GetScore(ScoreMode.IntegerWithPerfect));
            menu.UpdateLimitArrow();
        };
    }
}
