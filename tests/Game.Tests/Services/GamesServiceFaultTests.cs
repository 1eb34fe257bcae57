using Engine.Core;
using Engine.Hosts;
using Microsoft.Data.Sqlite;
using Services;

namespace Game.Tests.Services;

/// <summary>The local games service over a database file that was damaged, locked or edited between two starts.</summary>
[Collection(ServiceCollection.Name)]
public sealed class GamesServiceFaultTests : IDisposable
{
    const string Slot = "save1";
    static readonly byte[] SlotBytes = [1, 2, 3, 4];

    readonly string dir = Directory.CreateTempSubdirectory("games").FullName;
    readonly HeadlessHost host = new();
    readonly List<string> warnings = new();
    readonly Action<LogLevel, string> sink = Log.Sink;
    SqliteConnection? holder;

    public GamesServiceFaultTests() => Log.Sink = (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };

    public void Dispose()
    {
        Log.Sink = sink;
        holder?.Dispose();
        ServiceSettings.Reset();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string File => Path.Combine(dir, SqliteGamesService.FileName);

    T Ask<T>(Action<Action<T>> call)
    {
        var answers = new List<T>();
        call(answers.Add);
        host.Frames(1);
        return Assert.Single(answers);
    }

    void Sql(string sql)
    {
        using var c = new SqliteConnection($"Data Source={File};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    long Profiles()
    {
        using var c = new SqliteConnection($"Data Source={File};Pooling=False;Mode=ReadOnly");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT count(*) FROM profile";
        return (long)command.ExecuteScalar()!;
    }

    public enum DbFault { RandomBytes, CutShort, Locked, TextInSlot, ProfileIdNotText }

    void Break(DbFault fault)
    {
        switch (fault)
        {
            case DbFault.RandomBytes:
                System.IO.File.WriteAllBytes(File, System.Security.Cryptography.RandomNumberGenerator.GetBytes(8192));
                break;
            case DbFault.CutShort:
                var bytes = System.IO.File.ReadAllBytes(File);
                System.IO.File.WriteAllBytes(File, bytes[..(bytes.Length / 2 + 100)]);
                break;
            case DbFault.Locked:
                // Another program holds the file for writing through the whole start.
                holder = new SqliteConnection($"Data Source={File};Pooling=False");
                holder.Open();
                using (var begin = holder.CreateCommand())
                {
                    begin.CommandText = "BEGIN EXCLUSIVE";
                    begin.ExecuteNonQuery();
                }
                break;
            case DbFault.TextInSlot:
                Sql($"UPDATE slot SET data = 'not bytes' WHERE name = '{Slot}'");
                break;
            case DbFault.ProfileIdNotText:
                Sql("UPDATE profile SET id = x'01'; UPDATE slot SET profile = x'01'");
                break;
        }
    }

    /// <summary>
    /// A fault between two starts: whether the start said so in one line (kept aside: moved away
    /// under a dated name), whether signing in works at once and at the next start, and whether
    /// the slot saved before reads back. No start throws, every request answers once, and signing
    /// in never adds more than one profile.
    /// </summary>
    public static TheoryData<DbFault, string?, bool, bool, bool, long> Faults() => new()
    {
        // fault, the start's one line, kept aside, signs in at once, slot reads, profiles after two starts
        { DbFault.RandomBytes, "kept as games-service.db.damaged-", true, true, false, 1 },
        { DbFault.CutShort, "kept as games-service.db.damaged-", true, true, false, 1 },
        { DbFault.Locked, "is unavailable", false, false, true, 1 },
        { DbFault.TextInSlot, null, false, true, false, 1 },
        { DbFault.ProfileIdNotText, null, false, true, false, 2 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_locked_or_edited_database_never_stops_a_start_and_answers_every_request_once(
        DbFault fault, string? startLine, bool keptAside, bool signsIn, bool slotReads, long profiles)
    {
        var first = new SqliteGamesService(dir);
        Assert.True(Ask<bool>(first.SignIn));
        Assert.True(Ask<bool>(a => first.CommitSlot(new SavedSlot(Slot, "Bucks : 1, Coins :2", 0, SlotBytes), a)));
        // Enough rows that a cut reaches them.
        for (int i = 0; i < 200; i++) Assert.True(Ask<bool>(a => first.ReportScore("board" + i, i, a)));
        string id = first.PlayerId;
        Break(fault);
        warnings.Clear();

        var started = new SqliteGamesService(dir);
        if (startLine != null) Assert.Single(warnings, m => m.Contains(startLine, StringComparison.Ordinal));
        else Assert.Empty(warnings);
        Assert.Equal(keptAside, Directory.GetFiles(dir, SqliteGamesService.FileName + ".damaged-*").Length == 1);
        Assert.Equal(signsIn, Ask<bool>(started.SignIn));
        if (!signsIn) Assert.Equal("", started.PlayerId);

        holder?.Dispose();
        var next = new SqliteGamesService(dir);
        Assert.True(Ask<bool>(next.SignIn));
        var slot = Ask<SavedSlot?>(a => next.ReadSlot(Slot, a));
        Assert.Equal(slotReads, slot != null);
        if (slotReads)
        {
            Assert.Equal(SlotBytes, slot!.Data);
            Assert.Equal(id, next.PlayerId);
        }
        Assert.Equal(profiles, Profiles());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, System.IO.File.GetUnixFileMode(File));
    }
}
