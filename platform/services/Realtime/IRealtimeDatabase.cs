namespace Services.Realtime;

/// <summary>
/// One session of the realtime database: a tree of texts, numbers and records shared by every
/// device. The session (a random id and secret, never a player's name) owns the records it
/// creates and holds them on a lease it renews; when it ends or stops renewing, they go.
/// Answers and listener calls come on the client's own threads, never inside the caller's call.
/// No operation throws for a failure of the store: reads answer an error snapshot, writes a status.
/// </summary>
public interface IRealtimeDatabase : IAsyncDisposable
{
    /// <summary>The random id of this session.</summary>
    string SessionId { get; }

    /// <summary>The value at a path now.</summary>
    Task<DbSnapshot> ReadAsync(string path);

    /// <summary>Applies a multi-path update whole or not at all.</summary>
    Task<DbWriteStatus> UpdateAsync(DbUpdate update);

    /// <summary>
    /// Calls back with the value at a path when attached, then after each change of it (a deletion
    /// as no value), one call at a time, in order. Dispose the answer to stop. An invalid path throws.
    /// </summary>
    IDisposable Listen(string path, Action<DbSnapshot> onChange);
}
