/*
 * Builds the chest from plain images and an Animator that moves it, and returns that animator with
 * the coin slot, which the result layout stores as the cashier's animator and income anchor. The
 * clips find their targets by child name under the box, so the names given in Build and in the
 * clips must stay equal. The base layer drives the lid, the gold glow and the body's scale; a
 * second layer drives only the green glow, so both can run at once without writing the same value.
 * State names come from MenuClassicResult, except for the rest state named here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The result screens' cash box: a wooden chest whose lid lifts as coins go in, glowing gold while
/// it takes them and green when bucks arrive. States "idle", "income", "open2", "close"; "bucksOpen" on layer 1.
/// </summary>
public static class CashBox
{
    public const string Rest = "rest";
    public static readonly Vector2 Size = new(200, 150);
    static readonly Vector2 BodySize = new(180, 96), LidSize = new(196, 40), SlotSize = new(72, 12), BandSize = new(28, 96);
    /// <summary>
    /// Heights are offsets from the box's centre with y upwards, and the lift and the opening are
    /// added to the rest height: 30 at rest, 48 at the top of an income, 64 when open.
    /// </summary>
    const float LidRest = 30f, LidLift = 18f, LidOpen = 34f;
    const float RimHeight = 12f, RivetSide = 12f, EmblemSide = 44f;
    const float IncomeSeconds = 0.4f, OpenSeconds = 0.3f, CloseSeconds = 0.2f, IdleSeconds = 0.5f, BucksSeconds = 0.5f;
    const float GlowPeak = 0.8f, BucksHold = 0.35f, Swell = 1.06f;
    static readonly Color LidWood = Theme.Wood;
    static readonly Color BodyWood = Theme.Wood.WithAlpha(0.92f);

    public static (Animator animator, Node slot) Build(Node parent, Vector2 centre)
    {
        var box = new Node("CashBox", parent);
        Theme.Place(RectTransform.Of(box), centre, Size);
        // Both glows start at alpha 0 and come before the body and the lid among the box's
        // children.
        Glow(box, "Glow", Theme.Coin);
        Glow(box, "BucksGlow", Theme.Bucks);
        var body = Image.Create(box, "Body", BodyWood);
        body.CornerRadius = Theme.TabRadius;
        body.RaycastTarget = false;
        // Sets the body on the box's foot: -(150 - 96) / 2 = -27, so it spans -75 to 21. The lid
        // at rest spans 10 to 50 and covers the top 11 of it.
        HudMotion.AtCentre(body.Node, new Vector2(0, -(Size.Y - BodySize.Y) / 2), BodySize);
        var band = Image.Create(body.Node, "Band", Theme.CoinDark);
        band.RaycastTarget = false;
        HudMotion.AtCentre(band.Node, Vector2.Zero, BandSize);
        // Gold fittings: a rim along the foot, rivets at the corners and a coin on the band.
        var rim = Image.Create(body.Node, "Rim", Theme.CoinDark);
        rim.CornerRadius = RimHeight / 2;
        rim.RaycastTarget = false;
        HudMotion.AtCentre(rim.Node, new Vector2(0, -(BodySize.Y - RimHeight) / 2), new Vector2(BodySize.X, RimHeight));
        // The pairs are corner signs; each rivet sits one rivet side in from the edges, at x 78
        // and y 36 either way from the body's centre.
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
        {
            var rivet = Image.Create(body.Node, "Rivet", Theme.Coin);
            rivet.CornerRadius = RivetSide / 2;
            rivet.RaycastTarget = false;
            HudMotion.AtCentre(rivet.Node, new Vector2(x * (BodySize.X / 2 - RivetSide), y * (BodySize.Y / 2 - RivetSide)), new Vector2(RivetSide));
        }
        // Unlike the AtCentre calls, an icon's position counts from the parent's corner, so half
        // the body's size is its middle.
        var emblem = Theme.Icon(body.Node, "Emblem", "coin", BodySize / 2, new Vector2(EmblemSide));
        emblem.RaycastTarget = false;
        var lid = Image.Create(box, "Lid", LidWood);
        lid.CornerRadius = Theme.TabRadius;
        lid.RaycastTarget = false;
        HudMotion.AtCentre(lid.Node, new Vector2(0, LidRest), LidSize);
        // The slot is a child of the lid, so an anchor taken from it rises and falls with the lid.
        var slot = Image.Create(lid.Node, "Slot", Theme.RingBlack);
        slot.CornerRadius = SlotSize.Y / 2;
        slot.RaycastTarget = false;
        HudMotion.AtCentre(slot.Node, Vector2.Zero, SlotSize);

        var animator = box.AddComponent<Animator>();
        // Idle writes constants to all three tracks, which puts back whatever another state left
        // on the lid, the glow and the body.
        animator.AddState(MenuClassicResult.CashIdle, Clip(MenuClassicResult.CashIdle, IdleSeconds,
            Curve.Constant(0, IdleSeconds, LidRest), Curve.Constant(0, IdleSeconds, 0), Curve.Constant(0, IdleSeconds, 1)));
        // Starts and ends on the idle values, with the peak halfway at 0.2 seconds: lid 48, glow
        // 0.8, body 1.06. Coming from idle or repeating therefore makes no jump.
        animator.AddState(MenuClassicResult.CashIncome, Clip(MenuClassicResult.CashIncome, IncomeSeconds,
            new Curve(new Keyframe(0, LidRest), new Keyframe(IncomeSeconds / 2, LidRest + LidLift), new Keyframe(IncomeSeconds, LidRest)),
            new Curve(new Keyframe(0, 0), new Keyframe(IncomeSeconds / 2, GlowPeak), new Keyframe(IncomeSeconds, 0)),
            new Curve(new Keyframe(0, 1), new Keyframe(IncomeSeconds / 2, Swell), new Keyframe(IncomeSeconds, 1))));
        // Ends open, with the lid at 30 + 34 = 64 and the glow at 0.8, not back at rest.
        animator.AddState(MenuClassicResult.CashOpen, Clip(MenuClassicResult.CashOpen, OpenSeconds,
            Curve.EaseInOut(0, LidRest, OpenSeconds, LidRest + LidOpen), Curve.Linear(0, 0, OpenSeconds, GlowPeak), Curve.Constant(0, OpenSeconds, 1)));
        // Runs from lid 48 and glow 0.4 down to the idle values, so going on to idle makes no
        // jump.
        animator.AddState(MenuClassicResult.CashClose, Clip(MenuClassicResult.CashClose, CloseSeconds,
            Curve.EaseInOut(0, LidRest + LidLift, CloseSeconds, LidRest), Curve.Linear(0, GlowPeak / 2, CloseSeconds, 0), Curve.Constant(0, CloseSeconds, 1)));
        var bucksLayer = animator.AddLayer("Bucks");
        // The layer rests on an empty state until bucks come in.
        var rest = new AnimationClip(Rest, IdleSeconds);
        rest.AnimateField("BucksGlow", "alpha", Curve.Constant(0, IdleSeconds, 0), SetAlpha);
        bucksLayer.AddState(Rest, rest);
        var bucks = new AnimationClip(MenuClassicResult.CashBucksOpen, BucksSeconds);
        // Flares to full at 0.25 seconds and ends at 0.35 instead of 0, leaving a green tint; the
        // rest clip is what writes 0.
        bucks.AnimateField("BucksGlow", "alpha", new Curve(new Keyframe(0, 0), new Keyframe(BucksSeconds / 2, 1), new Keyframe(BucksSeconds, BucksHold)), SetAlpha);
        bucksLayer.AddState(MenuClassicResult.CashBucksOpen, bucks);
        return (animator, slot.Node);
    }

    /// <summary>
    /// Reaches half a padding past the box on every side.
    /// </summary>
    static Image Glow(Node box, string name, Color colour)
    {
        var glow = Image.Create(box, name, colour.WithAlpha(0));
        glow.CornerRadius = Size.X / 2;
        glow.RaycastTarget = false;
        HudMotion.AtCentre(glow.Node, Vector2.Zero, Size + new Vector2(Theme.Padding));
        return glow;
    }

    /// <summary>
    /// Replaces only the alpha and keeps the image's colour, so gold and green can share it; a node
    /// without an Image is skipped.
    /// </summary>
    static void SetAlpha(Node node, float alpha)
    {
        if (node.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// Makes a base layer clip that always carries all three tracks, so no state can leave one of
    /// them out. One curve drives both scale axes, and the band, rim, rivets and emblem swell with
    /// the body as its children, while the lid does not.
    /// </summary>
    static AnimationClip Clip(string name, float seconds, Curve lidY, Curve glowAlpha, Curve bodyScale)
    {
        var clip = new AnimationClip(name, seconds);
        clip.AnimateField("Lid", "lid", lidY, (n, v) => PanelPoint.SetY(RectTransform.Of(n), v));
        clip.AnimateField("Glow", "alpha", glowAlpha, SetAlpha);
        clip.Animate("Body", ClipChannel.ScaleX, bodyScale).Animate("Body", ClipChannel.ScaleY, bodyScale);
        return clip;
    }
}
