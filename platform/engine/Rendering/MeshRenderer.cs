using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its node's world pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>All renderers whose node is active and which are enabled, in enabling order.</summary>
    internal static readonly List<MeshRenderer> Active = new();

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    public static MeshRenderer Add(Node node, Mesh mesh, Material material)
    {
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>Enabled on an active node with a mesh and a material.</summary>
    public bool IsDrawable => IsAlive && IsActiveAndEnabled && Mesh != null && Material != null;

    /// <summary>The world-space box around the mesh at the node's pose (a point at the node without a mesh).</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } m) return new Bounds(Node.Position, default);
            // Culling, sorting and drawing all ask; the box is redone only when the pose or the mesh changes.
            long stamp = Node.WorldStamp;
            if (stamp != boundsStamp || !ReferenceEquals(m, boundsMesh))
            {
                worldBounds = m.Bounds.Transform(Node.LocalToWorld);
                boundsStamp = stamp;
                boundsMesh = m;
            }
            return worldBounds;
        }
    }

    Bounds worldBounds;
    long boundsStamp = -1;
    Mesh? boundsMesh;

    /// <summary>True when some enabled camera would draw it this frame; answers without a window too.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsDrawable) return false;
            foreach (var c in Camera.Active)
                if (c.CanSee(this)) return true;
            return false;
        }
    }

    /// <summary>The box from the node's position grown around every drawable renderer on the node and below it.</summary>
    public static Bounds UnionBounds(Node root)
    {
        var all = new Bounds(root.Position, default);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            if (r.IsDrawable) all = all.Encapsulate(r.WorldBounds);
        return all;
    }
}
