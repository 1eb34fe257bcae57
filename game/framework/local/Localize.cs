using System.Globalization;
using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Shows the text of a key on the first text of its object (the interface text, else the world label).</summary>
public sealed class Localize : LocalizedComponent
{
    public string key = "";
    public bool toUpper;

    public override void OnLocalize()
    {
        if (string.IsNullOrEmpty(key)) return;
        var value = Localization.Get(key);
        if (string.IsNullOrEmpty(value)) return;
        if (toUpper) value = value.ToUpper(CultureInfo.InvariantCulture);
        if (Node.GetComponent<Text>() is { } text) text.Content = value;
        else if (Node.GetComponent<TextLabel>() is { } label) label.Text = value;
    }
}
