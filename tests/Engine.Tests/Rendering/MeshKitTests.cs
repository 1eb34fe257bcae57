/*
 * Checks the geometry and textures that MeshKit generates: winding, normals, bounds, texture
 * coordinates and ring colours. The closed shapes are named by strings, which Make turns into
 * meshes of fixed dimensions, so the expected bounds in the test data depend on the numbers in
 * Make. The other tests build their own disc, strip or ring texture and compare it with values
 * that follow from its size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshKitTests
{
    public static TheoryData<string> Shapes => new() { "box", "cylinder", "cone", "sphere", "capsule" };

    /// <summary>
    /// Changing a dimension here means changing the bounds test too: the box of 1, 2, 3 is expected
    /// at plus and minus 0.5, 1 and 1.5, and the capsule's 1.8 is its whole height, caps included.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "box" => MeshKit.Box(new Vector3(1, 2, 3)),
        "cylinder" => MeshKit.Cylinder(0.5f, 2, 12),
        "cone" => MeshKit.Cone(0.5f, 1, 8),
        "sphere" => MeshKit.Sphere(1, 12, 6),
        "capsule" => MeshKit.Capsule(0.3f, 1.8f, 12, 3),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_shapes_have_flat_outward_faces_wound_along_their_normals(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            var n = mesh.Normals[mesh.Indices[t]];
            Assert.Equal(n, mesh.Normals[mesh.Indices[t + 1]]);
            Assert.Equal(1f, n.Length(), 3);
            // The cross product follows the winding order, so a positive dot product means that
            // the winding and the stored normal agree on the front side.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), n) > 0, $"{shape} triangle {t / 3} winds against its normal");
            // Works because the shapes are convex with the origin strictly inside: the box's +X
            // face has its centre at x = 0.5, giving 0.5. A cone standing on y = 0 would give 0
            // for its base and fail.
            Assert.True(Vector3.Dot((a + b + c) / 3, n) > 0, $"{shape} triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData("box", -0.5f, -1f, -1.5f, 0.5f, 1f, 1.5f)]
    [InlineData("cylinder", -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    [InlineData("sphere", -1f, -1f, -1f, 1f, 1f, 1f)]
    [InlineData("capsule", -0.3f, -0.9f, -0.3f, 0.3f, 0.9f, 0.3f)]
    public void Bounds_match_the_requested_size(string shape, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var b = Make(shape).Bounds;
        Assert.True(Vector3.Distance(new Vector3(x0, y0, z0), b.Min) < 0.02f, $"min {b.Min}");
        Assert.True(Vector3.Distance(new Vector3(x1, y1, z1), b.Max) < 0.02f, $"max {b.Max}");
    }

    [Fact]
    public void Disc_faces_the_archer_and_maps_its_circle_onto_the_picture()
    {
        var disc = MeshKit.Disc(2, 16);
        Assert.All(disc.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        for (int i = 0; i < disc.Vertices.Length; i++)
        {
            var v = disc.Vertices[i];
            var uv = disc.Uvs![i];
            // The radius is 2, so dividing by the diameter 4 maps x from -2..2 to 0..1. V is
            // flipped: the top of the disc, y = 2, gets 0.
            Assert.Equal(0.5f + v.X / 4, uv.X, 4);
            Assert.Equal(0.5f - v.Y / 4, uv.Y, 4);
        }
    }

    [Fact]
    public void Polyline_strip_keeps_its_width_and_faces_up()
    {
        var strip = MeshKit.PolylineStrip([new(0, 0, 0), new(0, 0, 10), new(5, 0, 10)], 2, Vector3.UnitY);
        // Three points make two segments of two triangles each. A width of 2 puts the edges 1 to
        // either side, hence x = -1 along the first leg and z = 11 outside the corner.
        Assert.Equal(4, strip.TriangleCount);
        Assert.All(strip.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(-1f, strip.BoundsMin.X, 4);
        Assert.Equal(11f, strip.BoundsMax.Z, 4);
        Assert.Throws<ArgumentException>(() => MeshKit.PolylineStrip([Vector3.Zero], 1, Vector3.UnitY));
    }

    [Fact]
    public void Ring_texture_has_bands_from_outside_in_and_clear_corners()
    {
        var colours = new[] { Color.FromHex("#F5F5F5"), Color.FromHex("#2E86DE"), Color.FromHex("#FFD23F") };
        var tex = MeshKit.RingTexture(colours, 60, lineWidth: 0);
        Assert.Equal(0f, tex.GetPixel(0, 0).A);
        // Three colours share a radius of 30 px, so each band is 10 px wide, listed from the
        // outside in. Along this row the pixel centres at x = 3, 15 and 25 are about 26.5, 14.5
        // and 4.5 px from the middle, one in each band.
        Assert.Equal(colours[0].ToBytes(), tex.GetPixel(3, 30).ToBytes());
        Assert.Equal(colours[1].ToBytes(), tex.GetPixel(15, 30).ToBytes());
        Assert.Equal(colours[2].ToBytes(), tex.GetPixel(25, 30).ToBytes());
    }

    [Fact]
    public void Ring_texture_edges_blend_by_the_share_of_the_pixel_they_cover_and_it_asks_for_mipmaps()
    {
        var colours = new[] { Color.FromHex("#FFFFFF"), Color.FromHex("#000000") };
        // 40 px: the centre ring ends 10 px out, the face 20 px out; along the middle row a pixel
        // centre stands x + 0.5 - 20 from the centre.
        var tex = MeshKit.RingTexture(colours, 40, lineWidth: 0);
        Assert.True(tex.Mipmaps);
        float Grey(int x) => tex.GetPixel(x, 20).R;
        Assert.Equal(0f, Grey(25), 2); // well inside the black centre
        Assert.Equal(1f, Grey(35), 2); // well inside the white ring
        // Round the boundary and the outer edge some pixels are shared: a grey, a partial alpha.
        var pixels = Enumerable.Range(0, 40 * 40).Select(i => tex.GetPixel(i % 40, i / 40)).ToList();
        // Full alpha restricts this to the boundary between the rings, since pixels on the outer
        // edge are partly clear. A pixel shared equally by black and white would be near 0.5.
        Assert.Contains(pixels, p => p.A == 1 && p.R is > 0.2f and < 0.8f);
        Assert.Contains(pixels, p => p.A is > 0.2f and < 0.8f);
        Assert.Equal(0f, tex.GetPixel(0, 0).A);
    }
}
