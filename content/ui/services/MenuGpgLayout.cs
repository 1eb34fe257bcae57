/*
 * Builds the game-services menu: sign-in state on top, four buttons for achievements, leaderboards
 * and cloud copies below. The state area consists of two overlapping groups, signed out and signed
 * in, and a TabSelect switches between them. Build creates the menu component first, then stores
 * each button in its fields; no click handlers are attached here except the back event on the
 * close button.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>Layout of <see cref="MenuGpg"/>: a panel with the sign-in state, sign in or out, achievements, leaderboards and the cloud copies.</summary>
public static class MenuGpgLayout
{
    public static readonly Vector2 Centre = new(360, 640);
    public static readonly Vector2 Size = new(640, 740);
    static readonly Vector2 RowButton = new(400, 80);
    const float StateTop = 150f;
    const float FirstRowTop = 250f;
    const float RowStep = 104f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuGpg>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;
        float mid = Size.X / 2;

        // The title gives up the close button's width plus padding on both sides, not just the
        // right, so it stays centred in the panel.
        var title = Theme.Label(p, "Title", "gpgTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(mid, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        var close = Theme.CloseButton(p, new Vector2(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        close.Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        // Centre of button row i in panel coordinates. Row 0 is at y 250 and row 4 at 666, ending
        // at 706 inside the height of 740.
        Vector2 Row(int i) => new(mid, FirstRowTop + RowStep * i);
        // Both groups stretch over the whole panel, so Row gives the same place in them as in the
        // panel, and sign in and sign out can share row 0.
        var signedOut = new Node("SignedOut", p);
        RectTransform.Of(signedOut).Stretch();
        var outText = Theme.Label(signedOut, "State", "gpgSignedOut", TextStyle.Body);
        Theme.Place(outText.RectTransform, new Vector2(mid, StateTop), new Vector2(Size.X - 2 * Theme.Padding, Theme.TitleHeight));
        menu.loginBtn = Theme.Button(signedOut, "SignIn", "gpgSignIn", ButtonStyle.Primary, Row(0), RowButton);

        var signedIn = new Node("SignedIn", p);
        RectTransform.Of(signedIn).Stretch();
        var inText = Theme.Label(signedIn, "State", "gpgSignedIn", TextStyle.Body);
        Theme.Place(inText.RectTransform, new Vector2(mid, StateTop), new Vector2(Size.X - 2 * Theme.Padding, Theme.TitleHeight));
        menu.logoutBtn = Theme.Button(signedIn, "SignOut", "gpgSignOut", ButtonStyle.Secondary, Row(0), RowButton);
        // Starts hidden, because its label and button lie exactly over those of the signed-out
        // group.
        signedIn.SetActive(false);

        var state = p.AddComponent<TabSelect>();
        // The order matters: Select picks by position, and MenuGpg.SignedIn has to point at the
        // second entry.
        state.look.objList = [signedOut, signedIn];
        menu.loginState = state;

        menu.achievementsBtn = Theme.Button(p, "Achievements", "gpgAchievements", ButtonStyle.Secondary, Row(1), RowButton);
        menu.leaderboardBtn = Theme.Button(p, "Leaderboards", "gpgLeaderboards", ButtonStyle.Secondary, Row(2), RowButton);
        menu.cloudSaveBtn = Theme.Button(p, "CloudSave", "gpgCloudSave", ButtonStyle.Secondary, Row(3), RowButton);
        menu.cloudLoadBtn = Theme.Button(p, "CloudLoad", "gpgCloudLoad", ButtonStyle.Secondary, Row(4), RowButton);

        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.SlideUp(p, realTime: false)];
        root.AddComponent<HudSample>().fill = () => state.Select(MenuGpg.SignedIn);
    }
}
