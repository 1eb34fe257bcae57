namespace Services.Realtime;

/// <summary>
/// A record of the embedded store: its owner, whether claimers may delete it, who claimed
/// something in it, and its leaves by path inside it ("" for a record that is one leaf), each
/// with its owner (null while it is claimable).
/// </summary>
sealed class DbRecord(string owner)
{
    public sealed class Leaf(object value, string? owner)
    {
        public object Value = value;
        public string? Owner = owner;
    }

    public readonly string Owner = owner;
    public bool Shared;
    public readonly HashSet<string> Members = new(StringComparer.Ordinal);
    public readonly SortedDictionary<string, Leaf> Leaves = new(StringComparer.Ordinal);

    /// <summary>Leaves a write at <paramref name="rel"/> replaces: those at or under it and a leaf above it.</summary>
    public IEnumerable<string> Affected(string rel) =>
        Leaves.Keys.Where(k => DbPlan.IsAtOrUnder(k, rel) || (k != rel && DbPlan.IsAtOrUnder(rel, k))).ToList();

    /// <summary>The rights decision for one write by <paramref name="session"/>, before anything is applied.</summary>
    public bool MayWrite(DbPlan.Write write, string session, bool conditional)
    {
        bool isOwner = session == Owner;
        if (write.IsDelete)
        {
            if (write.Rel.Length == 0) return isOwner || (Shared && Members.Contains(session));
            return isOwner || Affected(write.Rel).All(k => Leaves[k].Owner == session);
        }
        foreach (var k in Affected(write.Rel))
        {
            var owner = Leaves[k].Owner;
            if (owner == session) continue;
            if (owner == null && conditional && write.Leaves.Any(l => l.Rel == k)) continue;
            return false;
        }
        // New leaves only for the record's owner.
        return isOwner || write.Leaves.All(l => Leaves.ContainsKey(l.Rel));
    }

    /// <summary>Applies a write already allowed; a claimable leaf written by a conditional update becomes the writer's.</summary>
    public void Apply(DbPlan.Write write, string session)
    {
        var previous = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var k in Affected(write.Rel))
        {
            previous[k] = Leaves[k].Owner;
            Leaves.Remove(k);
        }
        foreach (var (rel, leaf) in write.Leaves)
        {
            bool claimed = previous.TryGetValue(rel, out var owner) && owner == null;
            if (claimed && session != Owner) Members.Add(session);
            Leaves[rel] = new Leaf(leaf, owner ?? session);
        }
    }
}
