using System.Globalization;
using System.Security.Cryptography;
using Engine.Core;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Services;

/// <summary>
/// The desktop games service: one local profile with achievements, best scores and saved-game
/// slots in an SQLite file (mode 0600). Every statement takes its values as parameters. Signing
/// in fails while the network is off. Answers come through the main-thread queue.
///
/// The file is checked when the service starts. A damaged one (not a database, cut short) is
/// said once and kept aside under a dated name; the service answers as signed out, and the next
/// sign-in makes a fresh file. A locked or unopenable file is left as it is and tried again at the
/// next sign-in. Rows of the wrong type (text where bytes belong, a profile id that is not text)
/// are skipped, never multiplied.
/// </summary>
public sealed class SqliteGamesService : IGamesService
{
    public const string FileName = "games-service.db";
    const int ProfileIdBytes = 12;
    /// <summary>Seconds a statement waits for another copy of the game to let go of the file.</summary>
    const int BusySeconds = 1;
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;
    static readonly string[] SideFiles = ["-journal", "-wal", "-shm"];

    readonly string folder;
    readonly string file;
    readonly string connectionString;
    bool ready;
    string lastProblem = "";
    string playerId = "";

    public SqliteGamesService(string dataFolder)
    {
        folder = dataFolder;
        file = Path.Combine(dataFolder, FileName);
        connectionString = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = BusySeconds }.ToString();
        Prepare();
    }

    public bool IsAuthenticated => playerId.Length > 0;
    public string PlayerId => playerId;

    /// <summary>Checks the file and makes the tables once; false while the file cannot be used.</summary>
    bool Prepare()
    {
        if (ready) return true;
        try
        {
            PrivateFiles.CreateFolder(folder);
            PrivateFiles.Precreate(file);
            PrivateFiles.Restrict(file);
            using var c = Open();
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                if (check.ExecuteScalar() is not "ok") throw new InvalidDataException("the file fails its check");
            }
            Execute(c, """
                CREATE TABLE IF NOT EXISTS profile (id TEXT PRIMARY KEY);
                CREATE TABLE IF NOT EXISTS achievement (profile TEXT NOT NULL, id TEXT NOT NULL, completed INTEGER NOT NULL, PRIMARY KEY (profile, id));
                CREATE TABLE IF NOT EXISTS score (profile TEXT NOT NULL, board TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (profile, board));
                CREATE TABLE IF NOT EXISTS slot (profile TEXT NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL, played REAL NOT NULL, data BLOB NOT NULL, PRIMARY KEY (profile, name));
                """);
            ready = true;
            lastProblem = "";
        }
        catch (Exception e) when (e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase })
        {
            KeepAside(e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Say($"The games service is unavailable ({e.Message}); signed out until the file can be opened.");
        }
        return ready;
    }

    /// <summary>Moves the damaged file (and its journal) aside, so the next sign-in starts a fresh one.</summary>
    void KeepAside(string why)
    {
        var aside = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(file, aside, true);
            foreach (var side in SideFiles)
                if (File.Exists(file + side)) File.Move(file + side, aside + side, true);
            Say($"The games service file was damaged ({why}); kept as {Path.GetFileName(aside)}, signed out, a fresh one is made at the next sign-in.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"The games service file was damaged ({why}) and could not be kept aside ({e.Message}); signed out.");
        }
    }

    /// <summary>One line for each new problem, however often it is met again.</summary>
    void Say(string problem)
    {
        if (problem == lastProblem) return;
        lastProblem = problem;
        Log.Warning(problem);
    }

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

    /// <summary>Runs a store step; an unusable, damaged or locked file answers the failure value instead of throwing.</summary>
    T Guard<T>(Func<SqliteConnection, T> step, T failed)
    {
        if (!ready) return failed;
        try
        {
            using var c = Open();
            return step(c);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The games service store failed: {e.Message}");
            return failed;
        }
    }

    // A column read as the type it should hold; anything else is a bad row.
    static string? Text(SqliteDataReader r, int i) => r.GetValue(i) as string;

    static double? Number(SqliteDataReader r, int i) => r.GetValue(i) switch
    {
        long n => n,
        double d => d,
        _ => null,
    };

    public void SignIn(Action<bool> answer)
    {
        if (ServiceSettings.IsOffline || !Prepare()) { Answer(answer, false); return; }
        string id = Guard(c =>
        {
            // The first profile whose id is text; rows of another type are passed over, never copied.
            using var read = c.CreateCommand();
            read.CommandText = "SELECT id FROM profile WHERE typeof(id) = 'text' AND id <> '' ORDER BY rowid LIMIT 1";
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
            while (r.Read())
                if (Text(r, 0) is { } id && Number(r, 1) is { } completed) found.Add((id, completed != 0));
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
            read.CommandText = "SELECT profile, score FROM score WHERE board = $b AND typeof(score) = 'integer' ORDER BY score DESC LIMIT $n";
            read.Parameters.AddWithValue("$b", board);
            read.Parameters.AddWithValue("$n", Math.Max(0, count));
            using var r = read.ExecuteReader();
            while (r.Read())
                if (Text(r, 0) is { } profile && r.GetValue(1) is long score) found.Add((profile, score));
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
            while (r.Read())
                if (Text(r, 0) is { Length: > 0 } name) found.Add(new SavedSlot(name, Text(r, 1) ?? "", Number(r, 2) ?? 0, []));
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

    /// <summary>The slot's one version; null when there is none or it holds no bytes (a failed load).</summary>
    public void ReadSlot(string name, Action<SavedSlot?> answer)
    {
        var slot = Guard(c =>
        {
            using var read = c.CreateCommand();
            read.CommandText = "SELECT name, description, played, data FROM slot WHERE profile = $p AND name = $n";
            read.Parameters.AddWithValue("$p", playerId);
            read.Parameters.AddWithValue("$n", name);
            using var r = read.ExecuteReader();
            if (!r.Read()) return null;
            if (r.GetValue(3) is not byte[] data)
            {
                Log.Warning("A saved-game slot holds no bytes; it cannot be loaded.");
                return null;
            }
            return new SavedSlot(Text(r, 0) ?? name, Text(r, 1) ?? "", Number(r, 2) ?? 0, data);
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
