/*
 * Builds the match-start panel under a given root and wires it to the menu component added there.
 * Positions are written in canvas coordinates and turned into panel coordinates by a local helper
 * before each piece is placed. The pictures go into the menu's array by player index, and a sample
 * callback fills the screen with a prepared match.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuFriendMatchInfo"/> at the match's start: a panel (y 380-680) with both players' pictures at (200, 520) and (520, 520), their names and "VS".</summary>
public static class MenuFriendMatchInfoLayout
{
    public const float Top = 380f, Bottom = 680f;
    public static readonly Vector2[] Pictures = [new(200, 520), new(520, 520)];
    static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top), NameSize = new(260, 48);
    const float PictureSide = 180f, NameY = 640f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuFriendMatchInfo>();
        menu.menuLifeType = MenuLifeType.Stay;
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (Top + Bottom) / 2), PanelSize);
        panel.RaycastTarget = false;
        var p = panel.Node;
        // Subtracts the panel's left and top edges: the picture at y 520 lands at 520 - 380 = 140
        // inside the 300-high panel.
        Vector2 At(Vector2 canvas) => new(canvas.X - Theme.SafeMargin, canvas.Y - Top);
        for (int i = 0; i < 2; i++)
        {
            menu.profileImage[i] = FriendLook.Picture(p, "Picture" + MenuAimFriendMatch.PlayerLetters[i], i, At(Pictures[i]), PictureSide);
            var name = Theme.Label(p, "Name" + MenuAimFriendMatch.PlayerLetters[i], "playerName", TextStyle.Number, TextAlign.Center, MenuAimFriendMatch.PlayerLetters[i]);
            name.Color = FriendLook.Colours[i];
            Theme.Place(name.RectTransform, At(new Vector2(Pictures[i].X, NameY)), NameSize);
        }
        var vs = Theme.Label(p, "Vs", "vs", TextStyle.Title);
        Theme.Place(vs.RectTransform, At(new Vector2(360, Pictures[0].Y)), new Vector2(120, Theme.TitleHeight));
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        // The sample match is set before Opening runs, and the tweens are completed last so the
        // screen shows at rest.
        root.AddComponent<SampleFill>().fill = () =>
        {
            FriendSample.MidMatch();
            menu.Opening();
            menu.CompleteTweens();
        };
    }
}
