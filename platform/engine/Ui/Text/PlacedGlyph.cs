using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A laid-out character: its pen position on the baseline, relative to the rect's top-left
/// corner, in interface units. <see cref="Missing"/> characters draw as a box; <see cref="Embolden"/>
/// ones are bold text in a face that has no bold, drawn heavier.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, FontFace Face, float X, float Baseline, float Size, float Advance, Color? Color, bool Missing, bool Embolden = false);
