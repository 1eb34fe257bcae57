using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// The interface's typefaces, each face loaded once and shared: DejaVu Sans for Latin, Cyrillic
/// and Arabic; Droid Sans Fallback for kanji, kana and hanzi; NanumGothic for Hangul; Noto Sans
/// Thai. The default chain holds them all; each language's display option names its own chain.
/// The faces of scripts other than Latin are read when a text first asks them for a character.
/// </summary>
public static class UiFonts
{
    public const string FontsFolder = "fonts";
    public const string Sans = "sans", Latin = "latin", Korean = "korean", Cjk = "cjk", Thai = "thai", Arabic = "arabic";

    static Font? loaded;

    public static string FontsPath => Path.Combine(AppContext.BaseDirectory, FontsFolder);

    /// <summary>Registers the chains and sets <see cref="Font.Default"/>; a missing or damaged file leaves the fixed fallback and says so.</summary>
    public static void Load()
    {
        if (loaded is { } already && Font.Default == already) return;
        try
        {
            // Latin now; the other scripts' faces (megabytes each) when a text first needs them.
            var (dejaVu, dejaVuBold) = latin.Take();
            var nanum = FontFace.Open(File("NanumGothic.ttf"));
            var nanumBold = FontFace.Open(File("NanumGothicBold.ttf"));
            var droid = FontFace.Open(File("DroidSansFallbackFull.ttf"));
            var thai = FontFace.Open(File("NotoSansThai-Regular.ttf"));
            var thaiBold = FontFace.Open(File("NotoSansThai-Bold.ttf"));

            Font Chain(string name, params (FontFace regular, FontFace? bold)[] faces)
            {
                var font = new Font(name, faces[0].regular, faces[0].bold);
                foreach (var (r, b) in faces.Skip(1)) font.Fallbacks.Add(new Font(name + "+" + r.Name, r, b));
                Font.Register(font);
                return font;
            }

            // Kanji come from Droid, right behind Latin, so they never mix with Nanum's Hanja.
            var sans = Chain(Sans, (dejaVu, dejaVuBold), (droid, null), (nanum, nanumBold), (thai, thaiBold));
            Chain(Latin, (dejaVu, dejaVuBold));
            Chain(Arabic, (dejaVu, dejaVuBold));
            Chain(Korean, (dejaVu, dejaVuBold), (nanum, nanumBold));
            Chain(Cjk, (dejaVu, dejaVuBold), (droid, null));
            // Thai first: its line height leaves room for the marks above and below.
            Chain(Thai, (thai, thaiBold), (dejaVu, dejaVuBold));
            Font.Default = sans;
            loaded = sans;
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The interface fonts could not be loaded: {e.Message}");
        }
    }

    static string File(string name) => Path.Combine(FontsPath, name);

    static readonly Ahead<(FontFace, FontFace)> latin = new(() => (FontFace.Load(File("DejaVuSans.ttf")), FontFace.Load(File("DejaVuSans-Bold.ttf"))));

    /// <summary>Reads the Latin faces on another core now, for <see cref="Load"/> to take.</summary>
    public static void ReadAhead() => latin.Start();
}
