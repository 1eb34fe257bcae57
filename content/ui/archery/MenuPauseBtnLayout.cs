/*
 * Builds the round pause button and connects its click to the menu component on the root, which
 * has to exist before the listener is added. The face is at once the picture, the button's target
 * graphic and the node that pops.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuPauseBtn"/>: a round 72 px button with the pause bars at the top right.</summary>
public static class MenuPauseBtnLayout
{
    public const float Size = 72f;
    /// <summary>
    /// Half the size is added to the margin so that the circle's top and right edges lie on the
    /// safe margin. MenuRemoteStateLayout derives its pill's height on screen from this point and
    /// Size, so moving the button moves that pill too.
    /// </summary>
    public static readonly Vector2 Centre = new(Theme.Canvas.X - Theme.SafeMargin - Size / 2, Theme.SafeMargin + Size / 2);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuPauseBtn>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var face = Image.Create(root, "Pause", Theme.Ink.WithAlpha(0.6f));
        face.CornerRadius = Size / 2;
        Theme.Place(face.RectTransform, Centre, new Vector2(Size));
        var icon = Theme.Icon(face.Node, "Icon", IconAtlas.Pause, new Vector2(Size / 2), new Vector2(Theme.IconSize * 0.8f));
        icon.RaycastTarget = false;
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked.AddListener(menu.OnButtonPause);
        menu.menuTarget = [Theme.Pop(face.Node, realTime: false)];
    }
}
