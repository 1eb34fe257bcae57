using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public static partial class MeshKit
{
    /// <summary>
    /// One mesh from many coloured parts, each placed by its transform: the parts' colours go into
    /// the vertex colours (times any they had), so a figure of many pieces is one draw call under a
    /// white material. A mirroring transform keeps its faces turned outward.
    /// </summary>
    public static Mesh Merge(IEnumerable<MeshPart> parts, string name = "merged")
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            int start = vertices.Count;
            if (start + mesh.Vertices.Length > ushort.MaxValue) throw new InvalidOperationException($"Merged mesh {name} has too many vertices.");
            var normalMatrix = Matrix4x4.Invert(part.Transform, out var inverse) ? Matrix4x4.Transpose(inverse) : part.Transform;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices.Add(Vector3.Transform(mesh.Vertices[i], part.Transform));
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : mesh.Normals[i]);
                colors.Add(mesh.Colors is { } own ? own[i] * part.Color : part.Color);
                uvs.Add(mesh.Uvs is { } uv ? uv[i] : default);
            }
            bool mirrored = part.Transform.GetDeterminant() < 0;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                indices.Add((ushort)(start + mesh.Indices[t]));
                indices.Add((ushort)(start + mesh.Indices[t + (mirrored ? 2 : 1)]));
                indices.Add((ushort)(start + mesh.Indices[t + (mirrored ? 1 : 2)]));
            }
        }
        return new Mesh(name, vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray(), uvs.ToArray());
    }

    /// <summary>Collects coloured parts for <see cref="Merge"/>, placed like child nodes.</summary>
    public sealed class Parts(string name)
    {
        readonly List<MeshPart> parts = new();

        public int Count => parts.Count;

        public Parts Add(MeshPart part)
        {
            parts.Add(part);
            return this;
        }

        public Parts Add(Mesh mesh, Vector3 position, Color color) => Add(MeshPart.At(mesh, position, color));

        public Parts Add(Mesh mesh, Vector3 position, Quaternion rotation, Color color, Vector3? scale = null) =>
            Add(MeshPart.At(mesh, position, rotation, color, scale));

        public Mesh Build() => Merge(parts, name);
    }
}
