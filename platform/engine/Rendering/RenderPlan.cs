using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Decides what gets drawn and in which order, without touching the GPU, so the same answers
/// hold headless: cameras into textures first, then by depth; per camera the renderers it
/// sees, opaque ones nearest first, then transparent ones farthest first.
/// </summary>
internal static class RenderPlan
{
    public static List<Camera> Cameras()
    {
        var list = new List<Camera>();
        foreach (var c in Camera.Active)
            if (c.IsAlive && !list.Contains(c)) list.Add(c);
        foreach (var c in Camera.Requested)
            if (c.IsAlive && c.Node.ActiveInHierarchy && !list.Contains(c)) list.Add(c);
        list.Sort(Compare);
        return list;
    }

    static int Compare(Camera a, Camera b)
    {
        int target = (b.TargetTexture != null).CompareTo(a.TargetTexture != null);
        if (target != 0) return target;
        int depth = a.Depth.CompareTo(b.Depth);
        return depth != 0 ? depth : a.EnableOrder.CompareTo(b.EnableOrder);
    }

    /// <summary>Fills the two lists with what <paramref name="cam"/> draws, each in drawing order.</summary>
    public static void Collect(Camera cam, List<MeshRenderer> opaque, List<MeshRenderer> transparent)
    {
        opaque.Clear();
        transparent.Clear();
        var eye = cam.Node.Position;
        var forward = cam.Node.Forward;
        foreach (var r in MeshRenderer.Active)
        {
            if (!cam.CanSee(r)) continue;
            (r.Material!.Transparent ? transparent : opaque).Add(r);
        }
        // Sort by distance along the view axis of each box's centre.
        float Key(MeshRenderer r) => Vector3.Dot(r.WorldBounds.Center - eye, forward);
        if (opaque.Count > 1) SortBy(opaque, Key, nearestFirst: true);
        if (transparent.Count > 1) SortBy(transparent, Key, nearestFirst: false);
    }

    static void SortBy(List<MeshRenderer> list, Func<MeshRenderer, float> key, bool nearestFirst)
    {
        var keys = new float[list.Count];
        var items = list.ToArray();
        for (int i = 0; i < items.Length; i++) keys[i] = nearestFirst ? key(items[i]) : -key(items[i]);
        Array.Sort(keys, items);
        list.Clear();
        list.AddRange(items);
    }
}
