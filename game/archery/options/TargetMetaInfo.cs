using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>What kind of target a template is, for the tips the Classic mode opens on its first stage with it.</summary>
public sealed class TargetMetaInfo : Component
{
    public bool isGlassTarget;
    public bool isObstacleTaget;
}
