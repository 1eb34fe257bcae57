using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

public static partial class Utility
{
    /// <summary>Spawns from the named pool under the first node tagged <paramref name="parentTag"/>; a tag nobody carries spawns without a parent.</summary>
    public static Node? Spawn(string poolName, Template? template, string parentTag) =>
        Spawn(poolName, template, World.FindWithTag(parentTag));

    public static Node? Spawn(string poolName, Template? template, Node? parentObj) =>
        template == null ? null : Pools.Get(poolName).Spawn(template, parentObj);

    public static Node? Spawn(string poolName, Template? template, Vector3 position, Quaternion rotation, Node? parentObj) =>
        template == null ? null : Pools.Get(poolName).Spawn(template, position, rotation, parentObj);

    /// <summary>Gives a node back to its pool; without such a pool, optionally deactivates it.</summary>
    public static void Despawn(string poolName, Node? obj, bool disableNoSpawnedObj)
    {
        if (obj == null) return;
        if (Pools.TryGet(poolName, out var pool)) pool.Despawn(obj);
        else if (disableNoSpawnedObj) obj.SetActive(false);
    }

    public static void DespawnToParent(string poolName, Node? obj, Node parent, bool disableNoSpawnedObj)
    {
        if (obj == null) return;
        if (Pools.TryGet(poolName, out var pool))
        {
            if (pool.Despawn(obj)) obj.SetParent(parent, keepWorldPose: false);
        }
        else if (disableNoSpawnedObj)
        {
            obj.SetActive(false);
            obj.SetParent(parent, keepWorldPose: false);
        }
    }
}
