using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// The framework layouts' one way to the theme's labels and buttons: every fixed text is a
/// localisation key the label keeps (so it follows a language change), a label the screen
/// gives a key at run time starts with none, and a value goes through the number path.
/// </summary>
public static class UiText
{
    public static Text Label(Node parent, string name, string key, TextStyle style, TextAlign align = TextAlign.Center) =>
        Theme.Label(parent, name, key, style, align);

    /// <summary>A label in the game's display size (the start page's title).</summary>
    public static Text Display(Node parent, string name, string key) =>
        Theme.DisplayLabel(parent, name, key);

    /// <summary>A label whose key the screen gives at run time (a dialog's title and message).</summary>
    public static Text Keyed(Node parent, string name, TextStyle style, TextAlign align = TextAlign.Center) =>
        Theme.Label(parent, name, "", style, align);

    /// <summary>A label the screen fills at run time with a value (an amount, a count), no word of any language.</summary>
    public static Text Value(Node parent, string name, TextStyle style, TextAlign align = TextAlign.Center) =>
        Theme.NumberLabel(parent, name, "", style, align);

    public static Button Button(Node parent, string name, string key, ButtonStyle style, Vector2 centre, Vector2? size = null) =>
        Theme.Button(parent, name, key, style, centre, size);

    public static Image Badge(Node parent, string name, string key, Engine.Core.Color fill, Vector2 centre, Vector2 size) =>
        Theme.KeyBadge(parent, name, key, fill, centre, size);

    /// <summary>The label inside a theme button.</summary>
    public static Text? LabelOf(Button button) => button.Node.Find("Label")?.GetComponent<Text>();
}
