namespace Services.Realtime;

/// <summary>
/// One multi-path update, applied whole or not at all. Every path is relative to
/// <see cref="BasePath"/> (the root when empty). A change sets a path to a text, a number or a
/// record (replacing what was there) or, with null, deletes it. With conditions the update is
/// applied only while each condition path holds its value (null: nothing there); such a
/// conditional update is the one way to take a path another session left claimable.
/// </summary>
public sealed class DbUpdate(string basePath = "")
{
    public string BasePath { get; } = basePath;
    public Dictionary<string, object?> Changes { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, object?> Conditions { get; } = new(StringComparer.Ordinal);
    /// <summary>Leaves this update writes that the first conditional writer of another session may take.</summary>
    public HashSet<string> Claimable { get; } = new(StringComparer.Ordinal);
    /// <summary>Records this update writes whose claimers may delete them too (else only their owner).</summary>
    public HashSet<string> Shared { get; } = new(StringComparer.Ordinal);

    public DbUpdate Set(string path, object? value)
    {
        Changes[path] = value;
        return this;
    }

    public DbUpdate Delete(string path) => Set(path, null);

    /// <summary>Applies the update only while <paramref name="path"/> holds <paramref name="expected"/> (null: nothing).</summary>
    public DbUpdate When(string path, object? expected)
    {
        Conditions[path] = expected;
        return this;
    }

    public DbUpdate LeaveClaimable(string path)
    {
        Claimable.Add(path);
        return this;
    }

    public DbUpdate ShareRecord(string path)
    {
        Shared.Add(path);
        return this;
    }
}
