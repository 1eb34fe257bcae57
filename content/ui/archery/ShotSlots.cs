using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The pieces the mode screens place: the distance bar from the archer to the target, and a score box.</summary>
public static class ShotSlots
{
    public const float BarHeight = 120f;
    const float LineHeight = 23f, FaceSize = 56f, TextHeight = 36f, LessTop = 14f;
    public static readonly Vector2 ScoreBoxSize = new(88, 88);

    public const string DistanceKey = "infoDistance";
    const float WordWidth = 200f, MetresWidth = 140f;
    /// <summary>The word and the metres meet this far right of the middle, so the pair looks centred.</summary>
    const float WordOverlap = -20f;

    /// <summary>A distance bar 470 px wide centred at a point of its parent (y down), the archer at the left, the target at the right.</summary>
    public static UIDistanceSlot DistanceBar(Node parent, Vector2 centre)
    {
        var bar = new Node("Distance", parent);
        const float width = UIDistanceSlot.DefaultLineWidth;
        Theme.Place(RectTransform.Of(bar), centre, new Vector2(width, BarHeight));
        var mid = new Vector2(width / 2, BarHeight / 2);

        var line = Image.Create(bar, "Line", UIDistanceSlot.InReachColour);
        line.CornerRadius = LineHeight / 2;
        Theme.Place(line.RectTransform, mid, UIDistanceSlot.StartLineSize);
        var profile = Image.Create(bar, "Archer", Theme.Surface);
        profile.CornerRadius = FaceSize / 2;
        Theme.Place(profile.RectTransform, mid, new Vector2(FaceSize));
        var profileIcon = Theme.Icon(profile.Node, "Picture", "bow", new Vector2(FaceSize / 2));
        var target = Theme.Icon(bar, "Target", "target", mid, new Vector2(FaceSize));
        // "Distance 10.0m" over the line's middle: the word, then the metres counting up.
        var word = Theme.Label(bar, "Word", DistanceKey, TextStyle.Note, TextAlign.Right);
        Theme.Place(word.RectTransform, new Vector2(width / 2 - WordWidth / 2 + WordOverlap, TextHeight / 2), new Vector2(WordWidth, TextHeight));
        Theme.ShrinkToFit(word, Theme.SmallSize * 0.7f);
        var distance = Theme.NumberLabel(bar, "Metres", "0.0m", TextStyle.Number, TextAlign.Left);
        Theme.Place(distance.RectTransform, new Vector2(width / 2 + WordOverlap + Theme.Gap / 2 + MetresWidth / 2, TextHeight / 2), new Vector2(MetresWidth, TextHeight));

        // The part past the reach: a red line ending at the target, the bowstring where reach ends.
        var less = new Node("Beyond", bar);
        RectTransform.Of(less).Stretch();
        var lessLine = Image.Create(less, "Line", Theme.Warning);
        lessLine.CornerRadius = LineHeight / 2;
        var lessRt = lessLine.RectTransform;
        lessRt.SetAnchor(new Vector2(1, 0.5f));
        lessRt.Pivot = new Vector2(1, 0.5f);
        lessRt.SizeDelta = new Vector2(0, LineHeight);
        lessRt.AnchoredPosition = new Vector2(-UIDistanceSlot.EndInset, 0);
        var stringIcon = Theme.Icon(less, "String", "bow", new Vector2(width / 2, BarHeight - LessTop - TextHeight / 2), new Vector2(TextHeight));
        var reach = Theme.NumberLabel(less, "Reach", "0m", TextStyle.Note);
        Theme.Place(reach.RectTransform, new Vector2(width / 2 + TextHeight, BarHeight - LessTop - TextHeight / 2), new Vector2(width / 4, TextHeight));
        less.SetActive(false);

        var slot = bar.AddComponent<UIDistanceSlot>();
        slot.profileImage = profileIcon;
        slot.profileIconAnchor = profile.RectTransform;
        slot.targetAnchor = target.RectTransform;
        slot.lineAnchor = line.RectTransform;
        slot.lineImg = line;
        slot.distanceText = distance;
        slot.lessDistanceAnchor = less;
        slot.lessDistanceLineAnchor = lessRt;
        slot.stringImage = stringIcon;
        slot.stringDistanceText = reach;
        // The archer and the target move along x from the bar's middle.
        foreach (var rt in new[] { profile.RectTransform, target.RectTransform })
        {
            PanelPoint.AnchorAtCentre(rt);
            rt.AnchoredPosition = Vector2.Zero;
        }
        PanelPoint.AnchorAtCentre(line.RectTransform);
        line.RectTransform.AnchoredPosition = Vector2.Zero;
        return slot;
    }

    /// <summary>A score box centred at a point of its parent (y down).</summary>
    public static UIScoreSlot ScoreBox(Node parent, string name, Vector2 centre)
    {
        var box = Image.Create(parent, name, Theme.PanelFill);
        box.CornerRadius = Theme.TabRadius;
        Theme.Place(box.RectTransform, centre, ScoreBoxSize);
        var text = Theme.NumberLabel(box.Node, "Score", "", TextStyle.Title);
        text.RectTransform.Stretch();
        var slot = box.Node.AddComponent<UIScoreSlot>();
        slot.scoreText = text;
        return slot;
    }
}
