/*
 * Sizes a world label for the current language, working from the height read on the first pass so
 * that repeated language changes do not compound.
 */
using Engine.Rendering;

namespace ZelPackage;

/// <summary>The language's size for a world label only (the older form of <see cref="FontReplace"/>); labels share one typeface.</summary>
public sealed class FontReplaceTextMesh : LocalizedComponent
{
    public string defaultLanCode = Localization.English;
    public LocalOption[] opt = [];
    public float initSize;
    public float initLineSpace = 1f;
    public TextLabel? lbl;
    bool inited;

    protected override void OnEnable() => OnLocalize();

    public override void OnLocalize()
    {
        if (!inited)
        {
            // Set before the lookup, so an object found without a label is not searched again.
            inited = true;
            lbl = Node.GetComponent<TextLabel>();
            if (lbl != null) initSize = lbl.Height;
        }
        if (lbl == null) return;
        var lan = Localization.language;
        if (lan == defaultLanCode)
        {
            lbl.Height = initSize;
            return;
        }
        var language = Localization.GetLocalOption(lan);
        // No match gives the default struct, whose empty code makes IsNull true.
        var own = Array.Find(opt, o => o.localCode == lan);
        // With neither option the label keeps its last height, even one scaled for the previous
        // language.
        if (language.IsNull && own.IsNull) return;
        // Height 2 with own scale 0 and language scale 0.8 gives 1.6.
        float scale = !own.IsNull && own.defaultFontScale > 0 ? own.defaultFontScale
            : language.defaultFontScale > 0 ? language.defaultFontScale : 1f;
        lbl.Height = FontReplace.ScaledSize(initSize, scale, whole: false);
    }
}
