/*
 * Pins the listener rules of ZelAction and the observable values: a handler is held once, a raise
 * works from the list as it stood at its start, and assigning to another variable gives an
 * independent list. Observables also call a handler as it subscribes, and only their value
 * survives being written to JSON.
 */
using ZelPackage;

namespace Game.Tests.Framework;

public class EventTests
{
    [Fact]
    public void Subscribing_twice_calls_once_and_one_unsubscribe_empties()
    {
        var e = new ZelAction<int>();
        var got = new List<int>();
        void H(int v) => got.Add(v);
        e.Raise(1);
        e.Listener += H;
        e.Listener += H;
        e.Raise(2);
        e.Listener -= H;
        e.Raise(3);
        e.Listener -= H;
        // 1 is raised before subscribing and 3 after the single removal, so only 2 arrives.
        // Raising with no handlers and removing an absent one must both pass quietly.
        Assert.Equal([2], got);
    }

    [Fact]
    public void A_raise_walks_the_list_as_it_stood_when_it_began()
    {
        var e = new ZelAction();
        var log = new List<string>();
        Action? b = null, late = null;
        late = () => log.Add("late");
        Action a = () =>
        {
            log.Add("a");
            e.Listener -= b!;
            e.Listener += late;
        };
        b = () => log.Add("b");
        e.Listener += a;
        e.Listener += b;
        e.Raise();
        Assert.Equal(["a", "b"], log);
        log.Clear();
        e.Raise();
        // The second raise runs the changed list. Here a removes b and adds late once more, and
        // neither has any effect.
        Assert.Equal(["a", "late"], log);
    }

    [Fact]
    public void Copies_are_independent_snapshots()
    {
        var e = new ZelAction();
        int calls = 0;
        e.Listener += () => calls++;
        var copy = e;
        copy.Listener += () => calls += 10;
        e.Raise();
        // The copy's handler would have made this 11.
        Assert.Equal(1, calls);
        copy.RemoveAllListener();
        e.Raise();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Observables_call_a_new_handler_at_once_and_notify_on_every_set()
    {
        var o = new ObservableInt(7);
        var got = new List<int>();
        void H(int v) => got.Add(v);
        o.Listener += H;
        o.Listener += H;
        o.Value = 7;
        o.Value = 8;
        // The first 7 comes from subscribing, the second from setting an equal value; the repeated
        // subscription adds no call.
        Assert.Equal([7, 7, 8], got);
        o.Listener -= H;
        o.Value = 9;
        Assert.Equal(3, got.Count);
    }

    public sealed class Holder : Engine.Assets.DataAsset
    {
        public ObservableLong coin;
        public ObservableString name;
    }

    [Fact]
    public void Stored_observables_keep_only_their_value()
    {
        var h = new Holder { coin = new ObservableLong(42), name = new ObservableString("a") };
        h.coin.Listener += _ => { };
        var json = Engine.Assets.AssetTypes.Serialize(h);
        Assert.Contains("\"coin\": 42", json);
        var back = (Holder)Engine.Assets.AssetTypes.Parse("h.json", json);
        Assert.Equal(42, back.coin.Value);
        Assert.Equal("a", back.name.Value);
        int calls = 0;
        // Nothing is subscribed after reading back, so this raise reaches no one; the single call
        // counted below comes from subscribing.
        back.coin.Raise();
        back.coin.Listener += _ => calls++;
        Assert.Equal(1, calls);
    }
}
