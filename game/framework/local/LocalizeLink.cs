/*
 * Looks up the keys afresh at each OnLocalize and writes the joined string to the text components
 * on its node.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>The texts of several keys joined with a link text between them.</summary>
public sealed class LocalizeLink : LocalizedComponent
{
    public string[] key = [];
    public string linkString = "";
    public bool toUpper;

    public override void OnLocalize()
    {
        // With no keys, the components keep the text they already have.
        if (key.Length == 0) return;
        var value = string.Join(linkString, key.Select(Localization.Get));
        // Uppercases linkString too; invariant casing keeps a Turkish system culture from turning
        // i into İ.
        if (toUpper) value = value.ToUpper(CultureInfo.InvariantCulture);
        if (Node.GetComponent<Text>() is { } text) text.Content = value;
        if (Node.GetComponent<TextLabel>() is { } label) label.Text = value;
    }
}
