namespace Engine.Ui;

/// <summary>
/// The display order of a right-to-left line, a small form of the Unicode bidirectional rules:
/// letters of right-to-left scripts and the neutrals around them run right to left, Latin
/// words and numbers left to right inside them, and marks stay with their letter.
/// </summary>
public static class Bidi
{
    enum Kind { Right, Left, Number, Neutral }

    /// <summary>A paragraph is right to left when its first strong letter is.</summary>
    public static bool IsRightToLeft(IEnumerable<int> codepoints)
    {
        foreach (var cp in codepoints)
        {
            if (cp == '\n') return false;
            if (Script.IsRightToLeft(cp) && !Script.IsCombining(cp)) return true;
            if (cp > 0 && cp <= 0x10FFFF && !(cp is >= 0xD800 and <= 0xDFFF) && char.IsLetter(char.ConvertFromUtf32(cp), 0)) return false;
        }
        return false;
    }

    /// <summary>
    /// The logical indices of a right-to-left line in display order, left to right. Sprites and
    /// other objects are given as negative codepoints and count as neutral.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<int> codepoints)
    {
        int n = codepoints.Count;
        var kinds = new Kind[n];
        for (int i = 0; i < n; i++)
        {
            int cp = codepoints[i];
            kinds[i] = cp >= 0 && Script.IsCombining(cp) && i > 0 ? kinds[i - 1] : Classify(cp);
        }
        // A number after a Latin word belongs to it.
        var lastStrong = Kind.Right;
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right) lastStrong = kinds[i];
            else if (kinds[i] == Kind.Number && lastStrong == Kind.Left) kinds[i] = Kind.Left;
        }
        // Levels: 1 for right to left, 2 for left to right inside it; neutrals between two
        // left-to-right neighbours are left to right, all others right to left.
        var levels = new int[n];
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] != Kind.Neutral)
            {
                levels[i] = kinds[i] == Kind.Right ? 1 : 2;
                continue;
            }
            int end = i;
            while (end < n && kinds[end] == Kind.Neutral) end++;
            bool before = i > 0 && kinds[i - 1] == Kind.Left;
            bool after = end < n && kinds[end] == Kind.Left;
            for (int k = i; k < end; k++) levels[k] = before && after ? 2 : 1;
            i = end - 1;
        }

        // Clusters (a letter and the marks after it) move as one.
        var clusters = new List<(int start, int length, int level)>();
        for (int i = 0; i < n; i++)
        {
            if (clusters.Count > 0 && codepoints[i] >= 0 && Script.IsCombining(codepoints[i]))
            {
                var c = clusters[^1];
                clusters[^1] = c with { length = c.length + 1 };
                continue;
            }
            clusters.Add((i, 1, levels[i]));
        }
        // Reverse every run at level 2 or more, then the whole line.
        for (int i = 0; i < clusters.Count; i++)
        {
            if (clusters[i].level < 2) continue;
            int end = i;
            while (end < clusters.Count && clusters[end].level >= 2) end++;
            clusters.Reverse(i, end - i);
            i = end - 1;
        }
        clusters.Reverse();

        var order = new int[n];
        int at = 0;
        foreach (var (start, length, level) in clusters)
        {
            // Right-to-left fonts draw a mark from the left edge of its letter, so in a
            // right-to-left run the marks come first; left-to-right marks follow their letter.
            bool marksFirst = level % 2 == 1;
            if (marksFirst)
                for (int k = 1; k < length; k++) order[at++] = start + k;
            order[at++] = start;
            if (!marksFirst)
                for (int k = 1; k < length; k++) order[at++] = start + k;
        }
        return order;
    }

    static Kind Classify(int cp)
    {
        if (cp < 0) return Kind.Neutral;
        if (Script.IsRightToLeft(cp)) return cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 ? Kind.Number : Kind.Right;
        if (cp is >= '0' and <= '9') return Kind.Number;
        if (cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF) return Kind.Neutral;
        return char.IsLetter(char.ConvertFromUtf32(cp), 0) ? Kind.Left : Kind.Neutral;
    }
}
