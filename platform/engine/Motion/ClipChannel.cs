namespace Engine.Motion;

/// <summary>What a clip curve drives on its node: one local transform component, or one colour component.</summary>
public enum ClipChannel
{
    PositionX, PositionY, PositionZ,
    /// <summary>Local Euler angles in degrees.</summary>
    EulerX, EulerY, EulerZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>The colour of the node's <see cref="IColorTarget"/>, else of its mesh renderer's material.</summary>
    ColorR, ColorG, ColorB, Alpha,
    /// <summary>A component field written through a setter.</summary>
    Field,
}
