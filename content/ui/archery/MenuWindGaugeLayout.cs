/*
 * Builds the wind gauge inside one anchor node, which carries the pill, the piercing mark below it
 * and the component holding the two heights. Inside the anchor, positions are measured from its
 * top left with y down, while the anchor's own height is given y up. The flag gets two motion
 * components, one for waving and one for spinning, and both are handed to the menu with the texts.
 * Opening and closing are set up on the root last, against the same anchor.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuWindGauge"/>: a pill at the top centre with a flag that points with
/// the wind and the metres it pushes under the word "Wind", and below it the equipment's piercing "-1.0m".
/// </summary>
public static class MenuWindGaugeLayout
{
    public static readonly Vector2 Size = new(200, 72);
    public static readonly Vector2 MarkSize = new(150, 40);
    /// <summary>The gauge's place from the top centre, y up: under the top bar, lower when an arrow limit shows.</summary>
    public const float NormalY = -(Theme.SafeMargin + 72 / 2f), LimitArrowY = NormalY - 72 - Theme.Gap;
    const float FlagX = 44f;
    public const string WindKey = "hudWind";
    const float WordHeight = 22f;
    /// <summary>The flag waves a few degrees either way, faster in a stronger wind.</summary>
    const float WaveDegrees = 8f, WaveSeconds = 1f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuWindGauge>();
        menu.menuLifeType = MenuLifeType.Stay;

        var anchor = new Node("Anchor", root);
        var rt = RectTransform.Of(anchor);
        rt.SetAnchor(new Vector2(0.5f, 0));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        // Room for the mark and half a gap is added above as well as below, though the mark uses
        // just the lower part. This keeps the pill at the box's centre, so NormalY is the height
        // of the pill's own centre. The box is 72 + 2 * (40 + gap / 2) high.
        rt.SizeDelta = Size + new Vector2(0, MarkSize.Y + Theme.Gap / 2) * 2;
        PanelPoint.Set(rt, new Vector2(0, NormalY));
        var opt = anchor.AddComponent<WindGaugeOpt>();
        opt.normalY = NormalY;
        opt.limitArrowY = LimitArrowY;

        var box = rt.SizeDelta;
        var pill = Theme.Panel(anchor, "Gauge", box / 2, Size);
        pill.CornerRadius = Size.Y / 2;
        var flag = Theme.Icon(pill.Node, "Flag", "flag", new Vector2(FlagX, Size.Y / 2));
        // The text column runs from one gap right of the flag's centre to the pill's right edge: x
        // from 44 + gap to 200, so its middle is 122 + gap / 2 and its width 156 - gap.
        float textX = (FlagX + Size.X) / 2 + Theme.Gap / 2, textWidth = Size.X - FlagX - Theme.Gap;
        var word = Theme.Label(pill.Node, "Word", WindKey, TextStyle.Note);
        Theme.Place(word.RectTransform, new Vector2(textX, WordHeight / 2 + Theme.Gap / 4), new Vector2(textWidth, WordHeight));
        Theme.ShrinkToFit(word, Theme.SmallSize * 0.6f);
        var wind = Theme.NumberLabel(pill.Node, "Wind", "0.0m", TextStyle.Title);
        // The figure takes the height left under the word: centre (72 + 22) / 2 = 47 and height
        // 50, so y from 22 to 72.
        Theme.Place(wind.RectTransform, new Vector2(textX, (Size.Y + WordHeight) / 2), new Vector2(textWidth, Size.Y - WordHeight));
        Theme.ShrinkToFit(wind, Theme.BodySize);

        var mark = Image.Create(anchor, "Piercing", Theme.Ink.WithAlpha(0.8f));
        mark.CornerRadius = MarkSize.Y / 2;
        // The offset 36 + gap / 2 + 20 leaves half a gap under the pill and sets the mark's bottom
        // edge exactly on the box's bottom edge.
        Theme.Place(mark.RectTransform, box / 2 + new Vector2(0, Size.Y / 2 + Theme.Gap / 2 + MarkSize.Y / 2), MarkSize);
        Theme.Icon(mark.Node, "Icon", "opWindPiercing", new Vector2(MarkSize.Y / 2 + Theme.Gap / 2, MarkSize.Y / 2), new Vector2(MarkSize.Y * 0.8f));
        var piercing = Theme.NumberLabel(mark.Node, "Text", "-0.0m", TextStyle.Badge);
        // The first 40 px, a square of the mark's height, are left to the icon. The text is
        // centred in the remaining 110 at x = 95, a quarter gap in from either end.
        Theme.Place(piercing.RectTransform, new Vector2((MarkSize.X + MarkSize.Y) / 2, MarkSize.Y / 2), new Vector2(MarkSize.X - MarkSize.Y - Theme.Gap / 2, MarkSize.Y));

        var move = flag.Node.AddComponent<LocalRotUpdatable>();
        move.target = flag.Node;
        move.rot0 = new Vector3(0, 0, -WaveDegrees);
        move.rot1 = new Vector3(0, 0, WaveDegrees);
        // The curve peaks at half a second and comes back to 0 at one second, so the loop joins
        // without a jump.
        move.animCurve = new Curve(new Keyframe(0, 0), new Keyframe(WaveSeconds / 2, 1), new Keyframe(WaveSeconds, 0)) { PostWrap = WrapMode.Loop };
        var spin = flag.Node.AddComponent<SpinUpdatable>();
        spin.target = flag.Node;

        menu.anchor = anchor;
        menu.iconTrans = flag.Node;
        menu.windText = wind;
        menu.windMove = move;
        menu.windSpin = spin;
        menu.windPiercingMark = mark.Node;
        menu.windPiercingText = piercing;
        HudMotion.OpenAndExit(root, anchor, nameof(Menu.Live), nameof(Menu.Dead));
        root.AddComponent<HudSample>().fill = () =>
        {
            menu.Show(-3f, 1f);
            // Starting the open state at normalised time 1 puts the sample at the end of the
            // opening motion. Without an Animator on the root this step is skipped.
            root.GetComponent<Animator>()?.Play(HudMotion.OpenState, 0, 1f);
        };
    }
}
