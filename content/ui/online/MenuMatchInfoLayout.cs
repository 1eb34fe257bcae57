/*
 * Builds the screen shown before the first shot: Build adds MenuMatchInfo to the root, lays
 * everything on one panel and assigns the labels, pictures and gauge to the menu's fields.
 * Positions are written in screen coordinates and turned into panel coordinates by a local
 * function. The names, record and gauge level are left for the menu to set, or for the sample
 * delegate, which opens the menu on MatchSample's match.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuMatchInfo"/>: a white panel over the dimmed field with "Get ready",
/// both players in portraits with their names and the "VS", the player's record (y 980) and the
/// gauge that runs down before the first shot (y 1120).
/// </summary>
public static class MenuMatchInfoLayout
{
    public const float PortraitSide = 220f;
    public static readonly Vector2 LocalCentre = new(180, 560), RemoteCentre = new(540, 560);
    const float PanelTop = 200f, PanelBottom = 1180f, TitleY = 290f, NameY = 720f, RecordY = 980f, GaugeY = 1120f;
    static readonly Vector2 RecordSize = new(560, 220), GaugeSize = new(560, 28);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchInfo>();
        menu.menuLifeType = MenuLifeType.Stay;
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (PanelTop + PanelBottom) / 2), new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop));
        var p = panel.Node;
        // Children are placed from the panel's top left corner, so its offset is taken off: y 290
        // for the title becomes 290 - 200 = 90. A position given without At would land too low and
        // too far right.
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);

        var title = Theme.Label(p, "Title", "matchReady", TextStyle.Title);
        Theme.Place(title.RectTransform, At(360, TitleY), new Vector2(560, Theme.TitleHeight));
        Theme.ShrinkToFit(title);
        menu.playerProfileImg = MatchWidgets.Portrait(p, "Local", At(LocalCentre.X, LocalCentre.Y), PortraitSide, MatchWidgets.LocalSide);
        menu.remoteProfileImage = MatchWidgets.Portrait(p, "Remote", At(RemoteCentre.X, RemoteCentre.Y), PortraitSide, MatchWidgets.RemoteSide);
        menu.playerProfileName = MatchWidgets.Name(p, "LocalName", At(LocalCentre.X, NameY));
        menu.remoteProfileName = MatchWidgets.Name(p, "RemoteName", At(RemoteCentre.X, NameY));
        // Each frame is 220 + 16 = 236 px wide, so the gap between them runs from x 298 to 422;
        // the 110 px badge fits with 7 px to spare on either side.
        MatchWidgets.Versus(p, At(360, LocalCentre.Y), 110);

        var block = Image.Create(p, "RecordBlock", Theme.Surface);
        block.CornerRadius = Theme.PanelRadius;
        block.RaycastTarget = false;
        Theme.Place(block.RectTransform, At(360, RecordY), RecordSize);
        var record = Theme.NumberLabel(block.Node, "Record", "", TextStyle.Body);
        // The record takes markup, unlike the name labels, which MatchWidgets.Name keeps as plain
        // text.
        record.RichText = true;
        record.RectTransform.Stretch(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap);
        menu.recordText = record;
        menu.timeGauge = MatchWidgets.Gauge(p, "Gauge", At(360, GaugeY), GaugeSize, Theme.Primary);

        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.Pop(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            MatchSample.Match();
            menu.Opening();
            menu.CancelInvoke();
            menu.CompleteTweens();
            // Set last, after the tweens are completed, so the sample shows a partly drained gauge
            // at 60 percent.
            if (menu.timeGauge != null) menu.timeGauge.FillAmount = 0.6f;
        };
    }
}
