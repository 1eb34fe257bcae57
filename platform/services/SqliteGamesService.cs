using System.Security.Cryptography;
using Engine.Core;
using Microsoft.Data.Sqlite;

namespace Services;

/// <summary>
/// The desktop games service: one local profile with achievements, best scores and saved-game
/// slots in an SQLite file. Every statement takes its values as parameters. Signing in fails
/// while the network is off. Answers come through the main-thread queue.
/// </summary>
public sealed class SqliteGamesService : IGamesService
{
    public const string FileName = "games-service.db";
    const int ProfileIdBytes = 12;

    readonly string connectionString;
    string playerId = "";

    public SqliteGamesService(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        connectionString = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataFolder, FileName), Pooling = false }.ToString();
        using var c = Open();
        Execute(c, """
            CREATE TABLE IF NOT EXISTS profile (id TEXT PRIMARY KEY);
            CREATE TABLE IF NOT EXISTS achievement (profile TEXT NOT NULL, id TEXT NOT NULL, completed INTEGER NOT NULL, PRIMARY KEY (profile, id));
            CREATE TABLE IF NOT EXISTS score (profile TEXT NOT NULL, board TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (profile, board));
            CREATE TABLE IF NOT EXISTS slot (profile TEXT NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL, played REAL NOT NULL, data BLOB NOT NULL, PRIMARY KEY (profile, name));
            """);
    }

    public bool IsAuthenticated => playerId.Length > 0;
    public string PlayerId => playerId;

    SqliteConnection Open()
    {
        var c = new SqliteConnection(connectionString);
        c.Open();
        return c;
    }

    static void Execute(SqliteConnection c, string sql, params (string name, object value)[] values)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    static void Answer<T>(Action<T> answer, T value) => MainThread.Post(() => answer(value));

    /// <summary>Runs a store step; a damaged or locked database answers the failure value instead of throwing.</summary>
    T Guard<T>(Func<SqliteConnection, T> step, T failed)
    {
        try
        {
            using var c = Open();
            return step(c);
        }
        catch (SqliteException e)
        {
            Log.Warning($"The games service store failed: {e.Message}");
            return failed;
        }
    }

    public void SignIn(Action<bool> answer)
    {
        if (ServiceSettings.IsOffline) { Answer(answer, false); return; }
        string id = Guard(c =>
        {
            using var read = c.CreateCommand();
            read.CommandText = "SELECT id FROM profile LIMIT 1";
            if (read.ExecuteScalar() is string existing) return existing;
            string made = "p" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(ProfileIdBytes));
            Execute(c, "INSERT INTO profile (id) VALUES ($id)", ("$id", made));
            return made;
        }, "");
        playerId = id;
        Answer(answer, id.Length > 0);
    }

    public void SignOut() => playerId = "";

    public void UnlockAchievement(string id, Action<bool> answer)
    {
        if (!IsAuthenticated) { Answer(answer, false); return; }
        bool ok = Guard(c =>
        {
            Execute(c, "INSERT INTO achievement (profile, id, completed) VALUES ($p, $id, 1) ON CONFLICT (profile, id) DO UPDATE SET completed = 1",
                ("$p", playerId), ("$id", id));
            return true;
        }, false);
        Answer(answer, ok);
    }

    public void LoadAchievements(Action<IReadOnlyList<(string Id, bool Completed)>> answer)
    {
        var list = Guard(c =>
        {
            var found = new List<(string, bool)>();
            using var read = c.CreateCommand();
            read.CommandText = "SELECT id, completed FROM achievement WHERE profile = $p ORDER BY id";
            read.Parameters.AddWithValue("$p", playerId);
            using var r = read.ExecuteReader();
            while (r.Read()) found.Add((r.GetString(0), r.GetInt64(1) != 0));
            return found;
        }, new List<(string, bool)>());
        Answer<IReadOnlyList<(string, bool)>>(answer, list);
    }

    public void ReportScore(string board, long score, Action<bool> answer)
    {
        if (!IsAuthenticated) { Answer(answer, false); return; }
        bool ok = Guard(c =>
        {
            Execute(c, "INSERT INTO score (profile, board, score) VALUES ($p, $b, $s) ON CONFLICT (profile, board) DO UPDATE SET score = MAX(score, excluded.score)",
                ("$p", playerId), ("$b", board), ("$s", score));
            return true;
        }, false);
        Answer(answer, ok);
    }

    public void LoadScores(string board, int count, Action<IReadOnlyList<(string PlayerId, long Score)>> answer)
    {
        var list = Guard(c =>
        {
            var found = new List<(string, long)>();
            using var read = c.CreateCommand();
            read.CommandText = "SELECT profile, score FROM score WHERE board = $b ORDER BY score DESC LIMIT $n";
            read.Parameters.AddWithValue("$b", board);
            read.Parameters.AddWithValue("$n", Math.Max(0, count));
            using var r = read.ExecuteReader();
            while (r.Read()) found.Add((r.GetString(0), r.GetInt64(1)));
            return found;
        }, new List<(string, long)>());
        Answer<IReadOnlyList<(string, long)>>(answer, list);
    }

    public void ListSlots(Action<IReadOnlyList<SavedSlot>> answer)
    {
        var list = Guard(c =>
        {
            var found = new List<SavedSlot>();
            using var read = c.CreateCommand();
            read.CommandText = "SELECT name, description, played FROM slot WHERE profile = $p ORDER BY name";
            read.Parameters.AddWithValue("$p", playerId);
            using var r = read.ExecuteReader();
            while (r.Read()) found.Add(new SavedSlot(r.GetString(0), r.GetString(1), r.GetDouble(2), []));
            return found;
        }, new List<SavedSlot>());
        Answer<IReadOnlyList<SavedSlot>>(answer, list);
    }

    public void CommitSlot(SavedSlot slot, Action<bool> answer)
    {
        if (!IsAuthenticated || slot.Name.Length == 0) { Answer(answer, false); return; }
        bool ok = Guard(c =>
        {
            Execute(c, """
                INSERT INTO slot (profile, name, description, played, data) VALUES ($p, $n, $d, $t, $b)
                ON CONFLICT (profile, name) DO UPDATE SET description = excluded.description, played = excluded.played, data = excluded.data
                """, ("$p", playerId), ("$n", slot.Name), ("$d", slot.Description), ("$t", slot.PlayedSeconds), ("$b", slot.Data));
            return true;
        }, false);
        Answer(answer, ok);
    }

    public void ReadSlot(string name, Action<SavedSlot?> answer)
    {
        var slot = Guard(c =>
        {
            using var read = c.CreateCommand();
            read.CommandText = "SELECT name, description, played, data FROM slot WHERE profile = $p AND name = $n";
            read.Parameters.AddWithValue("$p", playerId);
            read.Parameters.AddWithValue("$n", name);
            using var r = read.ExecuteReader();
            return r.Read() ? new SavedSlot(r.GetString(0), r.GetString(1), r.GetDouble(2), (byte[])r.GetValue(3)) : null;
        }, (SavedSlot?)null);
        Answer(answer, IsAuthenticated ? slot : null);
    }

    public void DeleteSlot(string name, Action<bool> answer)
    {
        if (!IsAuthenticated) { Answer(answer, false); return; }
        bool removed = Guard(c =>
        {
            using var delete = c.CreateCommand();
            delete.CommandText = "DELETE FROM slot WHERE profile = $p AND name = $n";
            delete.Parameters.AddWithValue("$p", playerId);
            delete.Parameters.AddWithValue("$n", name);
            return delete.ExecuteNonQuery() > 0;
        }, false);
        Answer(answer, removed);
    }
}
