namespace Engine.Rendering;

/// <summary>
/// A texture a camera draws into (<see cref="Camera.TargetTexture"/>). It can be shown wherever a
/// texture can: an interface image or a mesh's material. Its GPU side is the render target's
/// colour picture, stored top row first like every other texture.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height) { }

    /// <summary>Makes everything outside the inscribed circle transparent (a scope's lens).</summary>
    public bool CircleMask { get; set; }

    /// <summary>Keeps the alpha the camera's clear and drawing left (an object on a see-through stage) instead of making the picture opaque.</summary>
    public bool KeepAlpha { get; set; }

    /// <summary>Times a camera has drawn into it; a headless run leaves it at 0.</summary>
    public int RenderCount { get; internal set; }

    /// <summary>Set by the drawing backend.</summary>
    internal object? Target { get; set; }
}
