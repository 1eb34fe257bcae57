/*
 * Checks tubes swept along a path and the merging of several meshes into one. Tube tests compare
 * vertices with the path and radii they were built from, using DistanceToLine for the bent case.
 * Merge tests compare the result with its source meshes slice by slice, which relies on the parts
 * keeping their order and their vertex order. AssertWoundAlongUnitNormals is shared by both
 * groups, because sweeping and mirroring can each turn faces inside out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshKitTubeMergeTests
{
    const int Sides = 6;

    /// <summary>
    /// Compares each triangle's winding with the normal of its first corner. The dot product must
    /// be strictly positive, so a triangle with no area fails as well, such as one left over where
    /// a ring shrinks to a point.
    /// </summary>
    static void AssertWoundAlongUnitNormals(Mesh mesh)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            var n = mesh.Normals[mesh.Indices[t]];
            Assert.Equal(1f, n.Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), n) > 0, $"triangle {t / 3} winds against its normal");
        }
    }

    /// <summary>Straight tubes along +z: radii at z 0, 1, 2 (a 0 is a closed tip).</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.2f, 0.4f, 0.1f)]
    [InlineData(0.3f, 0.2f, 0f)]
    public void A_straight_tube_keeps_each_radius_and_faces_outward(float r0, float r1, float r2)
    {
        float[] radii = [r0, r1, r2];
        var tube = MeshKit.Tube([Vector3.Zero, Vector3.UnitZ, 2 * Vector3.UnitZ], radii, Sides);
        AssertWoundAlongUnitNormals(tube);
        foreach (var v in tube.Vertices)
        {
            // The radius changes linearly between neighbouring rings: with 0.2, 0.4 and 0.1, a
            // vertex at z = 2 is expected at 0.4 - 0.3 = 0.1.
            float expected = v.Z <= 1 ? r0 + (r1 - r0) * v.Z : r1 + (r2 - r1) * (v.Z - 1);
            float off = new Vector2(v.X, v.Y).Length();
            // Cap centres sit on the axis; every other vertex lies on its ring.
            Assert.True(off < 1e-4f || MathF.Abs(off - expected) < 1e-4f, $"vertex {v} is {off} off the axis, not {expected}");
        }
        for (int t = 0; t < tube.Indices.Length; t += 3)
        {
            var n = tube.Normals[tube.Indices[t]];
            var centre = (tube.Vertices[tube.Indices[t]] + tube.Vertices[tube.Indices[t + 1]] + tube.Vertices[tube.Indices[t + 2]]) / 3;
            // A normal along the axis marks a cap, which must face -z at the start and +z at the
            // end. Tapered sides tilt too, but not that far, so they are tested by their sideways
            // part instead.
            bool cap = MathF.Abs(MathF.Abs(n.Z) - 1) < 1e-4f;
            if (cap) Assert.Equal(centre.Z < 1 ? -1f : 1f, n.Z, 4);
            else Assert.True(Vector2.Dot(new(n.X, n.Y), new(centre.X, centre.Y)) > 0, $"side face at {centre} faces inward");
        }
        int caps = (r0 > 0 ? 1 : 0) + (r2 > 0 ? 1 : 0);
        int tipFaces = r2 > 0 ? 0 : Sides;
        // Two segments of six sides with two triangles each give 24, and each cap adds 6. A closed
        // tip needs one triangle per side instead of two and has no cap, so the third case is 24 -
        // 6 + 6 = 24.
        Assert.Equal(2 * 2 * Sides - tipFaces + caps * Sides, tube.TriangleCount);
    }

    [Fact]
    public void A_bent_tube_keeps_its_thickness_round_the_bend_and_ends_square_to_its_path()
    {
        const float r = 0.1f;
        Vector3 p0 = Vector3.Zero, p1 = new(0, 1, 0), p2 = new(1, 1, 0.5f);
        // Left uncapped so that no cap centre turns up among the end ring's vertices, which must
        // lie at distance r from p2.
        var tube = MeshKit.Tube([p0, p1, p2], [r, r, r], Sides, capped: false);
        AssertWoundAlongUnitNormals(tube);
        var last = Vector3.Normalize(p2 - p1);
        foreach (var v in tube.Vertices)
        {
            float first = DistanceToLine(v, p0, p1), second = DistanceToLine(v, p1, p2);
            // The nearer of the two lines counts. A ring squeezed at the bend would bring vertices
            // closer than r to one of them; the one percent is for rounding.
            Assert.True(MathF.Min(first, second) > r * 0.99f, $"vertex {v} is inside the tube's wall");
        }
        // The bend is about 1.1 away from p2, so a reach of 2 * r = 0.2 selects only the end ring.
        // Faces may hold their own copies of a corner, so positions are rounded and duplicates
        // dropped before counting.
        var endRing = tube.Vertices.Where(v => Vector3.Distance(v, p2) < 2 * r).DistinctBy(v => (MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4))).ToList();
        Assert.Equal(Sides, endRing.Count);
        Assert.All(endRing, v =>
        {
            Assert.Equal(0f, Vector3.Dot(v - p2, last), 4);
            Assert.Equal(r, Vector3.Distance(v, p2), 4);
        });
    }

    /// <summary>
    /// Measures to the endless line through a and b, not to the segment. The two points must
    /// differ, or normalising gives NaN. For a line up the Y axis and p = (3, 5, 0), the foot is
    /// (0, 5, 0) and the result 3.
    /// </summary>
    static float DistanceToLine(Vector3 p, Vector3 a, Vector3 b)
    {
        var d = Vector3.Normalize(b - a);
        var along = a + d * Vector3.Dot(p - a, d);
        return Vector3.Distance(p, along);
    }

    [Fact]
    public void A_tube_refuses_bad_paths()
    {
        Assert.Throws<ArgumentException>(() => MeshKit.Tube([Vector3.Zero], [1f]));
        Assert.Throws<ArgumentException>(() => MeshKit.Tube([Vector3.Zero, Vector3.UnitY], [1f]));
        Assert.Throws<ArgumentException>(() => MeshKit.Tube([Vector3.Zero, Vector3.Zero], [1f, 1f]));
        // Throws accepts only the exact exception type, so a negative radius must raise
        // ArgumentOutOfRangeException, and the three cases above must raise plain
        // ArgumentException. Those are a single point, a missing radius and a segment without a
        // direction.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshKit.Tube([Vector3.Zero, Vector3.UnitY], [1f, -1f]));
    }

    [Fact]
    public void Merge_places_each_part_keeps_its_colour_and_turns_mirrored_parts_outward()
    {
        var red = Color.FromHex("#FF0000");
        var blue = Color.FromHex("#0000FF");
        var box = MeshKit.Box(Vector3.One);
        var painted = new MeshKit.Builder("painted").Colour(new Color(0.5f, 1f, 1f)).Quad(new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)).Build();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var merged = new MeshKit.Parts("figure")
            .Add(box, new Vector3(0, 2, 0), red)
            .Add(box, new Vector3(5, 0, 0), turn, blue, new Vector3(-1, 2, 1))
            .Add(painted, Vector3.Zero, red)
            .Build();

        int n = box.Vertices.Length;
        Assert.Equal(2 * n + painted.Vertices.Length, merged.Vertices.Length);
        Assert.Equal(2 * box.Indices.Length + painted.Indices.Length, merged.Indices.Length);
        Assert.All(merged.Colors!.Take(n), c => Assert.Equal(red, c));
        Assert.All(merged.Colors!.Skip(n).Take(n), c => Assert.Equal(blue, c));
        // The part's colour multiplies the mesh's own: (0.5, 1, 1) times red (1, 0, 0) is (0.5, 0,
        // 0). The plain boxes simply take the part's colour.
        Assert.All(merged.Colors!.Skip(2 * n), c => Assert.Equal(new Color(0.5f, 0, 0), c));
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(box.Vertices[i] + new Vector3(0, 2, 0), merged.Vertices[i]);
            // The order matters: scale first, then turn, then move. Scaling after the turn would
            // stretch along different axes.
            var expected = new Vector3(5, 0, 0) + Vector3.Transform(box.Vertices[i] * new Vector3(-1, 2, 1), turn);
            Assert.True(Vector3.Distance(expected, merged.Vertices[n + i]) < 1e-5f);
        }
        // The scaled, mirrored box still has outward normals: along the offset from its centre.
        for (int i = n; i < 2 * n; i++)
            Assert.True(Vector3.Dot(merged.Normals[i], merged.Vertices[i] - new Vector3(5, 0, 0)) > 0);
        AssertWoundAlongUnitNormals(merged);
        // X and Z come from the first box, and Y from the second, whose height is doubled to reach
        // from -1 to 1.
        Assert.Equal(new Vector3(-0.5f, -1f, -0.5f), merged.BoundsMin);
    }

    [Fact]
    public void Merge_refuses_more_vertices_than_a_mesh_can_index()
    {
        var sphere = MeshKit.Sphere(1, 32, 16);
        // One part more than fits: the whole-number quotient plus one, times the vertex count, is
        // always above 65535. With 1000 vertices that would be 66 parts and 66000 vertices.
        var many = Enumerable.Repeat(new MeshPart(sphere, Matrix4x4.Identity, Color.White), ushort.MaxValue / sphere.Vertices.Length + 1);
        Assert.Throws<InvalidOperationException>(() => MeshKit.Merge(many));
    }
}
