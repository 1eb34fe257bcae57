using System.Text;

namespace ZelPackage;

/// <summary>
/// Arabic letters to their contextual presentation forms (isolated, final, initial, medial),
/// lam + alef to one ligature, harakat kept after their letter, digits left as Western
/// digits. The text stays in logical order; the layout shows it right to left.
/// </summary>
public static class ArabicShaper
{
    const char Tatweel = '\u0640', Lam = '\u0644';
    const char FirstLetter = '\u0621', LastLetter = '\u064A';
    const char FirstForm = '\uFE80';

    enum Joining { None, Right, Dual }

    /// <summary>Forms of each letter U+0621..U+064A: the first presentation form and how many it has (0: the letter has none).</summary>
    static readonly (char first, int count)[] Forms = BuildForms();

    /// <summary>Lam-alef ligatures (isolated form; final is the next one) for alef with madda, hamza above, hamza below and plain alef.</summary>
    static readonly Dictionary<char, char> LamAlef = new()
    {
        ['\u0622'] = '\uFEF5', ['\u0623'] = '\uFEF7', ['\u0625'] = '\uFEF9', ['\u0627'] = '\uFEFB',
    };

    static (char, int)[] BuildForms()
    {
        // The presentation forms run in letter order: hamza 1 form, the right-joining letters 2, the rest 4.
        var counts = new int[LastLetter - FirstLetter + 1];
        for (char c = FirstLetter; c <= LastLetter; c++)
            counts[c - FirstLetter] = c switch
            {
                '\u0621' => 1,
                >= '\u063B' and <= '\u0640' => 0,
                _ => JoiningOf(c) == Joining.Right ? 2 : 4,
            };
        var forms = new (char, int)[counts.Length];
        int next = FirstForm;
        for (int i = 0; i < counts.Length; i++)
        {
            forms[i] = ((char)next, counts[i]);
            next += counts[i];
        }
        return forms;
    }

    static Joining JoiningOf(char c) => c switch
    {
        Tatweel => Joining.Dual,
        '\u0621' => Joining.None,
        '\u0622' or '\u0623' or '\u0624' or '\u0625' or '\u0627' or '\u0629' or '\u062F' or '\u0630'
            or '\u0631' or '\u0632' or '\u0648' or '\u0649' => Joining.Right,
        >= '\u063B' and <= '\u063F' => Joining.None,
        >= FirstLetter and <= LastLetter => Joining.Dual,
        _ => Joining.None,
    };

    /// <summary>Harakat and other marks that sit on a letter and do not break its joining.</summary>
    static bool IsTransparent(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED';

    /// <summary>The text with its Arabic letters in their presentation forms; any other text is left as it is.</summary>
    public static string Shape(string text)
    {
        if (string.IsNullOrEmpty(text) || !text.Any(c => c is >= FirstLetter and <= LastLetter)) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is < FirstLetter or > LastLetter || c == Tatweel)
            {
                sb.Append(c);
                continue;
            }
            int previous = Previous(text, i);
            bool joinsBefore = previous >= 0 && JoiningOf(text[previous]) == Joining.Dual;
            int next = Next(text, i);
            if (c == Lam && next >= 0 && LamAlef.TryGetValue(text[next], out var ligature))
            {
                sb.Append(joinsBefore ? (char)(ligature + 1) : ligature);
                // Marks on the lam, then those on the alef, follow the ligature.
                for (int k = i + 1; k < next; k++) sb.Append(text[k]);
                i = next;
                continue;
            }
            bool joinsAfter = Joining.Dual == JoiningOf(c) && next >= 0 && JoiningOf(text[next]) != Joining.None;
            sb.Append(Form(c, joinsBefore, joinsAfter));
        }
        return sb.ToString();
    }

    static char Form(char c, bool joinsBefore, bool joinsAfter)
    {
        var (first, count) = Forms[c - FirstLetter];
        if (count == 0) return c;
        if (count == 1) return first;
        int form = (joinsBefore, joinsAfter) switch
        {
            (false, false) => 0,
            (true, false) => 1,
            (false, true) => 2,
            _ => 3,
        };
        // A right-joining letter has only the isolated and final forms.
        if (count == 2) form = joinsBefore ? 1 : 0;
        return (char)(first + form);
    }

    /// <summary>The index of the nearest letter before <paramref name="i"/>, skipping marks; -1 when none.</summary>
    static int Previous(string text, int i)
    {
        for (int k = i - 1; k >= 0; k--)
            if (!IsTransparent(text[k])) return k;
        return -1;
    }

    static int Next(string text, int i)
    {
        for (int k = i + 1; k < text.Length; k++)
            if (!IsTransparent(text[k])) return k;
        return -1;
    }
}
