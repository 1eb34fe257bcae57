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
