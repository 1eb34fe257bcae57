using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>Shows an image only while it has a sprite (a slot a sample fills), rather than as a plain box.</summary>
public sealed class EmptyWithoutSprite : Component
{
    protected override void LateUpdate()
    {
        if (Node.GetComponent<Image>() is { } image) image.Color = image.Sprite == null ? Color.White.WithAlpha(0) : Color.White;
    }
}
