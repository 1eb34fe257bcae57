using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// The framework layouts' one way to the theme's labels and buttons: every fixed text is a
/// localisation key, looked up here; a label the screen fills at run time starts empty.
/// </summary>
public static class UiText
{
    public static Text Label(Node parent, string name, string key, TextStyle style, TextAlign align = TextAlign.Center) =>
        Theme.Label(parent, name, Localization.Get(key), style, align);

    /// <summary>A label in the game's display size (the start page's title).</summary>
    public static Text Display(Node parent, string name, string key) =>
        Theme.DisplayLabel(parent, name, Localization.Get(key));

    /// <summary>A label the screen fills at run time with texts its callers localised.</summary>
    public static Text Filled(Node parent, string name, TextStyle style, TextAlign align = TextAlign.Center) =>
        Theme.Label(parent, name, "", style, align);

    public static Button Button(Node parent, string name, string key, ButtonStyle style, Vector2 centre, Vector2? size = null) =>
        Theme.Button(parent, name, Localization.Get(key), style, centre, size);

    public static Image Badge(Node parent, string name, string key, Engine.Core.Color fill, Vector2 centre, string? icon = null) =>
        Theme.Badge(parent, name, Localization.Get(key), fill, centre, icon);

    /// <summary>The label inside a theme button.</summary>
    public static Text? LabelOf(Button button) => button.Node.Find("Label")?.GetComponent<Text>();
}
