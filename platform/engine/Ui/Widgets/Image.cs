using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A sprite or a plain colour (with optional rounded corners) in the node's rect, tinted by
/// <see cref="Graphic.Color"/>, stretched, nine-sliced or partly filled.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Keeps the sprite's proportions inside the rect (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in interface units for a plain-colour image.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rect to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.NativeSize;
    }

    /// <summary>The area the picture covers inside a rect, after keeping the aspect.</summary>
    internal Rect DrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced) return rect;
        var native = Sprite.NativeSize;
        if (native.X <= 0 || native.Y <= 0) return rect;
        float scale = MathF.Min(rect.Width / native.X, rect.Height / native.Y);
        var size = native * scale;
        var min = rect.Min + (rect.Size - size) / 2f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    internal override void Draw(in DrawItem item) => UiRenderer.DrawImage(this, item);

    /// <summary>A convenience for building screens: a child node with a rect and an image.</summary>
    public static Image Create(Node parent, string name, Color color, Sprite? sprite = null)
    {
        var node = new Node(name, parent);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        if (sprite != null) image.RectTransform.SizeDelta = sprite.NativeSize;
        return image;
    }
}
