using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>A scene marker without behaviour.</summary>
public sealed class JumpTo0Scene : Component;
