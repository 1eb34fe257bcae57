using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One piece of a merged mesh: its geometry, where it sits in the merged mesh's space, and its tint.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Color)
{
    /// <summary>A piece placed by position, rotation and scale, composed in the same order as a node's.</summary>
    public static MeshPart At(Mesh mesh, Vector3 position, Quaternion rotation, Color color, Vector3? scale = null) =>
        new(mesh, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    public static MeshPart At(Mesh mesh, Vector3 position, Color color) => At(mesh, position, Quaternion.Identity, color);
}
