/*
 * Puts two equal banners on the same spot, one per player, for the menu to announce a turn with.
 * One loop fills the banner, message text and tween slots under the same player index, so index 0
 * is the left player in each of them. The arrays are handed to the menu once the loop has filled
 * them. The gallery fill sets up a sample match first, then opens the menu and ends its tweens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuFriendTurn"/>: the banner at y 300 of the player whose turn it is, player A's in blue from the left, player B's in red from the right.</summary>
public static class MenuFriendTurnLayout
{
    public static readonly Vector2 Centre = new(360, 300);
    /// <summary>Narrow enough to leave the score lists at the edges clear.</summary>
    static readonly Vector2 Size = new(520, 96);
    const float LetterSide = 72f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuFriendTurn>();
        menu.menuLifeType = MenuLifeType.Stay;
        var banners = new Node?[2];
        var targets = new TweenTarget[2];
        for (int p = 0; p < 2; p++)
        {
            string letter = MenuAimFriendMatch.PlayerLetters[p];
            var banner = Image.Create(root, "Banner" + letter, FriendLook.Colours[p]);
            banner.CornerRadius = Size.Y / 2;
            Theme.Place(banner.RectTransform, Centre, Size);
            // The badge sits in the rounded end on its player's side: x 48 for player 0, 520 - 48
            // = 472 for player 1.
            float letterX = p == 0 ? Size.Y / 2 : Size.X - Size.Y / 2;
            var badge = Theme.Dot(banner.Node, "Letter", new Vector2(letterX, Size.Y / 2), LetterSide, Theme.PanelFill);
            var letterText = Theme.NumberLabel(badge.Node, "Text", letter, TextStyle.Title);
            letterText.Color = FriendLook.Colours[p];
            letterText.RectTransform.Stretch();
            var text = Theme.Label(banner.Node, "Text", MenuAimFriendMatch.TurnKey, TextStyle.ButtonPrimary, TextAlign.Center, letter);
            // Insets of 96 on both sides keep the text centred and clear of the badge, which
            // covers 12 to 84.
            text.RectTransform.Stretch(Size.Y, 0, Size.Y, 0);
            Theme.ShrinkToFit(text);
            menu.msgText[p] = text;
            banners[p] = banner.Node;
            targets[p] = Theme.SlideFrom(banner.Node, realTime: false, new Vector3((p == 0 ? -1 : 1) * Theme.Canvas.X, 0, 0));
        }
        menu.stateTab.objList = banners;
        menu.menuTarget = targets;
        MenuAimLayout.NoRaycasts(root);
        root.AddComponent<SampleFill>().fill = () =>
        {
            FriendSample.MidMatch();
            menu.Opening();
            menu.CompleteTweens();
        };
    }
}
