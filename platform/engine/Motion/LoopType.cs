namespace Engine.Motion;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,
    /// <summary>Runs backward on every second pass.</summary>
    Yoyo,
}
