namespace Engine.Ui;

/// <summary>An inline sprite of a text, its rect relative to the text rect; a null sprite was not found and draws as a box.</summary>
public readonly record struct PlacedSprite(Sprite? Sprite, string Name, Rect Rect);
