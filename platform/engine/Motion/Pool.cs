using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// A named pool of nodes made from templates: spawning reuses a given-back node of the same
/// template before building a new one. Free nodes wait inactive under the pool's own node,
/// which lives in the scene that was active when the pool was made (or across loads).
/// </summary>
public sealed class Pool
{
    readonly Dictionary<object, Stack<Node>> free = new();
    readonly Dictionary<Node, object> spawned = new();
    readonly Node root;

    internal Pool(string name, bool keepAcrossLoads)
    {
        Name = name;
        root = keepAcrossLoads ? ServiceNode.Create($"[Pool {name}]") : new Node($"[Pool {name}]");
        root.SetActive(false);
    }

    public string Name { get; }
    internal bool IsAlive => root.IsAlive;
    public int SpawnedCount => spawned.Keys.Count(n => n.IsAlive);
    public int FreeCount => free.Values.Sum(s => s.Count(n => n.IsAlive));

    // Built under the inactive pool node, so a new node wakes only once it is in place.
    public Node Spawn(Template template, Node? parent = null) => Spawn(template, () => template.Instantiate(root), parent, null);

    public Node Spawn(Template template, Vector3 position, Quaternion rotation, Node? parent = null) =>
        Spawn(template, () => template.Instantiate(root), parent, (position, rotation));

    /// <summary>
    /// Spawns from a builder of nodes; <paramref name="key"/> tells which given-back nodes are
    /// alike. A builder that returns an active node has woken it already: build it inactive.
    /// </summary>
    public Node Spawn(object key, Func<Node> build, Node? parent = null) => Spawn(key, build, parent, null);

    public Node Spawn(object key, Func<Node> build, Vector3 position, Quaternion rotation, Node? parent = null) =>
        Spawn(key, build, parent, (position, rotation));

    Node Spawn(object key, Func<Node> build, Node? parent, (Vector3 position, Quaternion rotation)? pose)
    {
        if (!root.IsAlive) throw new InvalidOperationException($"The pool '{Name}' went with its scene; get it again from Pools.");
        Node? node = null;
        if (free.TryGetValue(key, out var stack))
            while (stack.Count > 0 && node == null)
            {
                var candidate = stack.Pop();
                if (candidate.IsAlive) node = candidate;
            }
        if (node == null)
        {
            node = build();
            node.SetActive(false);
        }
        // Placed while inactive, so components wake up already in place.
        node.SetParent(parent, keepWorldPose: false);
        if (pose is { } p)
        {
            node.Position = p.position;
            node.Rotation = p.rotation;
        }
        spawned[node] = key;
        node.SetActive(true);
        foreach (var c in node.GetComponents<IPoolable>()) c.OnSpawned();
        return node;
    }

    public bool IsSpawned(Node? node) => node != null && node.IsAlive && spawned.ContainsKey(node);

    /// <summary>Gives a node back; false (and nothing done) when this pool did not spawn it.</summary>
    public bool Despawn(Node? node)
    {
        if (node == null || !node.IsAlive || !spawned.Remove(node, out var key)) return false;
        foreach (var c in node.GetComponents<IPoolable>()) c.OnDespawned();
        node.SetActive(false);
        if (root.IsAlive) node.SetParent(root, keepWorldPose: false);
        if (!free.TryGetValue(key, out var stack)) free[key] = stack = new Stack<Node>();
        stack.Push(node);
        return true;
    }

    /// <summary>Gives the node back after game seconds (real seconds with <paramref name="realTime"/>), unless given back sooner.</summary>
    public void Despawn(Node node, float delay, bool realTime = false)
    {
        Tweens.DelayedCall(delay, () => Despawn(node)).SetLink(node).SetRealTime(realTime);
    }

    /// <summary>Destroys every node of the pool, spawned or free, and the pool itself.</summary>
    internal void DestroyAll()
    {
        foreach (var n in spawned.Keys) n.Destroy();
        spawned.Clear();
        free.Clear();
        root.Destroy();
    }
}
