using System.Text;
using Engine.Assets;
using Engine.Core;
using ZelPackage;

namespace Game.Tests.Files;

/// <summary>A booted test game with its own wall clock, and helpers to make and break save files.</summary>
public sealed class SaveFixture : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 1, 9, 30, 0, DateTimeKind.Local);

    readonly Action<LogLevel, string> sink = Log.Sink;
    readonly LogLevel minimum = Log.MinimumLevel;

    public SaveFixture(Action? registerExtra = null)
    {
        Log.Sink = (level, message) => Logs.Add((level, message));
        Log.MinimumLevel = LogLevel.Info;
        Game = new TestGame(boot: false);
        registerExtra?.Invoke();
        Now = Start;
        WallClock.Set(() => Now);
        StartUp.Run();
        // The player record loads at start-up and starts its video timer; these tests begin
        // from an empty file cache and no running timers.
        FileManager.fileCache.Clear();
        ZelPackage.Timer.timerEntities = null;
        Logs.Clear();
    }

    /// <summary>What was logged since start-up.</summary>
    public List<(LogLevel Level, string Message)> Logs { get; } = new();

    public IEnumerable<string> Logged(LogLevel level) => Logs.Where(l => l.Level == level).Select(l => l.Message);

    public TestGame Game { get; }
    public DateTime Now { get; set; }
    public string Dir => Engine.Core.Application.PersistentDataPath;

    public string File(string path, string ext = FileManager.fileExtString) => Path.Combine(Dir, path + ext);

    public static SampleBody Body(string name) => new()
    {
        name = name,
        coin = new ObservableLong(1234567890123),
        timers = [new TimerEntity { isValidate = true, id = 7, startTime = 45000.5, duration = 60 }],
        missions = { [3] = 2, [9] = 1 },
        owned = { "bow_1", "arrow_2" },
        counts = { ["wind"] = 4 },
        record = new SampleRecord { best = 42, stars = [1, 2, 3] },
        child = new SampleChild { label = "elite", scores = [10, -20] },
        kind = SampleKind.Arrow,
        playTime = 12.5f,
    };

    /// <summary>The encrypted file bytes of an envelope around the body.</summary>
    public static byte[] EnvelopeBytes(object? body) => FileManager.Encrypt(NrbfWriter.ToBytes(new FileData(body)));

    public static void RegisterDefault(string path, byte[] bytes) =>
        Resources.Register(FileManager.resourceFileDataPath + path, () => new TextAsset(path, bytes));

    /// <summary>Writes a source file in the given state: "good" (a body named after it), "bad" (damaged), "other" (a readable envelope around another type), "empty" (no body) or "none".</summary>
    public void Put(string file, string state, string name)
    {
        Directory.CreateDirectory(Dir);
        if (state == "good") System.IO.File.WriteAllBytes(file, EnvelopeBytes(Body(name)));
        else if (state == "other") System.IO.File.WriteAllBytes(file, EnvelopeBytes(new SampleChild { label = name }));
        else if (state == "empty") System.IO.File.WriteAllBytes(file, EnvelopeBytes(null));
        else if (state == "bad") System.IO.File.WriteAllBytes(file, Encoding.ASCII.GetBytes("not a save file at all"));
    }

    public void Dispose()
    {
        WallClock.Set(null);
        FileManager.readBackFails = null;
        FileManager.afterStep = null;
        Log.Sink = sink;
        Log.MinimumLevel = minimum;
        Game.Dispose();
    }
}
