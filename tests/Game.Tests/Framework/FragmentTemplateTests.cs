/*
 * Spawns each shipped fragment effect from its pool and follows it through one life: the number of
 * pieces, their flight, the return to the pool and a second spawn. The second spawn must hand out
 * the same node with its pieces back at their first positions.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using ZelPackage;

namespace Game.Tests.Framework;

public class FragmentTemplateTests
{
    [Theory]
    [InlineData(FragmentTemplates.TargetShards, 30)]
    [InlineData(FragmentTemplates.BalloonShards, 12)]
    [InlineData(FragmentTemplates.BlockShards, 8)]
    public void Each_effect_bursts_apart_and_goes_back_to_its_pool(string path, int pieces)
    {
        using var game = new TestGame();
        var template = Resources.Load<Template>(path)!;
        var node = Utility.Spawn(FragmentTemplates.PoolName, template, new Vector3(0, 3, 10), Quaternion.Identity, null)!;
        var fx = node.GetComponent<FragmentExplo>()!;
        Assert.Equal(pieces, fx.fragmentAnchor!.ChildCount);
        Assert.All(fx.fragmentObjectRigid, b => Assert.Equal(BodyType.Dynamic, b!.BodyType));
        // Copied into an array at once, since a lazy query would read the positions after the
        // pieces have moved.
        var before = fx.fragmentAnchor.Children.Select(c => c.Position).ToArray();

        game.Host.Seconds(0.5f);
        var moved = fx.fragmentAnchor.Children.Select((c, i) => Vector3.Distance(c.Position, before[i])).ToArray();
        Assert.All(moved, d => Assert.True(d > 0.05f, $"a piece moved only {d} m"));
        Assert.True(Pools.Get(FragmentTemplates.PoolName).IsSpawned(node));

        // The longest a piece can live is life plus half the spread; the half second already
        // played is the margin.
        game.Host.Seconds(fx.life + fx.lifeVariable / 2);
        Assert.False(Pools.Get(FragmentTemplates.PoolName).IsSpawned(node));

        var again = Utility.Spawn(FragmentTemplates.PoolName, template, new Vector3(0, 3, 10), Quaternion.Identity, null)!;
        Assert.Same(node, again);
        Assert.Equal(before, fx.fragmentAnchor.Children.Select(c => c.Position).ToArray());
    }
}
