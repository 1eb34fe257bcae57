namespace Engine.Motion;

/// <summary>How a curve reads before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>Holds the value of the nearest end key.</summary>
    Clamp,
    /// <summary>Repeats the keyed span.</summary>
    Loop,
    /// <summary>Repeats the keyed span forward then backward.</summary>
    PingPong,
}
