using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A stretch of text in one style, or one inline sprite (<see cref="SpriteName"/> set, no text).
/// A null colour means the text's own colour. <see cref="LineHeight"/> is in units, or when
/// <see cref="LineHeightIsFactor"/> a factor of the natural line height.
/// </summary>
public sealed record TextRun(
    string Text,
    float Size,
    Color? Color = null,
    bool Bold = false,
    float Indent = 0f,
    float? LineHeight = null,
    bool LineHeightIsFactor = false,
    Color? Mark = null,
    string? SpriteAtlas = null,
    string? SpriteName = null)
{
    public bool IsSprite => SpriteName != null;
}
