/*
 * Builds the tap-to-continue screen: a clear image stretched over the root carries the button, and
 * its click goes to MenuTapToContinue.OnButtonContinue. The note near the foot is the only part
 * that fades.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuTapToContinue"/>: the whole canvas is its button, with a note near the foot.</summary>
public static class MenuTapToContinueLayout
{
    public const string TemplateName = nameof(MenuTapToContinue);
    public const string TapKey = "tapToContinue";
    static readonly Vector2 NoteCentre = new(360, 1080);
    static readonly Vector2 NoteSize = new(480, 56);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTapToContinue>();
        // The image is there to take touches, not to be seen, and gives the button its full-canvas
        // area.
        var catcher = Image.Create(root, "Catcher", Color.Clear);
        catcher.RectTransform.Stretch();
        var button = catcher.Node.AddComponent<Button>();
        // With nothing visible on the button, feedback on a press is switched off.
        button.PressFeedback = false;
        button.Clicked.AddListener(menu.OnButtonContinue);
        var note = UiText.Badge(root, "Note", TapKey, Theme.ToastFill, NoteCentre, NoteSize);
        menu.menuTarget = [Theme.Fade(note.Node, realTime: true)];
    }
}
