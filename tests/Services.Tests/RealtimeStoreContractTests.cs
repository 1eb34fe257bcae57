/*
 * Runs the same expectations against the embedded store and the Redis store, so a difference
 * between the two shows up as a failing case. A test opens a StoreKit of the named kind, takes one
 * or more sessions from it, writes through DbUpdate batches and checks the returned DbWriteStatus,
 * what a reader sees and what listeners are told. Room and Claim build the two-sided record pair
 * that the ownership tests share: one session opens it, another takes the free side. Disposing the
 * kit ends its sessions.
 */
using Services.Realtime;

namespace Services.Tests;

/// <summary>What every realtime store does, the embedded one and the Redis one alike.</summary>
public class RealtimeStoreContractTests
{
    static IReadOnlyDictionary<string, object?> Map(object? v) => Assert.IsAssignableFrom<IReadOnlyDictionary<string, object?>>(v);

    /// <summary>
    /// Builds an open game in one batch: the room r/id and the battle b/id, with the creator's
    /// triple in A and empty text in B to mark the free side. Only the B paths and BP are left
    /// claimable, so another session may take those and nothing else. ShareRecord is what later
    /// lets the claimer delete the battle, while the room stays the creator's.
    /// </summary>
    static DbUpdate Room(string id, string triple) => new DbUpdate()
        .Set($"r/{id}/A", triple).Set($"r/{id}/B", "")
        .Set($"b/{id}/A", "").Set($"b/{id}/B", "").Set($"b/{id}/AP", 0).Set($"b/{id}/BP", 0)
        .LeaveClaimable($"r/{id}/B").LeaveClaimable($"b/{id}/B").LeaveClaimable($"b/{id}/BP")
        .ShareRecord($"b/{id}");

