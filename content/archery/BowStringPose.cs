using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content;

/// <summary>
/// Keeps a bow's string as a line from tip to draw point to tip: two thin segments laid after
/// every frame from the tips through <see cref="Hand"/>, so moving the draw point bends the
/// string. The lower segment wears whatever material is given to the upper one's renderer.
/// </summary>
public sealed class BowStringPose : Component
{
    public Node? TopTip;
    public Node? BottomTip;
    public Node? Hand;
    /// <summary>From the top tip to the draw point; its renderer is the string's renderer.</summary>
    public Node? Upper;
    public Node? Lower;
    /// <summary>How many times the mesh's own thickness the segments are drawn.</summary>
    public float thickness = 1f;

    protected override void LateUpdate() => Lay();

    /// <summary>Lays both segments now (also when building, before anything wakes).</summary>
    public void Lay()
    {
        if (!TopTip.Exists() || !BottomTip.Exists() || !Hand.Exists() || !Upper.Exists() || !Lower.Exists()) return;
        Span(Upper, TopTip.Position, Hand.Position, thickness);
        Span(Lower, Hand.Position, BottomTip.Position, thickness);
        var upper = Upper.GetComponent<MeshRenderer>();
        var lower = Lower.GetComponent<MeshRenderer>();
        if (upper != null && lower != null && !ReferenceEquals(lower.Material, upper.Material)) lower.Material = upper.Material;
    }

    /// <summary>A segment's mesh runs from z 0 to z 1: put it at one end, turn it to the other, stretch it.</summary>
    static void Span(Node segment, Vector3 from, Vector3 to, float thickness)
    {
        var length = Vector3.Distance(from, to);
        segment.Position = from;
        if (length < 1e-5f) return;
        segment.LookAt(to, Vector3.UnitX);
        var parentScale = segment.Parent?.LossyScale.Z ?? 1f;
        segment.LocalScale = new Vector3(thickness, thickness, length / parentScale);
    }
}
