/*
 * Builds the sample dialog's nodes and fills the fields that MenuModalSample works with. The
 * labels and captions are created empty, because MenuModalSample.Init writes their text keys from
 * the ModalContents it is given, through each label's Localize component. Build must therefore run
 * before Init, and a label field left null is passed over there without an error.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>Layout of <see cref="MenuModalSample"/>: a dialog panel with a title, a message and two buttons; it pauses the game, so its parts run on real time.</summary>
public static class MenuModalSampleLayout
{
    /// <summary>
    /// With Size the panel covers x 80 to 640 and y 440 to 840 on the canvas.
    /// </summary>
    public static readonly Vector2 Centre = new(360, 640);
    public static readonly Vector2 Size = new(560, 400);
    /// <summary>
    /// A true upper edge, unlike the demo panel's values: half the height is added when placing, so
    /// the box is centred at 186 and ends at 242.
    /// </summary>
    const float MessageTop = 130f;
    const float MessageHeight = 112f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuModalSample>();
        // A dialog is made afresh for every showing and dies with it.
        menu.menuLifeType = MenuLifeType.Instant;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        // Pauses the game, which is why both tweens below ask for real time; on game time they
        // would stand still.
        root.AddComponent<MenuOptPause>();

        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;

        var title = Theme.Label(p, "Title", "", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * Theme.Padding, Theme.TitleHeight));
        var message = Theme.Label(p, "Message", "", TextStyle.Body);
        message.Wrap = true;
        Theme.Place(message.RectTransform, new Vector2(Size.X / 2, MessageTop + MessageHeight / 2), new Vector2(Size.X - 2 * Theme.Padding, MessageHeight));

        float buttonsY = Size.Y - Theme.Padding - Theme.ButtonSize.Y / 2;
        // Half a button plus half a gap to each side of the middle leaves exactly one Gap between
        // the two buttons.
        float offset = Theme.ButtonSize.X / 2 + Theme.Gap / 2;
        var no = Theme.Button(p, "No", "", ButtonStyle.Secondary, new Vector2(Size.X / 2 - offset, buttonsY));
        var yes = Theme.Button(p, "Yes", "", ButtonStyle.Primary, new Vector2(Size.X / 2 + offset, buttonsY));

        menu.title = title;
        menu.message = message;
        menu.yesButton = yes;
        menu.noButton = no;
        // The caption is looked up by the child name "Label". If that name changes, the field
        // becomes null and Init leaves the caption empty.
        menu.yesLabel = yes.Node.Find("Label")?.GetComponent<Text>();
        menu.noLabel = no.Node.Find("Label")?.GetComponent<Text>();
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(p, realTime: true)];
    }
}
