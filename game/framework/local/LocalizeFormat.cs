using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>A format with the text of a key as its argument {0}; an empty key takes the text's current content as the key.</summary>
public sealed class LocalizeFormat : LocalizedComponent
{
    public string key = "";
    public string formatString = "";

    public override void OnLocalize()
    {
        if (Node.GetComponent<Text>() is not { } text) return;
        if (string.IsNullOrEmpty(key)) key = text.Content;
        var value = Localization.Get(key);
        text.Content = string.IsNullOrEmpty(formatString) ? value : SafeFormat(formatString, value);
    }

    /// <summary>A format the data got wrong shows as written, with the fault logged.</summary>
    internal static string SafeFormat(string format, string argument)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, argument);
        }
        catch (FormatException)
        {
            Log.Error($"The text format '{format}' is not a valid format with one argument.");
            return format;
        }
    }
}
