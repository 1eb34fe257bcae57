/*
 * Instantiates one target template twice, changes and destroys the first instance, and checks that
 * the second is untouched. Meshes and textures must be the same objects in both, while each
 * renderer needs its own material, since a tint is written to the material.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Archery;

public class TargetSharingTests
{
    [Theory]
    [InlineData(TargetTemplates.Standard)]
    [InlineData(TargetTemplates.Small)]
    [InlineData(TargetTemplates.Detail)]
    [InlineData(TargetTemplates.Group)]
    [InlineData(TargetTemplates.Obstacle)]
    [InlineData(TargetTemplates.Glass)]
    public void Instances_share_geometry_and_pictures_but_not_what_one_instance_changes(string path)
    {
        using var game = new TestGame();
        var template = Resources.Load<Template>(path)!;
        var first = template.Instantiate();
        var second = template.Instantiate();
        second.Position = new Vector3(0, 0, 30);
        game.Host.Frame();
        var a = first.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var b = second.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(a.Count, b.Count);
        // The vertices are copied because both instances share the mesh: a kept reference would
        // change along with it and the later comparison would prove nothing.
        var vertices = b.Select(r => r.Mesh!.Vertices.ToArray()).ToList();
        var colours = b.Select(r => r.Material!.Color).ToList();
        var boundsBefore = b.Select(r => r.WorldBounds).ToList();
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Same(a[i].Mesh, b[i].Mesh);
            Assert.Same(a[i].Material!.Texture, b[i].Material!.Texture);
            Assert.NotSame(a[i].Material, b[i].Material);
        }

        // Everything one instance may do to itself: tint, move, scale, hide, and go away.
        foreach (var r in a) r.Material!.Color = new Color(1, 0, 1);
        first.LocalScale = new Vector3(2, 3, 2);
        first.Position = new Vector3(5, 0, 10);
        // A frame runs with the changes in place before the instance is hidden, so that effects on
        // shared data have a chance to show.
        game.Host.Frame();
        first.SetActive(false);
        first.Destroy();
        game.Host.Frame();

        for (int i = 0; i < b.Count; i++)
        {
            // A scale written into the shared vertices, instead of applied per instance, would
            // show up here.
            Assert.Equal(vertices[i], b[i].Mesh!.Vertices);
            Assert.Equal(colours[i], b[i].Material!.Color);
            Assert.Equal(boundsBefore[i], b[i].WorldBounds);
            Assert.True(b[i].IsDrawable);
        }
    }
}
