namespace Engine.Physics;

/// <summary>
/// How an added force acts: <see cref="Force"/> and <see cref="Acceleration"/> act over the next
/// step (the second ignores mass); <see cref="Impulse"/> and <see cref="VelocityChange"/> act at
/// once (the second ignores mass).
/// </summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }
