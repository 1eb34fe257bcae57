/*
 * Publishes the nodes of the marker that last awoke or was enabled into static fields, from which
 * the static helpers derive positions and rotations along the sight line.
 */
using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>The sight point the arrow leaves from, and a point further along the sight line.</summary>
public sealed class MarkerCrosshair : Component
{
    public static Node? point;
    public static Node? shootDirPoint;

    public Node? shootDir;

    protected override void Awake() => Publish();

    protected override void OnEnable() => Publish();

    void Publish()
    {
        point = Node;
        shootDirPoint = shootDir;
    }

    static Vector3 From => point?.Position ?? Vector3.Zero;
    /// <summary>
    /// Without a direction node the line runs one unit along the marker's forward, or along +Z from
    /// the origin when no marker is published.
    /// </summary>
    static Vector3 To => shootDirPoint?.Position ?? From + (point?.Forward ?? Vector3.UnitZ);

    public static Vector3 GetPosition(float dist) => From + NomalizeDir() * dist;

    public static Quaternion GetRotation() => Euler.LookRotation(To - From, Vector3.UnitY);

    public static Vector3 NomalizeDir()
    {
        var d = To - From;
        // Points within a millionth of a unit have no usable direction, so +Z is returned.
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    public static Quaternion GetRotationFrom(Vector3 pos) => Euler.LookRotation(From - pos, Vector3.UnitY);

    internal static void ResetForNewWorld()
    {
        point = point.Live();
        shootDirPoint = shootDirPoint.Live();
    }
}
