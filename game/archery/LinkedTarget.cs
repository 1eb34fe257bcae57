using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>Lets a collider on this object count as the given target.</summary>
public sealed class LinkedTarget : Component
{
    public Target? target;
}
