/*
 * Turns a marked-up string into styled runs in one left-to-right pass. Plain characters collect in
 * a buffer, and each '<' with a later '>' is offered to Apply, which either changes the style
 * state and consumes the tag or refuses it, leaving it as text. That state is one stack per
 * attribute plus a bold counter, the top of each stack being the style in force. Flush has to run
 * before a style change, because it stamps the buffered text with whatever the stacks hold at that
 * moment.
 */
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Turns marked-up text into runs. Tags: &lt;b&gt;, &lt;size=N|N%|+N|-N&gt;, &lt;color=name|#hex&gt;
/// (or &lt;#hex&gt;), &lt;sprite="atlas" name=N&gt; (or &lt;sprite name=N&gt;), &lt;indent=N&gt;,
/// &lt;line-height=N|N%&gt;, &lt;mark=#hex&gt;, &lt;br&gt;, each closed by &lt;/name&gt;. A tag it does
/// not know, or one with a value it cannot read, stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// The comparer ignores case, so "RED" matches; a name not listed here makes the tag stay in
    /// the text.
    /// </summary>
    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new(1, 0, 0), ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 0.92f, 0.016f), ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
    };

    /// <summary>Parses <paramref name="text"/> with a base size and bold flag.</summary>
    public static List<TextRun> Parse(string text, float baseSize, bool baseBold = false)
    {
        var runs = new List<TextRun>();
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        var indents = new Stack<float>();
        var lineHeights = new Stack<(float value, bool factor)>();
        var marks = new Stack<Color>();
        // A depth rather than a flag, so in <b>a<b>b</b>c</b> the "c" is still bold.
        int bold = 0;
        var buffer = new StringBuilder();

        TextRun Style(string s) => new(
            s,
            sizes.Count > 0 ? sizes.Peek() : baseSize,
            colors.Count > 0 ? colors.Peek() : null,
            baseBold || bold > 0,
            indents.Count > 0 ? indents.Peek() : 0f,
            lineHeights.Count > 0 ? lineHeights.Peek().value : null,
            lineHeights.Count > 0 && lineHeights.Peek().factor,
            marks.Count > 0 ? marks.Peek() : null);

        // An empty buffer adds no run, so a<b></b>b ends as the single run "ab": the pair leaves
        // nothing between two stretches of equal style.
        void Flush()
        {
            if (buffer.Length == 0) return;
            var run = Style(buffer.ToString());
            buffer.Clear();
            // Neighbours in one style stay one run.
            if (runs.Count > 0 && runs[^1] is { IsSprite: false } last && last with { Text = "" } == run with { Text = "" })
                runs[^1] = last with { Text = last.Text + run.Text };
            else runs.Add(run);
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            // Ordinary characters and a '<' that no '>' follows both give -1 and share the literal
            // path below.
            int close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                buffer.Append(ch);
                i++;
                continue;
            }
            var tag = text.Substring(i + 1, close - i - 1);
            if (Apply(tag))
            {
                i = close + 1;
                continue;
            }
            // Only the '<' is kept and scanning resumes right after it, so a real tag inside the
            // refused text is still found: in "<x<b>" the first try is "x<b", later "<b>" applies.
            buffer.Append(ch);
            i++;
        }
        // Text after the last tag is still in the buffer here; tags left open simply hold to the
        // end.
        Flush();
        return runs;

        bool Apply(string tag)
        {
            if (tag.Length == 0) return false;
            if (tag[0] == '/')
            {
                var name = tag[1..].Trim().ToLowerInvariant();
                switch (name)
                {
                    // A surplus closing tag is consumed without effect, and it cannot switch off
                    // baseBold.
                    case "b": Flush(); if (bold > 0) bold--; return true;
                    case "size": Flush(); Pop(sizes); return true;
                    case "color": Flush(); Pop(colors); return true;
                    case "indent": Flush(); Pop(indents); return true;
                    case "line-height": Flush(); Pop(lineHeights); return true;
                    case "mark": Flush(); Pop(marks); return true;
                    default: return false;
                }
            }
            if (tag[0] == '#')
            {
                // The short form shares the colour stack, so </color> closes it too.
                if (!TryColor(tag, out var c)) return false;
                Flush();
                colors.Push(c);
                return true;
            }
            int eq = tag.IndexOf('=');
            int space = tag.IndexOf(' ');
            // The name ends at the first '=' or space. A value counts only when '=' directly
            // follows the name: <sprite name=3> ends at the space and has a null value, while
            // <size=30> gives "30".
            int nameEnd = eq < 0 ? (space < 0 ? tag.Length : space) : (space < 0 ? eq : Math.Min(eq, space));
            var tagName = tag[..nameEnd].ToLowerInvariant();
            var value = eq == nameEnd ? ReadValue(tag, eq + 1, out _) : null;
            switch (tagName)
            {
                case "b" when value == null && nameEnd == tag.Length: Flush(); bold++; return true;
                // No flush is needed, since a line break is text in the current style.
                case "br" when value == null && nameEnd == tag.Length: buffer.Append('\n'); return true;
                // The value is parsed in the guard, so an unreadable one falls through to default
                // before anything is flushed or pushed.
                case "size" when value != null && TrySize(value, out var s): Flush(); sizes.Push(s); return true;
                case "color" when value != null && TryColor(value, out var c): Flush(); colors.Push(c); return true;
                case "mark" when value != null && TryColor(value, out var m): Flush(); marks.Push(m); return true;
                case "indent" when value != null && TryNumber(value, out var n): Flush(); indents.Push(n); return true;
                case "line-height" when value != null && TryLineHeight(value, out var lh): Flush(); lineHeights.Push(lh); return true;
                case "sprite": return Sprite(tag, value);
                default: return false;
            }
        }

        // Percentages are of the base size, signed values are relative to the size in force. With
        // base 20 inside <size=30>, 50% gives 10 and +4 gives 34; -30 gives 0 and is refused.
        bool TrySize(string value, out float size)
        {
            float current = sizes.Count > 0 ? sizes.Peek() : baseSize;
            size = 0;
            if (value.EndsWith('%')) { if (!TryNumber(value[..^1], out var p)) return false; size = baseSize * p / 100f; }
            else if (value.StartsWith('+') || value.StartsWith('-')) { if (!TryNumber(value, out var d)) return false; size = current + d; }
            else if (!TryNumber(value, out size)) return false;
            return size > 0;
        }

        bool Sprite(string tag, string? atlasValue)
        {
            string? name = null;
            int at = tag.IndexOf("name=", StringComparison.OrdinalIgnoreCase);
            if (at >= 0) name = ReadValue(tag, at + 5, out _);
            if (string.IsNullOrEmpty(name)) return false;
            Flush();
            // Added directly with the current style, so the sprite takes the size, indent and mark
            // around it; the earlier flush keeps it after its preceding text.
            runs.Add(Style("") with { SpriteAtlas = atlasValue, SpriteName = name });
            return true;
        }
    }

    static void Pop<T>(Stack<T> stack)
    {
        // Stack.Pop throws on an empty stack, so a closing tag with no opener must be skipped
        // here.
        if (stack.Count > 0) stack.Pop();
    }

    /// <summary>A value at <paramref name="start"/>: quoted, or up to the next space.</summary>
    static string? ReadValue(string tag, int start, out int end)
    {
        end = start;
        if (start >= tag.Length) return null;
        if (tag[start] == '"')
        {
            int q = tag.IndexOf('"', start + 1);
            // An unclosed quote counts as no value, just like a missing one.
            if (q < 0) return null;
            end = q + 1;
            return tag.Substring(start + 1, q - start - 1);
        }
        int sp = tag.IndexOf(' ', start);
        end = sp < 0 ? tag.Length : sp;
        return tag[start..end];
    }

    /// <summary>
    /// Invariant culture keeps '.' as the decimal point on every machine; the finite check stops
    /// "NaN" or infinity from reaching the layout.
    /// </summary>
    static bool TryNumber(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    /// <summary>
    /// 120% gives (1.2, true) and 30 gives (30, false); zero and negative values are refused.
    /// </summary>
    static bool TryLineHeight(string value, out (float value, bool factor) lh)
    {
        lh = default;
        if (value.EndsWith('%'))
        {
            if (!TryNumber(value[..^1], out var p) || p <= 0) return false;
            lh = (p / 100f, true);
            return true;
        }
        if (!TryNumber(value, out var u) || u <= 0) return false;
        lh = (u, false);
        return true;
    }

    static bool TryColor(string value, out Color color)
    {
        color = default;
        if (value.StartsWith('#'))
        {
            // A FormatException becomes false, so a malformed colour stays visible as text instead
            // of ending the parse.
            try
            {
                color = Color.FromHex(value);
                return true;
            }
            catch (FormatException)
            {
                return false;
            }
        }
        return NamedColors.TryGetValue(value, out color);
    }

    /// <summary>The text without any tag the parser knows, as it would read.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, 1f).Select(r => r.Text));
}
