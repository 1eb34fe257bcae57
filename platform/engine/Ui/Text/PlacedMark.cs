using Engine.Core;

namespace Engine.Ui;

/// <summary>A highlight drawn behind marked text.</summary>
public readonly record struct PlacedMark(Rect Rect, Color Color);
