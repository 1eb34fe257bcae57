using BenchmarkDotNet.Attributes;
using Content;
using Engine.Assets;
using ZelPackage;

namespace Bench;

/// <summary>
/// Save (with the read-back check and the atomic replace) and load of an envelope whose body is
/// as large as a full player record: 200 flags, 100 timers, a dozen nested records with arrays.
/// Goal: median save under 3 ms (two flushes to the disk and the managed DES are most of it),
/// load under 1 ms.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class SaveBench
{
    [Serializable]
    public struct BenchFlag
    {
        public int id;
        public ObservableInt value;
    }

    [Serializable]
    public struct BenchModeRecord
    {
        public int best;
        public float bestTime;
        public int[] stageScores;
        public bool[] cleared;
    }

    [Serializable]
    public sealed class BenchRecord
    {
        public string playerName = "Archer12345";
        public ObservableLong coin = new(123456);
        public ObservableLong bucks = new(789);
        public BenchFlag[] flagEntity = [];
        public Dictionary<int, int> missionFlag = new();
        public List<string> purchasedItem = new();
        public TimerEntity[] timerEntities = [];
        public ObservableDouble recentPlayDate = new(45000.25);
        public Dictionary<string, int> consumableItemCount = new();
        public BenchModeRecord[] modes = [];
        public float totalPlayTime;
    }

    const string Path = "benchData";
    string dir = "";
    FileData envelope = null!;

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("savebench").FullName;
        Environment.SetEnvironmentVariable(ZelPackage.GameIdentity.DataDirVariable, dir);
        Resources.Reset();
        Resources.Mount(GameContent.AssetsPath);
        var record = new BenchRecord
        {
            flagEntity = Enumerable.Range(0, 200).Select(i => new BenchFlag { id = i, value = new ObservableInt(i % 3) }).ToArray(),
            timerEntities = Enumerable.Range(0, 100).Select(i => new TimerEntity { isValidate = true, id = i, startTime = 45000 + i, duration = 600 }).ToArray(),
            modes = Enumerable.Range(0, 12).Select(i => new BenchModeRecord { best = i, bestTime = i * 1.5f, stageScores = Enumerable.Range(0, 40).ToArray(), cleared = new bool[40] }).ToArray(),
        };
        for (int i = 0; i < 50; i++) record.missionFlag[i] = i % 5;
        for (int i = 0; i < 60; i++) record.purchasedItem.Add("item_" + i);
        for (int i = 0; i < 10; i++) record.consumableItemCount["consumable_" + i] = i;
        envelope = new FileData(record);
        FileManager.WriteFileDataToInternalPath(Path, envelope, true, false);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dir, true);

    [Benchmark]
    public bool Save() => FileManager.WriteFileDataToInternalPath(Path, envelope, true, false);

    [Benchmark]
    public FileData? Load() => FileManager.ReadFileDataFromInternalPath(Path, false);
}
