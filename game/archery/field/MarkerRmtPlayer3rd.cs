using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Where remote seat <see cref="index"/>'s third-person model is built. The anchors of all seats
/// share one array that only grows; an entry of an unloaded scene reads as missing.
/// </summary>
public sealed class MarkerRmtPlayer3rd : Component
{
    public static Node?[]? anchors;

    public int index;

    protected override void Awake() => RemoteAnchors.Register(ref anchors, index, Node);
}
