using System.Globalization;

namespace Engine.Ui;

/// <summary>What the layout needs to know of a character's script: marks, right-to-left letters, where lines may break.</summary>
public static class Script
{
    /// <summary>A mark drawn on the letter before it (Thai vowels above and below, Arabic harakat, accents).</summary>
    public static bool IsCombining(int cp)
    {
        if (cp < 0 || cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF) return false;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;
    }

    /// <summary>Thai vowels written above the consonant (mai han-akat, sara i, ii, ue, uee, mai taikhu).</summary>
    public static bool IsThaiUpperVowel(int cp) => cp is 0x0E31 or >= 0x0E34 and <= 0x0E37 or 0x0E47;

    /// <summary>Thai tone marks and the thanthakhat, which go above an upper vowel when the letter has one.</summary>
    public static bool IsThaiToneMark(int cp) => cp is >= 0x0E48 and <= 0x0E4C;

    /// <summary>Characters with no width and nothing to draw: the zero-width space and joiners, the byte-order mark.</summary>
    public static bool IsZeroWidth(int cp) => cp is 0x200B or 0x200C or 0x200D or 0x2060 or 0xFEFF;

    /// <summary>Letters written right to left: Hebrew, Arabic and the Arabic presentation forms.</summary>
    public static bool IsRightToLeft(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    /// <summary>Ideographs, kana and full-width marks: a line may break after any of them.</summary>
    public static bool BreaksAfter(int cp) =>
        cp is >= 0x2E80 and <= 0x312F        // radicals, CJK marks, kana, bopomofo
            or >= 0x3190 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F       // vertical and compatibility forms
            or >= 0xFF01 and <= 0xFF60       // full-width forms
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Marks that close a phrase and stay on the line of the text before them.</summary>
    public static bool IsClosingMark(int cp) => cp is
        0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF01 or 0xFF1F or 0xFF09
        or 0x300D or 0x300F or 0x3011 or 0x3009 or 0x300B or 0x3015 or 0x30FC or 0x30FB
        or ',' or '.' or ':' or ';' or '!' or '?' or ')';
}
