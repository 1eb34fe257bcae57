namespace Engine.Ui;

/// <summary>The box and rules a text is laid out with. A width of 0 or less never wraps.</summary>
public readonly record struct TextSettings(float Width, float Height, TextAlign Align = TextAlign.TopLeft, bool Wrap = true, float LineSpacing = 1f);
