namespace Engine.Motion;

/// <summary>A curve key: a value at a time, with the slopes arriving at it and leaving it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
