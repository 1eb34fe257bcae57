/*
 * Checks the tab selectors, which give the chosen entry of a list its active look and the others
 * the inactive one, both as components and as plain values. Build makes either form of a kind over
 * the same three entries and hands back closures that select, read an entry's look and count
 * out-of-range calls. That lets a single theory run over the kinds, forms and numbers listed by
 * Cases. The remaining tests cover groups, an atlas bundle that is not cached and null entries.
 * Each test creates its TestGame before any node.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class MenuTabTests
{
    const int Entries = 3;
    /// <summary>
    /// On differs from white, the starting colour of the materials and labels, so an entry that was
    /// never touched cannot pass for an active one.
    /// </summary>
    static readonly Color On = new(1, 0.5f, 0, 1);
    static readonly Color Off = new(0.9f, 0.9f, 0.9f, 1);
    /// <summary>
    /// Not zero, so a selector that ignores its offset puts the marker in a wrong place.
    /// </summary>
    static readonly Vector3 Offset = new(0, 5, 0);

    /// <summary>A selector of the kind over three fresh entries, and a reading of each entry's look: true when active.</summary>
    static (Action<int> select, Func<int, bool> isActive, Func<int> outOfRange, Node? marker) Build(string kind)
    {
        var root = new Node("Root");
        // Entries stand 10 apart so that each position is unique: the marker for entry 1 belongs
        // at (10, 5, 0).
        var nodes = Enumerable.Range(0, Entries).Select(i => new Node("E" + i, root) { LocalPosition = new Vector3(i * 10, 0, 0) }).ToArray();
        var images = nodes.Select(n => n.AddComponent<Image>()).ToArray();
        var texts = nodes.Select(n => new Node("T", n).AddComponent<Text>()).ToArray();
        var meshes = nodes.Select(n => MeshRenderer.Add(new Node("M", n), MeshKit.Box(Vector3.One), new Material(Color.White))).ToArray();
        var labels = nodes.Select(n => TextLabel.Add(new Node("L", n), "x", 1, Color.White)).ToArray();
        // Shares its parent with the entries, which makes their local positions directly
        // comparable.
        var marker = new Node("Marker", root);
        var ui = IconAtlas.Name;
        Tab? tab = null;
        TabValue? value = null;
        Func<int, bool> active;
        // The "Value" ending picks the plain form and is then stripped, so "TabScaleValue" and
        // "TabScale" reach the same case. Exactly one of tab and value is set afterwards.
        bool form = kind.EndsWith("Value", StringComparison.Ordinal);
        switch (kind.Replace("Value", ""))
        {
            case "TabSelect":
                if (form) value = new TabSelectValue { objList = nodes };
                else tab = With(root.AddComponent<TabSelect>(), t => t.look.objList = nodes);
                active = i => nodes[i].ActiveSelf;
                break;
            case "TabImage":
                if (form) value = new TabImageValue { atlasName = ui, activeSprName = "star", deactiveSprName = "lock", targetList = images };
                else tab = With(root.AddComponent<TabImage>(), t => (t.look.atlasName, t.look.activeSprName, t.look.deactiveSprName, t.look.targetList) = (ui, "star", "lock", images));
                active = i => images[i].Sprite?.Name == "star";
                break;
            case "TabSprite":
                var star = SpriteAtlas.FindSprite(ui, "star")!;
                if (form) value = new TabSpriteValue { atlas = SpriteAtlas.FindAtlas(ui), activeSprName = "star", deactiveSprName = "lock", targetList = meshes };
                else tab = With(root.AddComponent<TabSprite>(), t => (t.look.atlas, t.look.activeSprName, t.look.deactiveSprName, t.look.targetList) = (SpriteAtlas.FindAtlas(ui), "star", "lock", meshes));
                // A mesh carries a texture, not a sprite, so the look is read from the texture's
                // name and from its width matching the sprite's source area. A texture of another
                // width, such as a wider atlas, would not count.
                active = i => meshes[i].Material!.Texture is { } t && t.Name == "star" && t.Width == (int)star.Source.Width;
                break;
            case "TabImageColor":
                if (form) value = new TabImageColorValue { activeColor = On, deactiveColor = Off, targetList = images };
                else tab = With(root.AddComponent<TabImageColor>(), t => (t.look.activeColor, t.look.deactiveColor, t.look.targetList) = (On, Off, images));
                active = i => images[i].Color == On;
                break;
            case "TabSpriteColor":
                if (form) value = new TabSpriteColorValue { activeColor = On, deactiveColor = Off, targetList = meshes };
                else tab = With(root.AddComponent<TabSpriteColor>(), t => (t.look.activeColor, t.look.deactiveColor, t.look.targetList) = (On, Off, meshes));
                active = i => meshes[i].Material!.Color == On;
                break;
            case "TabTextColor":
                if (form) value = new TabTextColorValue { activeColor = On, deactiveColor = Off, targetList = texts };
                else tab = With(root.AddComponent<TabTextColor>(), t => (t.look.activeColor, t.look.deactiveColor, t.look.targetList) = (On, Off, texts));
                active = i => texts[i].Color == On;
                break;
            case "TabTextMeshColor":
                // The two forms take different targets, labels for the value and texts for the
                // component, so each needs its own reading.
                if (form)
                {
                    value = new TabTextMeshColorValue { activeColor = On, deactiveColor = Off, targetList = labels };
                    active = i => labels[i].Color == On;
                }
                else
                {
                    tab = With(root.AddComponent<TabTextMeshColor>(), t => (t.look.activeColor, t.look.deactiveColor, t.look.targetList) = (On, Off, texts));
                    active = i => texts[i].Color == On;
                }
                break;
            case "TabScale":
                var big = new Vector3(2, 2, 2);
                if (form) value = new TabScaleValue { activeScale = big, deactiveScale = Vector3.One, targetList = nodes };
                else tab = With(root.AddComponent<TabScale>(), t => (t.look.activeScale, t.look.deactiveScale, t.look.targetList) = (big, Vector3.One, nodes));
                active = i => nodes[i].LocalScale == big;
                break;
            case "TabPosition":
                if (form) value = new TabPositionValue { target = marker, targetList = nodes, offset = Offset };
                else tab = With(root.AddComponent<TabPosition>(), t => (t.target, t.targetList, t.offset) = (marker, nodes, Offset));
                // Position alone is not enough: an out-of-range number hides the marker, which may
                // still stand at the entry chosen before.
                active = i => marker.ActiveSelf && marker.LocalPosition == nodes[i].LocalPosition + Offset;
                break;
            // Reached by TabPosVector, which works on plain positions instead of nodes. Its
            // component form fills its list from the helper nodes, so SetPostionFromHelper must
            // run after targetHelper is set and before the first selection.
            default:
                var spots = nodes.Select(n => n.LocalPosition).ToArray();
                if (form) value = new TabPosVectorValue { target = marker, targetList = spots, offset = Offset };
                else
                {
                    tab = With(root.AddComponent<TabPosVector>(), t => (t.target, t.targetHelper, t.offset) = (marker, nodes, Offset));
                    ((TabPosVector)tab).SetPostionFromHelper();
                }
                active = i => marker.ActiveSelf && marker.LocalPosition == spots[i] + Offset;
                break;
        }
        // Shared by the listeners and the returned function, so a caller reads the count as it is
        // at that moment, not as it was when Build returned.
        int outs = 0;
        if (tab != null) tab.outRangeCallback.Listener += () => outs++;
        if (value != null) value.outRangeCallback.Listener += () => outs++;
        Action<int> select = n =>
        {
            if (tab != null) tab.Select(n);
            else value!.Select(n);
        };
        return (select, active, () => outs, marker);
    }

    /// <summary>
    /// Sets fields on a component and returns it, so that AddComponent and its setup fit in one
    /// expression, as an object initializer does for the value form.
    /// </summary>
    static T With<T>(T t, Action<T> set)
    {
        set(t);
        return t;
    }

    /// <summary>
    /// Ten kinds in two forms with three numbers make 60 cases. The numbers are a valid entry, one
    /// below the range and the first one past its end (3 for three entries).
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        string[] kinds = ["TabSelect", "TabImage", "TabSprite", "TabImageColor", "TabSpriteColor", "TabTextColor", "TabTextMeshColor", "TabScale", "TabPosition", "TabPosVector"];
        foreach (var k in kinds)
            foreach (var form in new[] { k, k + "Value" })
                foreach (var n in new[] { 1, -1, Entries })
                    data.Add(form, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Selecting_gives_exactly_the_chosen_entry_its_active_look(string kind, int num)
    {
        using var game = new TestGame();
        var (select, isActive, outOfRange, marker) = Build(kind);
        // Entry 0 is made active first, so the second selection must also take a look away. For 1,
        // entry 0 turns off and entry 1 on; for -1 or 3 no index equals the number, so every entry
        // must be off.
        select(0);
        bool inRange = num >= 0 && num < Entries;
        select(num);
        // The prefix covers TabPosition and TabPosVector in both forms, the kinds that move a
        // marker instead of changing the entries.
        bool moves = kind.StartsWith("TabPos", StringComparison.Ordinal);
        for (int i = 0; i < Entries; i++)
        {
            // A marker stays where it was put; it is hidden instead.
            if (moves && !inRange) Assert.False(marker!.ActiveSelf);
            else Assert.Equal(i == num, isActive(i));
        }
        // An exact count: it also shows that the first, valid selection raised nothing.
        Assert.Equal(inRange ? 0 : 1, outOfRange());
    }

    [Fact]
    public void A_group_forwards_the_number_also_to_selectors_it_is_out_of_range_for()
    {
        using var game = new TestGame();
        var root = new Node("Root");
        var three = root.AddComponent<TabSelect>();
        three.look.objList = [new Node("a", root), new Node("b", root), new Node("c", root)];
        var one = root.AddComponent<TabSelect>();
        one.look.objList = [new Node("d", root)];
        int outs = 0;
        one.outRangeCallback.Listener += () => outs++;
        // The null member must be passed over. Number 2 is the last entry of the first selector
        // but beyond the single entry of the second, which therefore raises its callback and
        // switches that entry off.
        new TabGroupValue { tabList = [three, null, one] }.Select(2);
        Assert.Equal(2, three.currentTabNum);
        Assert.True(three.look.objList[2]!.ActiveSelf);
        Assert.Equal(1, outs);
        Assert.False(one.look.objList[0]!.ActiveSelf);
    }

    [Fact]
    public void A_bundle_atlas_that_is_not_cached_gives_no_sprite_and_says_so_once()
    {
        using var game = new TestGame();
        var warnings = new List<string>();
        // The sink is static, so the old one is kept and put back in the finally block even when
        // an assertion fails.
        var sink = Log.Sink;
        Log.Sink = (_, m) => warnings.Add(m);
        try
        {
            var image = new Node("I").AddComponent<Image>();
            // Only the bundle name is wrong here; the atlas and sprite names are ones the other
            // tests use. The sprite must stay null and not be taken from the atlas of the same
            // name outside the bundle.
            var tab = new TabImageValue { assetBundleName = "notLoaded", atlasName = IconAtlas.Name, activeSprName = "star", deactiveSprName = "lock", targetList = [image, null] };
            // Two selections look for the atlas twice, yet only one warning may name the bundle.
            tab.Select(0);
            tab.Select(1);
            Assert.Null(image.Sprite);
            Assert.Single(warnings, m => m.Contains("notLoaded"));
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    [Fact]
    public void Unset_entries_are_skipped_and_the_others_set()
    {
        using var game = new TestGame();
        var a = new Node("a");
        var c = new Node("c");
        // The null entry keeps its place in the numbering, so c is 2 and not 1.
        var tab = new TabScaleValue { activeScale = new Vector3(2), deactiveScale = Vector3.One, targetList = [a, null, c] };
        tab.Select(2);
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.Equal(new Vector3(2), c.LocalScale);
    }
}