    /// <summary>
    /// Takes the free side only while r/id/B still holds empty text. The first claim replaces that
    /// text, so a later one fails its condition and none of its three writes happen.
    /// </summary>
    static DbUpdate Claim(string id, string triple) => new DbUpdate()
        .When($"r/{id}/B", "")
        .Set($"r/{id}/B", triple).Set($"b/{id}/B", "").Set($"b/{id}/BP", 0);

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_listener_hears_the_value_on_attach_then_each_change_and_a_deletion_as_nothing(string store)
    {
        await using var kit = new StoreKit(store);
        var host = await kit.Session();
        Assert.Equal(DbWriteStatus.Done, await host.UpdateAsync(new DbUpdate("r/h1").Set("A", "h1,0,0").Set("B", "")));
        var seen = new Deliveries();
        // The listener names the path with a leading slash and the writes below name it without;
        // both must reach the same value.
        using var _ = (await kit.Session()).Listen("/r/h1/A", seen.Add);

        // The delivery made on attaching is taken before the next write, so the one after it can
        // only be the change.
        var first = seen.Next();
        Assert.Equal(("A", "h1,0,0", false), (first.Key, first.Value, first.Error));
        await host.UpdateAsync(new DbUpdate().Set("r/h1/A", "h1,2,3"));
        Assert.Equal("h1,2,3", seen.Next().Value);
        await host.UpdateAsync(new DbUpdate().Delete("r/h1"));
        var gone = seen.Next();
        Assert.Null(gone.Value);
        Assert.False(gone.Error);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_listener_on_nothing_hears_nothing_at_once_and_the_record_when_it_is_made(string store)
    {
        await using var kit = new StoreKit(store);
        var seen = new Deliveries();
        using var _ = (await kit.Session()).Listen("b/x", seen.Add);
        // Attaching to an absent record still delivers once, with a null value. Without taking it
        // here, the next read would return this one and not the new record.
        Assert.Null(seen.Next().Value);
        await (await kit.Session()).UpdateAsync(new DbUpdate("b/x").Set("A", "7").Set("AP", 1));
        var record = Map(seen.Next().Value);
        Assert.Equal("7", record["A"]);
        // The number was written as an int and is read back as a long, hence 1L; a plain 1 would
        // not be equal to it.
        Assert.Equal(1L, record["AP"]);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task Updates_are_seen_whole_or_not_at_all(string store)
    {
        await using var kit = new StoreKit(store);
        var writer = await kit.Session();
        var torn = 0;
        var last = -1L;
        using var _ = (await kit.Session()).Listen("b/w", s =>
        {
            // The first delivery comes before the record exists and holds null, so there is
            // nothing to compare yet.
            if (s.Value is not IReadOnlyDictionary<string, object?> m) return;
            // Each update writes the same number to A as text and to AP as a number, for example
            // "17" and 17. A snapshot in which they differ has caught half an update.
            if (!Equals(m["A"], ((long)m["AP"]!).ToString(System.Globalization.CultureInfo.InvariantCulture))) Interlocked.Increment(ref torn);
            Interlocked.Exchange(ref last, (long)m["AP"]!);
        });
        for (int i = 0; i < 40; i++)
            Assert.Equal(DbWriteStatus.Done, await writer.UpdateAsync(new DbUpdate().Set("b/w/A", i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Set("b/w/AP", i)));
        // A refused update (one path another session owns) changes none of its paths.
        var other = await kit.Session();
        // Writing b/o/A first makes this session its owner, so the writer's batch below holds one
        // path it may write and one it may not.
        await other.UpdateAsync(new DbUpdate().Set("b/o/A", "x"));
        Assert.Equal(DbWriteStatus.Refused, await writer.UpdateAsync(new DbUpdate().Set("b/w/A", "99").Set("b/o/A", "y")));
        Assert.Equal("39", Map((await writer.ReadAsync("b/w")).Value)["A"]);
        // Deliveries may lag behind the writes, so this waits up to 10 s for the last number, 39.
        // How many come in between is not checked, only that none was torn.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Interlocked.Read(ref last) != 39 && DateTime.UtcNow < deadline) await Task.Delay(20);
        Assert.Equal(39, Interlocked.Read(ref last));
        Assert.Equal(0, torn);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task Of_fifty_racing_claims_of_an_open_room_exactly_one_wins(string store)
    {
        await using var kit = new StoreKit(store);
        var host = await kit.Session();
        Assert.Equal(DbWriteStatus.Done, await host.UpdateAsync(Room("h", "h,0,0")));
        // All 50 sessions are connected before the first claim starts, so connection time does not
        // spread out the race.
        var joiners = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => kit.Session()));
        var results = await Task.WhenAll(joiners.Select((j, i) => Task.Run(() => j.UpdateAsync(Claim("h", $"j{i},1,1")))));

        Assert.Equal(1, results.Count(r => r == DbWriteStatus.Done));
        // One success and 49 failed conditions account for all 50 results, which rules out
        // refusals and errors.
        Assert.Equal(49, results.Count(r => r == DbWriteStatus.ConditionFailed));
        // WhenAll keeps the order of its tasks, so the position of the success is also the
        // winner's index. If it is 12, r/h/B must hold "j12,1,1".
        int winner = Array.IndexOf(results, DbWriteStatus.Done);
        Assert.Equal($"j{winner},1,1", (await host.ReadAsync("r/h/B")).Value);
        // The winner now writes its side of the battle; the host cannot.
        Assert.Equal(DbWriteStatus.Done, await joiners[winner].UpdateAsync(new DbUpdate("b/h").Set("B", "7").Set("BP", 1)));
        Assert.Equal(DbWriteStatus.Refused, await host.UpdateAsync(new DbUpdate("b/h").Set("B", "0")));
    }

    /// <summary>
    /// Each row is a description and a step for RefusedCase to parse: an optional actor, a verb and
    /// a path. The description matters too, since the word "claimed" in it makes the claim happen
    /// first.
    /// </summary>
    public static TheoryData<string, string> ForeignWrites => new()
    {
        { "someone else's value", "set r/h/A" },
        { "a new value in someone else's record", "set r/h/C" },
        { "someone else's record", "delete r/h" },
        { "someone else's value, deleted", "delete r/h/A" },
        { "a claimable value without a condition", "set r/h/B" },
        { "a claimed value, by the record's owner", "host set r/h/B" },
        { "the room, by its claimer", "claimer delete r/h" },
        { "the battle, by a third session", "delete b/h" },
    };

    [Theory]
    [MemberData(nameof(ForeignWrites))]
    public async Task Writes_and_deletes_of_what_another_session_owns_are_refused_on_the_embedded_store(string what, string step) =>
        await RefusedCase("embedded", what, step);

    [Theory, RedisStore]
    public async Task Writes_and_deletes_of_what_another_session_owns_are_refused_on_redis(string store)
    {
        // The rows run within one test case here, each on a new kit with its own prefix, so no row
        // sees the records of another.
        foreach (var row in ForeignWrites) await RefusedCase(store, (string)row[0], (string)row[1]);
    }

    static async Task RefusedCase(string store, string what, string step)
    {
        await using var kit = new StoreKit(store);
        var host = await kit.Session();
        var claimer = await kit.Session();
        var third = await kit.Session();
        await host.UpdateAsync(Room("h", "h,0,0"));
        var parts = step.Split(' ');
        // Three words start with the actor: "host set r/h/B" is the host setting r/h/B. Two words
        // leave the actor out, so "delete b/h" is done by the third session.
        var (actor, verb, path) = parts.Length == 3
            ? (parts[0] == "host" ? host : claimer, parts[1], parts[2])
            : (third, parts[0], parts[1]);
        // The claim is made only where the row needs it. For "a claimable value without a
        // condition" side B must stay open, so that the refusal comes from the missing condition
        // and not from another owner.
        if (actor == claimer || what.Contains("claimed")) Assert.Equal(DbWriteStatus.Done, await claimer.UpdateAsync(Claim("h", "c,0,0")));
        // The whole tree is kept so that a refusal which still wrote something, on any path, is
        // caught below.
        var before = await host.ReadAsync("/");
        var update = verb == "set" ? new DbUpdate().Set(path, "x") : new DbUpdate().Delete(path);
        Assert.True(DbWriteStatus.Refused == await actor.UpdateAsync(update), what);
        Assert.True(DbValue.AreEqual(before.Value, (await host.ReadAsync("/")).Value), what + " changed the tree");
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task The_battle_is_either_sides_to_delete_and_the_room_its_hosts(string store)
    {
        await using var kit = new StoreKit(store);
        var host = await kit.Session();
        var claimer = await kit.Session();
        await host.UpdateAsync(Room("h", "h,0,0"));
        await claimer.UpdateAsync(Claim("h", "c,0,0"));
        // The host created this record, yet the claimer may delete it because Room shared it.
        Assert.Equal(DbWriteStatus.Done, await claimer.UpdateAsync(new DbUpdate().Delete("b/h")));
        Assert.Equal(DbWriteStatus.Done, await host.UpdateAsync(new DbUpdate().Delete("r/h")));
        // With both records gone no empty r or b remains, and the root itself reads as null.
        Assert.Null((await host.ReadAsync("/")).Value);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_dead_sessions_records_go_after_its_lease_and_a_live_ones_stay(string store)
    {
        await using var kit = new StoreKit(store);
        var dead = await kit.Session(StoreKit.Lapsing);
        var live = await kit.Session();
        await dead.UpdateAsync(Room("d", "d,0,0"));
        await live.UpdateAsync(Room("l", "l,0,0"));
        var seen = new Deliveries();
        using var _ = live.Listen("r/d", seen.Add);
        // Taking the attach delivery proves the record was there before the lease ran out; the
        // wait below is then for its removal.
        Assert.NotNull(seen.Next().Value);

        Assert.Null(seen.Next().Value);
        var tree = Map((await live.ReadAsync("/")).Value);
        Assert.Equal(["l"], Map(tree["r"]).Keys);
        Assert.Equal(["l"], Map(tree["b"]).Keys);
        // The lapsed session can no longer write.
        Assert.Equal(DbWriteStatus.Failed, await dead.UpdateAsync(new DbUpdate().Set("r/d/A", "again")));
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task Ending_a_session_removes_its_records_at_once(string store)
    {
        await using var kit = new StoreKit(store);
        var leaving = await kit.Session();
        var staying = await kit.Session();
        await leaving.UpdateAsync(Room("q", "q,0,0"));
        // The kit still holds this session and disposes it again at the end, so a second disposal
        // must be harmless.
        await leaving.DisposeAsync();
        Assert.Null((await staying.ReadAsync("r/q")).Value);
        Assert.Null((await staying.ReadAsync("b/q")).Value);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_conditional_update_applies_only_while_its_paths_hold_their_values(string store)
    {
        await using var kit = new StoreKit(store);
        var s = await kit.Session();
        await s.UpdateAsync(new DbUpdate("b/c").Set("A", "1").Set("AP", 1));
        Assert.Equal(DbWriteStatus.ConditionFailed, await s.UpdateAsync(new DbUpdate().When("b/c/A", "2").Set("b/c/AP", 5)));
        // A null condition means the path must be absent; A holds "1", so this fails. The absent Z
        // below meets the same kind of condition.
        Assert.Equal(DbWriteStatus.ConditionFailed, await s.UpdateAsync(new DbUpdate().When("b/c/A", null).Set("b/c/AP", 5)));
        Assert.Equal(DbWriteStatus.Done, await s.UpdateAsync(new DbUpdate().When("b/c/A", "1").When("b/c/Z", null).Set("b/c/AP", 5)));
        Assert.Equal(5L, (await s.ReadAsync("b/c/AP")).Value);
    }

    /// <summary>
    /// Covers the empty path, paths that stop above a record, empty and dot segments, a space, a
    /// comma, a non-ASCII letter, a hash sign and a segment of 129 characters.
    /// </summary>
    public static TheoryData<string> RefusedPaths => new() { "", "r", "/r/", "r//x/A", "r/./A", "r/../A", "r/a b/A", "r/a,b/A", "r/é/A", "r/x/A#", "r/x/" + new string('a', 129) };

    [Theory]
    [MemberData(nameof(RefusedPaths))]
    public async Task The_store_refuses_empty_dot_and_foreign_segments_and_writes_above_records(string path)
    {
        await using var kit = new StoreKit("embedded");
        var s = await kit.Session();
        Assert.Equal(DbWriteStatus.Invalid, await s.UpdateAsync(new DbUpdate().Set(path, "x")));
        // An empty root shows that the refused path was not written in some altered form either.
        Assert.Null((await s.ReadAsync("/")).Value);
    }

    [Theory, RedisStore]
    public async Task Redis_refuses_the_same_paths(string store)
    {
        await using var kit = new StoreKit(store);
        var s = await kit.Session();
        // One session tries all the paths in turn, so a refusal must also leave it able to answer
        // the next update.
        foreach (var path in RefusedPaths) Assert.Equal(DbWriteStatus.Invalid, await s.UpdateAsync(new DbUpdate().Set(path, "x")));
        Assert.Null((await s.ReadAsync("/")).Value);
    }
}
