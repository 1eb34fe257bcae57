/*
 * Builds the pill, hands its text to the menu and leaves the timing to HudMotion.OpenAndExit,
 * which gets the menu's methods by name, so the motion decides when the count changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuArrowBonus"/>: a green "+n" pill just right of the arrow count, popping in and fading out.</summary>
public static class MenuArrowBonusLayout
{
    public static readonly Vector2 Size = new(88, 56);
    /// <summary>
    /// The 88 repeats Size.X; half of it plus the gap puts the pill's left edge one gap past the
    /// count's right edge.
    /// </summary>
    public static readonly Vector2 Centre = new(MenuArrowCountLayout.Centre.X + MenuArrowCountLayout.Size.X / 2 + Theme.Gap + 88 / 2f, MenuArrowCountLayout.Centre.Y);
    /// <summary>The count changes as the pop settles.</summary>
    const float CountChangeAt = Theme.OpenSeconds * 0.6f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuArrowBonus>();
        menu.menuLifeType = MenuLifeType.Stay;
        var pill = Image.Create(root, "Bonus", Theme.Bucks);
        pill.CornerRadius = Size.Y / 2;
        Theme.Place(pill.RectTransform, Centre, Size);
        var text = Theme.NumberLabel(pill.Node, "Text", "+0", TextStyle.ButtonPrimary);
        text.RectTransform.Stretch();
        menu.arrowText = text;
        HudMotion.OpenAndExit(root, pill.Node, nameof(Menu.Live), nameof(Menu.Dead), (CountChangeAt, nameof(MenuArrowBonus.OnArrowNumChange)));
        root.AddComponent<HudSample>().fill = () =>
        {
            menu.Init(2);
            // Starts the open state at its end, so the sample shows the settled pill; without an
            // animator nothing is played.
            root.GetComponent<Engine.Motion.Animator>()?.Play(HudMotion.OpenState, 0, 1f);
        };
    }
}
