using System.Numerics;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>
/// Decides what gets drawn and in which order, without touching the GPU, so the same answers
/// hold headless: cameras into textures first, then by depth; per camera the renderers it
/// sees, opaque ones nearest first, then transparent ones farthest first. A camera drawing
/// into a texture that nothing shows this frame is left out.
/// </summary>
internal static class RenderPlan
{
    static readonly List<Camera> candidates = new();
    static float[] keys = new float[64];
    static MeshRenderer[] items = new MeshRenderer[64];

    public static List<Camera> Cameras()
    {
        candidates.Clear();
        foreach (var c in Camera.Active)
            if (c.IsAlive && !candidates.Contains(c)) candidates.Add(c);
        foreach (var c in Camera.Requested)
            if (c.IsAlive && c.Node.ActiveInHierarchy && !candidates.Contains(c)) candidates.Add(c);

        // Window cameras are always drawn; a texture camera joins once a drawn camera (or the
        // interface) shows its texture, so a chain of textures into textures still works.
        var list = new List<Camera>(candidates.Count);
        foreach (var c in candidates)
            if (c.TargetTexture == null) list.Add(c);
        bool added = true;
        while (added)
        {
            added = false;
            foreach (var c in candidates)
            {
                if (c.TargetTexture is not { } rt || list.Contains(c) || !IsShown(rt, list)) continue;
                list.Add(c);
                added = true;
            }
        }
        list.Sort(Compare);
        return list;
    }

    /// <summary>True when an active interface image shows the texture, or one of the cameras sees a renderer textured with it.</summary>
    static bool IsShown(RenderTexture rt, List<Camera> drawn)
    {
        foreach (var image in RawImage.Active)
            if (ReferenceEquals(image.Texture, rt) && image.IsActiveAndEnabled) return true;
        foreach (var r in MeshRenderer.Active)
        {
            if (!ReferenceEquals(r.Material?.Texture, rt)) continue;
            foreach (var cam in drawn)
                if (!ReferenceEquals(cam.TargetTexture, rt) && cam.CanSee(r)) return true;
        }
        return false;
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
        foreach (var r in MeshRenderer.Active)
        {
            if (!cam.CanSee(r)) continue;
            (r.Material!.Transparent ? transparent : opaque).Add(r);
        }
        var eye = cam.Node.Position;
        var forward = cam.Node.Forward;
        if (opaque.Count > 1) SortBy(opaque, eye, forward, nearestFirst: true);
        if (transparent.Count > 1) SortBy(transparent, eye, forward, nearestFirst: false);
    }

    /// <summary>Sorts by distance along the view axis of each box's centre, one key per renderer.</summary>
    static void SortBy(List<MeshRenderer> list, Vector3 eye, Vector3 forward, bool nearestFirst)
    {
        int n = list.Count;
        if (keys.Length < n)
        {
            keys = new float[Math.Max(n, keys.Length * 2)];
            items = new MeshRenderer[keys.Length];
        }
        for (int i = 0; i < n; i++)
        {
            var r = list[i];
            float key = Vector3.Dot(r.WorldBounds.Center - eye, forward);
            keys[i] = nearestFirst ? key : -key;
            items[i] = r;
        }
        Array.Sort(keys, items, 0, n);
        list.Clear();
        for (int i = 0; i < n; i++) list.Add(items[i]);
        Array.Clear(items, 0, n);
    }
}
