using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// Puts the current language's font, size and line spacing on the text of its object, from the
/// language's display option or its own per-language overrides; the default language gets the
/// text's first font and size back.
/// </summary>
public sealed class FontReplace : LocalizedComponent
{
    /// <summary>Which text it found. Interface and screen rich texts are both <see cref="Text"/> here; world ones are <see cref="TextLabel"/>.</summary>
    public enum TextType { TextType = 0, TextMeshType = 1, TmProGUI = 2, TmPro = 3 }

    public TextType textType;
    public string defaultLanCode = Localization.English;
    /// <summary>Overrides for some languages, found by their <see cref="LocalOption.localCode"/>.</summary>
    public LocalOption[] opt = [];
    public float initSize;
    public float initLineSpace;
    public Font? initFont;
    public string? initMat;
    public string? initFontAsset;
    public Text? text;
    public TextLabel? textMesh;
    public bool isInited;

    protected override void OnEnable() => OnLocalize();

    public override void OnLocalize()
    {
        if (!isInited) Init();
        if (text == null && textMesh == null) return;
        var lan = Localization.language;
        if (lan == defaultLanCode)
        {
            Apply(initFont, initLineSpace, initSize);
            return;
        }
        var language = Localization.currentOption;
        var own = Array.Find(opt, o => o.localCode == lan);
        if (language.IsNull && own.IsNull) return;
        var font = (!own.IsNull && !string.IsNullOrEmpty(own.font) ? own.ResolveFont() : language.ResolveFont()) ?? initFont;
        float spacing = !own.IsNull && own.defaultLineSpacing > 0 ? own.defaultLineSpacing
            : language.defaultLineSpacing > 0 ? language.defaultLineSpacing : initLineSpace;
        float scale = !own.IsNull && own.defaultFontScale > 0 ? own.defaultFontScale
            : language.defaultFontScale > 0 ? language.defaultFontScale : 1f;
        Apply(font, spacing, ScaledSize(initSize, scale, textMesh == null));
    }

    /// <summary>An interface text size is whole; a world label's height is not.</summary>
    internal static float ScaledSize(float size, float scale, bool whole) => whole ? MathF.Floor(size * scale) : size * scale;

    void Init()
    {
        isInited = true;
        text = Node.GetComponent<Text>();
        if (text != null)
        {
            textType = TextType.TextType;
            initFont = text.Font;
            initSize = text.BestFit ? text.MaxSize : text.FontSize;
            initLineSpace = text.LineSpacing;
            return;
        }
        textMesh = Node.GetComponent<TextLabel>();
        if (textMesh == null) return;
        textType = TextType.TextMeshType;
        initSize = textMesh.Height;
        initLineSpace = 1f;
    }

    void Apply(Font? font, float spacing, float size)
    {
        if (text != null)
        {
            text.Font = font;
            text.LineSpacing = spacing;
            if (text.BestFit) text.MaxSize = size;
            else text.FontSize = size;
        }
        else if (textMesh != null)
        {
            textMesh.Height = size;
        }
    }
}
