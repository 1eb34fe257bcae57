/*
 * Covers three small helpers: pooled spawning, preset curves and currency sprites. Spawning and
 * sprite lookups go through shared registries, so those tests register what they need first, while
 * the curve tests work on plain values.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class SpawnAndCurveTests
{
    [Fact]
    public void Spawning_uses_the_named_pool_and_a_missing_tag_means_no_parent()
    {
        using var game = new TestGame();
        var fx = Resources.RegisterTemplate("Object/Spark", _ => { });
        var holder = new Node("holder") { Tag = "FxRoot" };
        var a = Utility.Spawn("fx", fx, "FxRoot")!;
        Assert.Same(holder, a.Parent);
        var b = Utility.Spawn("fx", fx, "NoSuchTag")!;
        Assert.Null(b.Parent);
        // No template means no object: the call returns null instead of throwing.
        Assert.Null(Utility.Spawn("fx", null, holder));

        // Despawning into an existing pool deactivates the node even with the flag false, and the
        // next spawn must hand back the same instance.
        Utility.Despawn("fx", a, false);
        Assert.False(a.ActiveSelf);
        Assert.Same(a, Utility.Spawn("fx", fx, holder));
    }

    /// <summary>
    /// With no such pool the flag decides: false leaves the node active, true deactivates it.
    /// DespawnToParent moves it under the given parent as well.
    /// </summary>
    [Fact]
    public void Despawning_without_the_pool_touches_the_object_only_when_asked()
    {
        using var game = new TestGame();
        var loose = new Node("loose");
        Utility.Despawn("nopool", loose, false);
        Assert.True(loose.ActiveSelf);
        var parent = new Node("parent");
        Utility.DespawnToParent("nopool", loose, parent, true);
        Assert.False(loose.ActiveSelf);
        Assert.Same(parent, loose.Parent);
    }

    [Theory]
    [InlineData(0, 0.25f, 0.5f)]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(2, 0.25f, 1f)]
    [InlineData(3, 0.75f, 1f)]
    public void Preset_curves_have_their_shape_and_repeat(int type, float time, float value)
    {
        // The starting keys of 7 and 9 lie far from the expected 0 to 1, so a match shows that the
        // preset replaced them.
        var c = new Curve(new Keyframe(0, 7), new Keyframe(1, 9)).PresetCurve(type);
        Assert.Equal(value, c.Evaluate(time), 2);
        Assert.Equal(c.Evaluate(time), c.Evaluate(time + 1), 3);
    }

    [Fact]
    public void Preset_type_outside_the_table_keeps_the_keys_and_loops()
    {
        var c = new Curve(new Keyframe(0, 7), new Keyframe(1, 9)).PresetCurve(7);
        Assert.Equal(2, c.Length);
        Assert.Equal(WrapMode.Loop, c.PostWrap);
    }

    [Fact]
    public void Currency_sprites_come_from_the_named_atlas()
    {
        using var game = new TestGame();
        var p = PrefZelPackage.Instance!;
        // The atlas and sprite names are taken from the preferences object, so the test follows
        // the configured names. Registration is global, hence the removal in the finally block.
        var atlas = SpriteAtlas.Pack(p.atals, [(p.pointSprName, new Texture("c", 4, 4)), (p.pointCashSprName, new Texture("b", 4, 4))]);
        SpriteAtlas.Register(atlas);
        try
        {
            Assert.Equal(p.pointSprName, PrefZelPackage.GetSprite(CostType.Point)!.Name);
            Assert.Equal(p.pointCashSprName, PrefZelPackage.GetSprite(CostType.CashPoint)!.Name);
            Assert.Null(PrefZelPackage.GetSprite(CostType.Free));
        }
        finally
        {
            SpriteAtlas.Unregister(p.atals);
        }
    }
}
