using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuFriendMatchScore"/> (y 150-230): player A's picture at the left edge
/// and B's at the right, an orange ring round whoever shoots, and between them the tug-of-war
/// bar: A's blue from the left and B's red from the right meet at a white marker, each player's
/// total at their end.
/// </summary>
public static class MenuFriendMatchScoreLayout
{
    public const float Top = 150f, Bottom = 230f;
    static readonly Vector2 Size = new(Theme.Canvas.X, Bottom - Top);
    const float PictureSide = 72f, TurnRing = 88f, TrackEnd = 164f, TrackHeight = 32f, MarkerSide = 34f;
    static readonly Vector2 TotalSize = new(64, 40);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuFriendMatchScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var bar = new Node("Bar", root);
        Theme.Place(RectTransform.Of(bar), new Vector2(360, (Top + Bottom) / 2), Size);
        var strip = Image.Create(bar, "Strip", Theme.Ink.WithAlpha(0.35f));
        strip.CornerRadius = Size.Y / 2;
        strip.RectTransform.Stretch(Theme.SafeMargin - Theme.Gap / 2, 0, Theme.SafeMargin - Theme.Gap / 2, 0);
        float mid = Size.Y / 2;
        float[] pictureX = [Theme.SafeMargin + PictureSide / 2, Size.X - Theme.SafeMargin - PictureSide / 2];

        var rings = new Node?[2];
        for (int p = 0; p < 2; p++)
        {
            rings[p] = Theme.Dot(bar, "Turn" + MenuAimFriendMatch.PlayerLetters[p], new Vector2(pictureX[p], mid), TurnRing, Theme.Primary).Node;
            menu.profileImage[p] = FriendLook.Picture(bar, "Picture" + MenuAimFriendMatch.PlayerLetters[p], p, new Vector2(pictureX[p], mid), PictureSide);
        }
        menu.turnMark.objList = rings;

        float trackWidth = Size.X - 2 * TrackEnd;
        var track = Image.Create(bar, "Track", Theme.TrackFill);
        track.CornerRadius = TrackHeight / 2;
        Theme.Place(track.RectTransform, new Vector2(Size.X / 2, mid), new Vector2(trackWidth, TrackHeight));
        // Each side's bar grows from its own end: the two always meet.
        for (int p = 0; p < 2; p++)
        {
            var side = Image.Create(track.Node, "Gauge" + MenuAimFriendMatch.PlayerLetters[p], FriendLook.Colours[p]);
            side.CornerRadius = TrackHeight / 2;
            var rt = side.RectTransform;
            rt.SetAnchor(new Vector2(p, 0.5f));
            rt.Pivot = new Vector2(p, 0.5f);
            rt.SizeDelta = new Vector2(trackWidth, TrackHeight);
            rt.AnchoredPosition = Vector2.Zero;
            side.Node.LocalScale = new Vector3(0.5f, 1, 1);
            menu.scoreGauge[p] = rt;
        }
        menu.leftAnchor = EndAnchor(bar, "LeftEnd", 0, TrackEnd);
        menu.rightAnchor = EndAnchor(bar, "RightEnd", 1, -TrackEnd);
        var marker = Theme.Dot(bar, "Marker", new Vector2(Size.X / 2, mid), MarkerSide, Theme.Ink);
        Theme.Dot(marker.Node, "Face", new Vector2(MarkerSide / 2), MarkerSide - Theme.Gap / 2, Theme.PanelFill);
        PanelPoint.AnchorAtCentre(marker.RectTransform);
        marker.RectTransform.AnchoredPosition = Vector2.Zero;
        menu.scoreMarker = marker.RectTransform;

        // Each total between its picture and its end of the track, clear of the marker.
        float totalX = (Theme.SafeMargin + PictureSide + TrackEnd) / 2;
        menu.localScore.text = Total(bar, "TotalA", totalX, mid);
        menu.remoteScore.text = Total(bar, "TotalB", Size.X - totalX, mid);
        MenuAimLayout.NoRaycasts(root);
        menu.menuTarget = [Theme.SlideUp(bar, realTime: false, distance: -Bottom)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            FriendSample.MidMatch();
            menu.Opening();
            menu.CompleteTweens();
            menu.lerpRatio = menu.targetRatio;
            menu.PlaceMarker();
        };
    }

    /// <summary>A point at one end of the track, anchored at that edge of the bar.</summary>
    static RectTransform EndAnchor(Node bar, string name, float edge, float x)
    {
        var rt = RectTransform.Of(new Node(name, bar));
        rt.SetAnchor(new Vector2(edge, 0.5f));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, 0);
        return rt;
    }

    static Text Total(Node bar, string name, float x, float y)
    {
        var text = Theme.NumberLabel(bar, name, "0", TextStyle.ButtonPrimary);
        Theme.ShrinkToFit(text, Theme.SmallSize);
        Theme.Place(text.RectTransform, new Vector2(x, y), TotalSize);
        return text;
    }
}
