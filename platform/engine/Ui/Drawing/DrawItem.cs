namespace Engine.Ui;

/// <summary>One graphic of a layout pass with what its groups and masks made of it.</summary>
internal readonly record struct DrawItem(Graphic Graphic, Rect WorldRect, float Alpha, Rect? Clip, bool Interactable, bool BlocksRaycasts);
