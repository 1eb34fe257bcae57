namespace Services.Realtime;

/// <summary>
/// A read or a listener's delivery: the last segment of the path ("" at the root), the value there
/// (null: nothing), and whether it failed (then the value says nothing).
/// </summary>
public sealed record DbSnapshot(string Key, object? Value, bool Error = false)
{
    public static DbSnapshot Failed(string key) => new(key, null, true);

    /// <summary>The value as text: a text itself, a number in invariant digits, else null.</summary>
    public string? Text => Value switch
    {
        string s => s,
        long n => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => null,
    };
}
