using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// Keeps the shot list's strip as tall as its lines from a fixed top edge, and out of sight
/// while the stage has no shot, so an empty stage shows no bare box and a long one no lines
/// spilling past it.
/// </summary>
public sealed class ScoreStripFit : Component
{
    public Image? strip;
    public Text? text;
    public float top;
    public float centreX;
    public float width;
    /// <summary>Above and below the lines.</summary>
    public float padding;
    public float textLeft, textRight;

    string? fitted;

    /// <summary>Fits a strip whose text stands inside it a gap from the left and half a gap from the other edges, from its top edge down.</summary>
    public static ScoreStripFit Attach(Node root, Image strip, Text text, float top, float centreX, float width)
    {
        var fit = root.AddComponent<ScoreStripFit>();
        fit.strip = strip;
        fit.text = text;
        fit.top = top;
        fit.centreX = centreX;
        fit.width = width;
        fit.padding = Theme.Gap / 2;
        fit.textLeft = Theme.Gap;
        fit.textRight = Theme.Gap / 2;
        return fit;
    }

    protected override void LateUpdate()
    {
        if (strip == null || text == null || text.Content == fitted) return;
        fitted = text.Content;
        bool empty = fitted.Length == 0;
        strip.Enabled = !empty;
        if (empty) return;
        // Every line ends with a break, and the measure counts the empty line after the last one.
        int breaks = fitted.Count(c => c == '\n');
        float full = text.PreferredSize.Y;
        float lines = fitted.EndsWith('\n') ? full * breaks / (breaks + 1f) : full;
        float height = lines + 2 * padding;
        Theme.Place(strip.RectTransform, new Vector2(centreX, top + height / 2), new Vector2(width, height));
        // The text's box keeps that empty line, hanging unseen below the strip.
        text.RectTransform.Stretch(textLeft, padding, textRight, padding - (full - lines));
    }
}
