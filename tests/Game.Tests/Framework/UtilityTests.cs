/*
 * Checks the small helpers one by one: day counts, list and dictionary filling, node order, object
 * filling, a read-only view, real-time waits and the screen size watcher. Tests that need nodes or
 * frames make a TestGame with boot off and move its host by frames or seconds; the others call the
 * helper directly. The time scale, the screen size and the size-change listeners are static, so
 * the watcher test undoes its changes in a finally block.
 */
using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;

namespace Game.Tests.Framework;

public class UtilityTests
{
    /// <summary>
    /// Midnights crossed are counted, not spans of 24 hours: two minutes over midnight give 1,
    /// nearly a full day within one date gives 0, and going backwards is negative.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T23:59", "2026-03-02T00:01", 1)]
    [InlineData("2026-03-01T00:01", "2026-03-01T23:59", 0)]
    [InlineData("2026-03-05T12:00", "2026-03-01T12:00", -4)]
    [InlineData("2026-12-31T10:00", "2027-01-01T09:00", 1)]
    public void Day_difference_counts_calendar_days(string from, string to, int days)
    {
        var a = DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture);
        var b = DateTime.Parse(to, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(days, Utility.GetDayDifferent(a, b));
        // The overload taking automation dates, doubles whose whole part is the day, must agree
        // with the DateTime one.
        Assert.Equal(days, Utility.GetDayDifferent(a.ToOADate(), b.ToOADate()));
    }

    [Fact]
    public void List_and_dictionary_init_add_only_what_is_missing()
    {
        // A null list starts a new one, and the repeated "a" is added once.
        Assert.Equal(["a", "b"], Utility.ListInit(null, ["a", "b", "a"]));
        // Existing entries keep their places and missing ones go to the end.
        Assert.Equal(["x", "a", "b"], Utility.ListInit(["x", "a"], ["b", "a"]));
        // "k" keeps its 5, while "n" is added with the default value, 0.
        var d = Utility.DictionaryInit(new Dictionary<string, int> { ["k"] = 5 }, ["k", "n"]);
        Assert.Equal(5, d["k"]);
        Assert.Equal(0, d["n"]);
    }

    [Fact]
    public void Hierarchy_order_of_parents_children_and_roots()
    {
        using var game = new TestGame(boot: false);
        var roots = Enumerable.Range(0, 6).Select(i => new Node($"r{i}")).ToArray();
        var child = new Node("c", roots[2]);
        Assert.Equal(-1, roots[2].CompareHierchyIndex(child));
        Assert.Equal(1, child.CompareHierchyIndex(roots[2]));
        Assert.Equal(-1, roots[2].CompareHierchyIndex(roots[5]));
        // The child sits under r2, so it is placed by that root: r2 comes before r5, hence r5
        // comes after the child.
        Assert.Equal(1, roots[5].CompareHierchyIndex(child));
        Assert.Equal(0, child.CompareHierchyIndex(child));
    }

    [Fact]
    public void Fill_leaves_exactly_one_instance_and_can_keep_a_same_named_child()
    {
        using var game = new TestGame(boot: false);
        var template = Resources.RegisterTemplate("Object/Badge", _ => { });
        var anchor = new Node("anchor");
        new Node("Other", anchor);
        var first = anchor.FillObject(template, false);
        // Moved off the origin so that the later fill, which keeps this instance, can be seen to
        // reset its position.
        first.LocalPosition = new System.Numerics.Vector3(3, 0, 0);
        // Removal of the other child is checked after a frame, not straight after the call.
        game.Host.Frame();
        Assert.Equal([first], anchor.Children);

        var kept = anchor.FillObject(template, true);
        Assert.Same(first, kept);
        Assert.Equal(System.Numerics.Vector3.Zero, kept.LocalPosition);

        // With the flag off, even a child of the same name is replaced by a new instance.
        var fresh = anchor.FillObject(template, false);
        game.Host.Frame();
        Assert.NotSame(first, fresh);
        Assert.False(first.IsAlive);
        Assert.Equal([fresh], anchor.Children);
    }

    [Fact]
    public void Read_only_dictionary_reads_through_and_refuses_changes()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var ro = new ReadOnlyDictionary<string, int>(inner);
        // Added after wrapping: the wrapper reads the live dictionary, not a snapshot.
        inner["b"] = 2;
        Assert.Equal(2, ro["b"]);
        Assert.True(ro.IsReadOnly);
        var e = Assert.Throws<NotSupportedException>(() => ro.Add("c", 3));
        Assert.Equal("This dictionary is read-only", e.Message);
        Assert.Throws<NotSupportedException>(() => ro["a"] = 5);
        Assert.Throws<NotSupportedException>(() => ro.Clear());
    }

    sealed class Waiter : Component
    {
        public bool Done;
        public IEnumerator Run(float s)
        {
            // The routine stops here until the wait ends, so Done turns true when the engine
            // resumes it.
            yield return Utility.WaitForRealSeconds(s);
            Done = true;
        }
    }

    [Fact]
    public void Real_second_waits_end_while_the_game_is_paused()
    {
        using var game = new TestGame(boot: false);
        var w = new Node("w").AddComponent<Waiter>();
        Time.TimeScale = 0;
        w.StartRoutine(w.Run(2));
        // 1.9 s falls short of the two seconds and the next 0.2 s passes them, with game time
        // standing still throughout.
        game.Host.Seconds(1.9f);
        Assert.False(w.Done);
        game.Host.Seconds(0.2f);
        Assert.True(w.Done);
    }

    [Fact]
    public void Screen_watcher_raises_once_per_change_and_does_not_multiply_on_reload()
    {
        using var game = new TestGame(boot: false);
        StartUp.Run();
        SceneManager.Register("watched", _ => new Node("watch").AddComponent<ScreenSizeChangeEvent>());
        SceneManager.Load("watched");
        int raised = 0;
        // Held in a variable so that the same delegate can be taken off again.
        Action count = () => raised++;
        ScreenSizeChangeEvent.OnScreenSizeChange.Listener += count;
        try
        {
            // The second load builds another watcher; if the first one survived, a size change
            // would raise the event twice.
            SceneManager.Load("watched");
            game.Host.Frame();
            Assert.Single(World.FindObjectsOfType<ScreenSizeChangeEvent>());
            Screen.SetSize(600, 1000);
            game.Host.Frames(3);
            Assert.Equal(1, raised);
        }
        finally
        {
            ScreenSizeChangeEvent.OnScreenSizeChange.Listener -= count;
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }
}
