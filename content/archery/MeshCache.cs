using Engine.Rendering;

namespace Content;

/// <summary>
/// Built meshes by name, shared by every copy of a template or scene: the renderer uploads a
/// mesh once and keeps it, so rebuilding the same model must not make a new one.
/// </summary>
internal static class MeshCache
{
    static readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);

    public static Mesh Get(string key, Func<Mesh> build)
    {
        lock (meshes)
        {
            if (!meshes.TryGetValue(key, out var mesh)) meshes[key] = mesh = build();
            return mesh;
        }
    }
}
