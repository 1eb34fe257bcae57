using System.Globalization;
using Engine.Core;
using Services.Realtime;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The values another device wrote, read defensively: a bad one is logged and answered with a
/// safe value or ignored, never thrown.
/// </summary>
public static class PeerValues
{
    public const int MaxNameLength = 32;
    public const int MaxScoreElements = 100;
    public const int MaxScore = 11;
    const int ScoreModulus = 100;

    /// <summary>
    /// A triple "id,character,bow" as [name, character, bow]: null unless it has three fields and
    /// its id decodes to a name of 1-32 characters without control characters. A character index
    /// outside the catalogue becomes the first (with a warning); a bow that is no whole number, 0.
    /// </summary>
    public static string[]? ParseTriple(string? text, int characterCount)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split(',');
        if (parts.Length != 3)
        {
            Log.Warning("An opponent's record is not three fields; it is ignored.");
            return null;
        }
        var name = DbPath.DecodeId(parts[0]);
        if (name == null || name.Length is 0 or > MaxNameLength || name.Any(char.IsControl))
        {
            Log.Warning("An opponent's name is empty, too long or holds control characters; the record is ignored.");
            return null;
        }
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var character) || character >= characterCount)
        {
            Log.Warning("An opponent's character is not in the catalogue; the first one stands in.");
            character = 0;
        }
        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var bow)) bow = 0;
        return [name, character.ToString(CultureInfo.InvariantCulture), bow.ToString(CultureInfo.InvariantCulture)];
    }

    /// <summary>The elements of a score list; null (with a warning) for one longer than 100.</summary>
    public static string[]? SplitScores(string text)
    {
        var elements = text.Split(',');
        if (elements.Length > MaxScoreElements)
        {
            Log.Warning($"An opponent's score list is longer than {MaxScoreElements}; it is ignored.");
            return null;
        }
        return elements;
    }

    /// <summary>One score element: a whole number modulo 100, 0 to 11; anything else is 0 (with a warning).</summary>
    public static int Score(string element)
    {
        if (int.TryParse(element, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            int v = n % ScoreModulus;
            if (v is >= 0 and <= MaxScore) return v;
        }
        Log.Warning("An opponent's score is not a whole number from 0 to 11; it counts 0.");
        return 0;
    }

    /// <summary>The point the replayed arrow aims at for a score: half a ring inside it below 10, else 9.7.</summary>
    public static float AimScore(int score) => score < 10 ? score - 0.5f : 9.7f;

    /// <summary>A liveness counter: a 32-bit whole number, else null (with a warning).</summary>
    public static int? Counter(object? value)
    {
        switch (value)
        {
            case long n when n is >= int.MinValue and <= int.MaxValue:
                return (int)n;
            case string s when int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n):
                return n;
            default:
                Log.Warning("An opponent's counter is no number; it is ignored.");
                return null;
        }
    }
}
