using Engine.Core;

namespace Engine.Rendering;

/// <summary>Linear distance fog: lit colour fades to <see cref="Color"/> between start and end.</summary>
public sealed record Fog(Color Color, float Start, float End);
