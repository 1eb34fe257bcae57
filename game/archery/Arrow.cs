namespace ZelPackage.Archery;

/// <summary>The arrow the bow releases; its flight is filled in with the arrow's own code.</summary>
public partial class Arrow : Engine.Core.Component
{
}
