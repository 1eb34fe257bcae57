using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// The text of a key in one given language, in that language's font (shaped when it reads right
/// to left), whatever language is in force: a language's own name in the list of languages.
/// </summary>
public sealed class LocalizeIn : LocalizedComponent
{
    public string key = "";
    public string language = "";

    public override void OnLocalize()
    {
        if (string.IsNullOrEmpty(key) || Node.GetComponent<Text>() is not { } text) return;
        var value = Localization.GetIn(language, key);
        if (Localization.GetLocalOption(language).ResolveFont() is { } font)
        {
            font.Require(value.EnumerateRunes().Select(r => r.Value));
            text.Font = font;
        }
        text.Content = value;
    }
}
