namespace Engine.Rendering;

/// <summary>What a camera does to its rectangle before drawing.</summary>
public enum CameraClear
{
    /// <summary>The camera's sky, or the scene's sky when the camera has none.</summary>
    Sky,
    /// <summary>The clear colour.</summary>
    Color,
    /// <summary>Only depth, so this camera draws over the cameras before it.</summary>
    Depth,
    /// <summary>Nothing at all.</summary>
    Nothing,
}
