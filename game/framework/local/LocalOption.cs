using Engine.Ui;

namespace ZelPackage;

/// <summary>How one language is drawn: its font (a registered font's name), scale, line spacing and direction.</summary>
[Serializable]
public struct LocalOption
{
    /// <summary>The language key; unset for the empty option.</summary>
    public string? localCode;
    public string? font;
    public string? fontMat;
    public string? fontAsset;
    /// <summary>A factor on text sizes; used only when above 0.</summary>
    public float defaultFontScale;
    /// <summary>Used only when above 0.</summary>
    public float defaultLineSpacing;
    /// <summary>Texts of this language are shaped for right-to-left display.</summary>
    public bool isRTL;

    /// <summary>The empty option: every field unset.</summary>
    public static LocalOption Null => default;

    public readonly bool IsNull => string.IsNullOrEmpty(localCode);

    /// <summary>The registered font it names; null when it names none or an unknown one.</summary>
    public readonly Font? ResolveFont() => string.IsNullOrEmpty(font) ? null : Font.Find(font);
}
