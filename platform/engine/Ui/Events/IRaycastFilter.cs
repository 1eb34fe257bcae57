using System.Numerics;

namespace Engine.Ui;

/// <summary>A component on a graphic's node (or above it) that can refuse hits.</summary>
public interface IRaycastFilter
{
    /// <summary>Whether a hit at this window-pixel point counts.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
