using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>The text of a key used as the format, with a fixed argument {0}; an empty key takes the current text as the key.</summary>
public sealed class LocalizeFormatInverse : LocalizedComponent
{
    public string key = "";
    public string argString = "";

    public override void OnLocalize()
    {
        var text = Node.GetComponent<Text>();
        var label = Node.GetComponent<TextLabel>();
        if (string.IsNullOrEmpty(key)) key = text?.Content ?? label?.Text ?? "";
        if (key.Length == 0) return;
        var format = Localization.Get(key);
        var value = string.IsNullOrEmpty(argString) ? format : LocalizeFormat.SafeFormat(format, argString);
        if (text != null) text.Content = value;
        if (label != null) label.Text = value;
    }
}
