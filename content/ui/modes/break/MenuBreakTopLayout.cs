using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuBreakTop"/> (y 96-176): the season badge, the round and the run's score in one strip.</summary>
public static class MenuBreakTopLayout
{
    public const float Top = 96f, Bottom = 176f;
    public static readonly Vector2 Size = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top - Theme.Gap / 2);
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, (Top + Bottom) / 2);
    static readonly Vector2 SeasonSize = new(200, 56);
    const float MinWordShare = 0.75f;
    const float RoundWidth = 190f;
    static readonly Color StripFill = Theme.Ink.WithAlpha(0.55f);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBreakTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        var strip = Image.Create(root, "Strip", StripFill);
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        Theme.Place(strip.RectTransform, Centre, Size);

        var season = Image.Create(strip.Node, "Season", Theme.Primary);
        season.CornerRadius = SeasonSize.Y / 2;
        season.RaycastTarget = false;
        Theme.Place(season.RectTransform, new Vector2(Theme.Gap + SeasonSize.X / 2, Size.Y / 2), SeasonSize);
        var word = Theme.Label(season.Node, "Word", "season", TextStyle.Badge, TextAlign.Right);
        word.BestFit = true;
        word.MinSize = Theme.SmallSize * MinWordShare;
        word.MaxSize = Theme.SmallSize;
        word.RectTransform.Stretch(Theme.Gap / 2, 0, SeasonSize.X * 0.36f, 0);
        var seasonNum = Theme.NumberLabel(season.Node, "Number", "1", TextStyle.ButtonPrimary, TextAlign.Left);
        seasonNum.RectTransform.Stretch(SeasonSize.X * 0.66f, 0, Theme.Gap / 2, 0);

        var round = Theme.NumberLabel(strip.Node, "Round", "", TextStyle.ButtonPrimary, TextAlign.Left);
        Theme.ShrinkToFit(round);
        Theme.Place(round.RectTransform, new Vector2(2 * Theme.Gap + SeasonSize.X + RoundWidth / 2, Size.Y / 2), new Vector2(RoundWidth, Size.Y));
        float totalLeft = 3 * Theme.Gap + SeasonSize.X + RoundWidth;
        var total = Theme.NumberLabel(strip.Node, "Total", "", TextStyle.Badge, TextAlign.Right);
        total.RichText = true;
        Theme.Place(total.RectTransform, new Vector2((totalLeft + Size.X - Theme.Gap) / 2, Size.Y / 2), new Vector2(Size.X - Theme.Gap - totalLeft, Size.Y));

        menu.seasonText = seasonNum;
        menu.roundText = round;
        menu.totalScoreText = total;
        menu.menuTarget = [Theme.SlideUp(strip.Node, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            var state = BreakSample.MidRound();
            if (state == null) return;
            menu.UpdateRoundNum(state.roundNum.Value);
            menu.UpdateTotalScore(state.totalScore.Value);
        };
    }
}
