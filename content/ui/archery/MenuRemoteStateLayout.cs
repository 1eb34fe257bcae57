/*
 * Builds one pill holding a stacked label per opponent state, and gives the labels to the menu as
 * a tab list. Changing state is then a matter of which label is active, with the position in the
 * list tying a state to its text. The pill hangs below the pause button, whose constants fix its
 * height on screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuRemoteState"/>: a dark pill under the top right saying what the opponent does.</summary>
public static class MenuRemoteStateLayout
{
    /// <summary>
    /// Entry i is the text for MenuRemoteState.States[i], so the two arrays must keep the same
    /// order, and States needs at least as many entries as this.
    /// </summary>
    public static readonly string[] Keys = ["remoteWaitForAim", "remoteStartAim", "remoteShootArrow", "remoteHit"];
    public static readonly Vector2 Size = new(360, 56);
    /// <summary>
    /// The right edge lies on the safe margin, and the top edge one gap below the pause button's
    /// bottom. The 360 and 56 repeat Size.
    /// </summary>
    public static readonly Vector2 Centre = new(Theme.Canvas.X - Theme.SafeMargin - 360 / 2f, MenuPauseBtnLayout.Centre.Y + MenuPauseBtnLayout.Size / 2 + Theme.Gap + 56 / 2f);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuRemoteState>();
        menu.menuLifeType = MenuLifeType.Stay;
        var pill = Image.Create(root, "State", Theme.Ink.WithAlpha(0.75f));
        pill.CornerRadius = Size.Y / 2;
        pill.RaycastTarget = false;
        Theme.Place(pill.RectTransform, Centre, Size);
        var lines = new Node?[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            var text = Theme.Label(pill.Node, MenuRemoteState.States[i], Keys[i], TextStyle.Badge);
            text.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
            // The labels fill the same area, so just the first starts active; otherwise they would
            // be drawn over each other.
            text.Node.SetActive(i == 0);
            lines[i] = text.Node;
        }
        menu.stateTab = new TabSelectValue { objList = lines };
        root.AddComponent<HudSample>().fill = () => menu.StateChange(MenuRemoteState.States[1]);
    }
}
