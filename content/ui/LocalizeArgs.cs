using System.Globalization;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>The text of a key used as a format with any number of arguments ({0}, {1}, ...), on the text of its object.</summary>
public sealed class LocalizeArgs : LocalizedComponent
{
    public string key = "";
    public string[] args = [];

    public override void OnLocalize()
    {
        if (key.Length == 0 || Node.GetComponent<Text>() is not { } text) return;
        text.Content = Format(Localization.Get(key), args);
    }

    /// <summary>A format the table got wrong shows as written, with the fault logged, rather than failing the screen.</summary>
    static string Format(string format, string[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Error($"The text '{format}' is not a valid format for {args.Length} argument(s).");
            return format;
        }
    }
}
