namespace Engine.Ui;

/// <summary>How an image fills its rect: stretched, nine-sliced by the sprite's borders, or partly filled.</summary>
public enum ImageType { Simple, Sliced, Filled }
