using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A text in the node's rect: font, size, alignment, wrapping, best fit and rich-text tags (see
/// <see cref="RichText"/>). The layout is kept until the text, a setting or the rect's size changes.
/// </summary>
public sealed class Text : Graphic
{
    string content = "";
    Font? font;
    float fontSize = 28f;
    bool bold, wrap = true, richText = true, bestFit;
    TextAlign align = TextAlign.TopLeft;
    float lineSpacing = 1f, minSize = 10f, maxSize = 72f;
    TextLayout? cached;
    Vector2 cachedBox;

    public Text() => RaycastTarget = false;

    public string Content { get => content; set => Set(ref content, value ?? ""); }

    /// <summary>The font; <see cref="Font.Default"/> when null.</summary>
    public Font? Font { get => font; set => Set(ref font, value); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }
    public TextAlign Align { get => align; set => Set(ref align, value); }
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }
    public bool RichText { get => richText; set => Set(ref richText, value); }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>Shrinks (or grows) the size between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rect.</summary>
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }
    public float MinSize { get => minSize; set => Set(ref minSize, value); }
    public float MaxSize { get => maxSize; set => Set(ref maxSize, value); }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        cached = null;
    }

    /// <summary>Forgets the layout, as after an atlas or font was registered.</summary>
    public void Invalidate() => cached = null;

    /// <summary>The layout in the rect's current size.</summary>
    public TextLayout Layout => LayoutFor(RectTransform.Rect.Size);

    internal TextLayout LayoutFor(Vector2 box)
    {
        if (cached != null && cachedBox == box) return cached;
        var runs = Runs();
        var settings = new TextSettings(box.X, box.Y, align, wrap, lineSpacing);
        cached = bestFit
            ? TextLayout.BuildFitting(runs, font, settings, fontSize, minSize, maxSize)
            : TextLayout.Build(runs, font, settings);
        cachedBox = box;
        return cached;
    }

    List<TextRun> Runs() => richText ? Ui.RichText.Parse(content, fontSize, bold) : [new TextRun(content, fontSize, null, bold)];

    /// <summary>The size the text takes on one line per paragraph, without wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var l = TextLayout.Build(Runs(), font, new TextSettings(0, 0, TextAlign.TopLeft, false, lineSpacing));
            return new Vector2(l.Width, l.Height);
        }
    }

    internal override void Draw(in DrawItem item) => UiRenderer.DrawText(this, item);

    /// <summary>A convenience for building screens: a child node with a rect and a text.</summary>
    public static Text Create(Engine.Core.Node parent, string name, string content, float size, Engine.Core.Color color)
    {
        var node = new Engine.Core.Node(name, parent);
        var text = node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        return text;
    }
}
