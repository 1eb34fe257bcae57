using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>The interface's typeface: DejaVu Sans for Latin, Cyrillic and Arabic, NanumGothic behind it for Hangul.</summary>
public static class UiFonts
{
    public const string FontsFolder = "fonts";

    static Font? loaded;

    public static string FontsPath => Path.Combine(AppContext.BaseDirectory, FontsFolder);

    /// <summary>Sets <see cref="Font.Default"/>; a missing or damaged file leaves the fixed fallback and says so.</summary>
    public static void Load()
    {
        if (loaded is { } already && Font.Default == already) return;
        try
        {
            var sans = Font.Load("sans", File("DejaVuSans.ttf"), File("DejaVuSans-Bold.ttf"));
            sans.Fallbacks.Add(Font.Load("korean", File("NanumGothic.ttf"), File("NanumGothicBold.ttf")));
            Font.Register(sans);
            Font.Default = sans;
            loaded = sans;
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The interface fonts could not be loaded: {e.Message}");
        }
    }

    static string File(string name) => Path.Combine(FontsPath, name);
}
