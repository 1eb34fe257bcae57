/*
 * Checks how Flag keeps whole numbers under string keys in an array owned by its IFlag store. A
 * test writes through Flag and reads the result from the store's array or through GetFlag, so both
 * the entries' order and the answers are covered. Zero and absence mean the same: a missing key
 * reads as zero, and setting zero drops the entry.
 */
using ZelPackage;

namespace Game.Tests.Progress;

public class FlagTests
{
    sealed class Store : IFlag
    {
        public FlagEntity[] flags = [];
        /// <summary>
        /// Handing out the field by reference lets Flag put a new array into it, which the null
        /// array test relies on.
        /// </summary>
        public ref FlagEntity[] FlagArray() => ref flags;
    }

    static string Keys(Store s) => string.Join(",", s.flags.Select(f => $"{f.key}={f.value}"));

    [Fact]
    public void A_new_key_goes_to_the_end_and_a_set_key_keeps_its_place()
    {
        var s = new Store();
        var f = new Flag(s);
        f.SetFlag("a", 1);
        f.SetFlag("b", 5);
        f.SetFlag("b", 5);
        f.SetFlag("a", 3);
        Assert.Equal("a=3,b=5", Keys(s));
        Assert.Equal(5, f.GetFlag("b"));
    }

    [Fact]
    public void Setting_zero_removes_the_key_and_keeps_the_order_of_the_others()
    {
        var s = new Store();
        var f = new Flag(s);
        foreach (var k in new[] { "a", "b", "c" }) f.SetFlag(k, 1);
        // Kept so that the next check can show, by reference, that clearing an absent key leaves
        // this very array in place.
        var before = s.flags;
        f.SetFlag("absent", 0);
        Assert.Same(before, s.flags);
        f.SetFlag("b", 0);
        Assert.Equal("a=1,c=1", Keys(s));
        Assert.Equal(0, f.GetFlag("b"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var f = new Flag(new Store());
        f.SetFlag("boost-zoom", 2);
        Assert.Equal(0, f.GetFlag("Boost-Zoom"));
    }

    [Fact]
    public void A_missing_array_is_created_on_the_first_set()
    {
        var s = new Store { flags = null! };
        var f = new Flag(s);
        Assert.Equal(0, f.GetFlag("x"));
        f.RemoveFlag("x");
        f.SetFlag("x", 4);
        Assert.Equal("x=4", Keys(s));
    }

    [Fact]
    public void Without_a_store_flags_read_zero_and_writes_do_nothing()
    {
        var f = new Flag();
        f.SetFlag("x", 1);
        f.RemoveFlag("x");
        Assert.Equal(0, f.GetFlag("x"));
    }
}
