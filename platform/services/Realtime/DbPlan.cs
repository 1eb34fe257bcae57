namespace Services.Realtime;

/// <summary>
/// An update checked and split by record, the form both stores apply. A record is the node two
/// segments below the root ("r/host"); rights and leases belong to records. A path inside a
/// record is its rest ("B", "x/y"), the record itself "".
/// </summary>
public sealed class DbPlan
{
    public const int MaxLeaves = 256;
    public const int MaxTextLength = 4096;

    public sealed record Condition(string Record, string Rel, object? Expected);
    /// <summary>Replaces what is at Rel with the leaves (paths relative to the record); no leaves deletes.</summary>
    public sealed record Write(string Record, string Rel, IReadOnlyList<(string Rel, object Leaf)> Leaves)
    {
        public bool IsDelete => Leaves.Count == 0;
    }

    public List<Condition> Conditions { get; } = [];
    public List<Write> Writes { get; } = [];
    public List<(string Record, string Rel)> Claimable { get; } = [];
    public List<string> Shared { get; } = [];
    /// <summary>Every changed path, root-relative without a leading "/".</summary>
    public List<string> ChangedPaths { get; } = [];

    public bool IsConditional => Conditions.Count > 0;

    /// <summary>The plan of an update; throws <see cref="ArgumentException"/> for a path or value the store does not take.</summary>
    public static DbPlan Build(DbUpdate update)
    {
        var plan = new DbPlan();
        var basePath = DbPath.Parse(update.BasePath);
        string[] Full(string rel)
        {
            var p = (string[])[.. basePath, .. DbPath.Parse(rel)];
            if (p.Length > DbPath.MaxDepth) throw new ArgumentException($"A database path is deeper than {DbPath.MaxDepth}.");
            return p;
        }
        static (string record, string rel) Split(string[] p)
        {
            if (p.Length < DbPath.RecordDepth) throw new ArgumentException("Only records and what is in them can be written: a collection and a key first.");
            return (p[0] + "/" + p[1], string.Join('/', p.Skip(DbPath.RecordDepth)));
        }

        var changed = new List<string[]>();
        int leafCount = 0;
        var leafPaths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, value) in update.Changes)
        {
            var p = Full(path);
            foreach (var other in changed)
                if (DbPath.Overlaps(other, p)) throw new ArgumentException("Two changes of one update overlap.");
            changed.Add(p);
            var (record, rel) = Split(p);
            var flat = new List<(string[] path, object leaf)>();
            DbValue.Flatten(p, value, flat);
            var leaves = new List<(string, object)>();
            foreach (var (lp, leaf) in flat)
            {
                if (leaf is string s && s.Length > MaxTextLength) throw new ArgumentException($"A database text is longer than {MaxTextLength}.");
                var (_, leafRel) = Split(lp);
                leaves.Add((leafRel, leaf));
                leafPaths.Add(DbPath.Join(lp));
            }
            leafCount += leaves.Count;
            if (leafCount > MaxLeaves) throw new ArgumentException($"An update writes more than {MaxLeaves} values.");
            plan.Writes.Add(new Write(record, rel, leaves));
            plan.ChangedPaths.Add(DbPath.Join(p));
        }
        foreach (var (path, expected) in update.Conditions)
        {
            var (record, rel) = Split(Full(path));
            plan.Conditions.Add(new Condition(record, rel, expected == null ? null : DbValue.NormalizeLeaf(expected)));
        }
        foreach (var path in update.Claimable)
        {
            var p = Full(path);
            if (!leafPaths.Contains(DbPath.Join(p))) throw new ArgumentException("A claimable path must be a value this update writes.");
            plan.Claimable.Add(Split(p));
        }
        foreach (var path in update.Shared)
        {
            var p = Full(path);
            if (p.Length != DbPath.RecordDepth) throw new ArgumentException("Only a record can be shared.");
            var record = Split(p).record;
            if (!plan.Writes.Any(w => w.Record == record && !w.IsDelete)) throw new ArgumentException("A shared record must be one this update writes.");
            plan.Shared.Add(record);
        }
        return plan;
    }

    /// <summary>Whether a path inside a record lies at or under another ("" is the whole record).</summary>
    public static bool IsAtOrUnder(string rel, string node) =>
        node.Length == 0 || rel == node || (rel.Length > node.Length && rel[node.Length] == '/' && rel.StartsWith(node, StringComparison.Ordinal));
}
