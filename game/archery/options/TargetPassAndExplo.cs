using Engine.Assets;
using Engine.Core;
using Engine.Physics;

namespace ZelPackage.Archery;

/// <summary>
/// A pass volume that bursts when an arrow crosses it: the effect comes from its pool at this
/// object's pose and the body goes. It bursts once: what is broken stays broken, also when a
/// second arrow (or the same step's other contact) comes through.
/// </summary>
public sealed class TargetPassAndExplo : Component, ITriggerHandler
{
    public const string ArrowTag = "Arrow";

    public Node? bodyAnchor;
    public Template? exploPrefab;
    public string poolName = "";

    bool burst;

    public bool HasBurst => burst;

    public void OnTriggerEnter(Collider collider, Collider other)
    {
        if (burst || !other.Exists() || other.Node.Tag != ArrowTag) return;
        burst = true;
        Utility.Spawn(poolName, exploPrefab, Node.Position, Node.Rotation, null);
        if (bodyAnchor.Exists()) bodyAnchor.Destroy();
    }
}
