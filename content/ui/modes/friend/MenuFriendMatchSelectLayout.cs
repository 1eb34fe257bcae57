/*
 * Builds the lobby screen from which a Friend match starts: a header, a card with both players,
 * and the back and start buttons. Back goes out as a state machine event, while Start calls the
 * menu component directly. The back button and Start each sit under a stretched group node, which
 * keeps canvas coordinates valid for them and lets the group be animated as a whole.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuFriendMatchSelect"/> in the lobby: the title with back (72, 140),
/// a card (y 320-880) with player A (blue, left) "VS" player B (red, right) and how the match goes, and Start (360, 1000).
/// </summary>
public static class MenuFriendMatchSelectLayout
{
    public static readonly Vector2 BackCentre = new(72, 140), TitleCentre = new(360, 140);
    public static readonly Vector2 StartCentre = new(360, 1000), StartSize = new(420, 120);
    public static readonly Vector2 PictureA = new(200, 480), PictureB = new(520, 480);
    static readonly Vector2 HeaderSize = new(672, 96), CardSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, 560), TextSize = new(600, 120);
    const float CardY = 600f, PictureSide = 180f, LetterSide = 64f, NameY = 624f, TextY = 780f;
    static readonly Vector2 NameSize = new(260, 48);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuFriendMatchSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        // A back request is passed on as an event, and the button below sends FsmEntity.BackEvent
        // too, so leaving the screen is left to the state machine.
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        var header = Theme.Panel(root, "Header", TitleCentre, HeaderSize);
        header.RaycastTarget = false;
        var title = Theme.ShrinkToFit(Theme.Label(root, "Title", "modeFriend", TextStyle.Title));
        Theme.Place(title.RectTransform, TitleCentre, new Vector2(420, Theme.TitleHeight));
        var corners = new Node("Corners", root);
        RectTransform.Of(corners).Stretch();
        Theme.BackButton(corners, BackCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        var card = Theme.Panel(root, "Players", new Vector2(360, CardY), CardSize);
        card.RaycastTarget = false;
        var c = card.Node;
        // The card's top is its centre less half its height, 600 - 280 = 320, so a picture at
        // canvas y 480 is placed at 160 inside the card.
        Vector2 At(Vector2 canvas) => new(canvas.X - Theme.SafeMargin, canvas.Y - (CardY - CardSize.Y / 2));
        var pictures = new[] { PictureA, PictureB };
        for (int p = 0; p < 2; p++)
        {
            FriendLook.Picture(c, "Picture" + MenuAimFriendMatch.PlayerLetters[p], p, At(pictures[p]), PictureSide);
            // Puts the badge on the picture's upper right corner: half the picture less a third of
            // the badge is 90 - 21.3 = 68.7, right and up, since y grows downwards. For player A
            // that is about (268.7, 411.3) on the canvas, and the badge reaches some 10.7 past the
            // picture's square.
            FriendLook.Letter(c, p, At(pictures[p] + new Vector2(PictureSide / 2 - LetterSide / 3, -PictureSide / 2 + LetterSide / 3)), LetterSide);
            var name = Theme.Label(c, "Name" + MenuAimFriendMatch.PlayerLetters[p], "playerName", TextStyle.Number, TextAlign.Center, MenuAimFriendMatch.PlayerLetters[p]);
            Theme.Place(name.RectTransform, At(new Vector2(pictures[p].X, NameY)), NameSize);
        }
        var vs = Theme.Label(c, "Vs", "vs", TextStyle.Title);
        Theme.Place(vs.RectTransform, At(new Vector2(360, PictureA.Y)), new Vector2(120, Theme.TitleHeight));
        var text = Theme.Label(c, "Text", "friendMatchDesc", TextStyle.Body);
        text.Wrap = true;
        Theme.Place(text.RectTransform, At(new Vector2(360, TextY)), TextSize);

        var buttons = new Node("Buttons", root);
        RectTransform.Of(buttons).Stretch();
        Theme.Button(buttons, "Start", "start", ButtonStyle.Primary, StartCentre, StartSize).Clicked.AddListener(menu.OnButtonSelect);

        // The four parts enter separately; the card's pictures, names and text are its children
        // and move with it.
        menu.menuTarget = [Theme.Pop(header.Node, realTime: false), Theme.Fade(corners, realTime: false), Theme.SlideUp(c, realTime: false), Theme.SlideUp(buttons, realTime: false)];
    }
}
