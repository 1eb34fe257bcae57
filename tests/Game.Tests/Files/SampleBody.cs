/*
 * Defines the record that the save tests write and read back, with nested structs, classes, arrays
 * and collections, plus two members that stay out of the file.
 */
using ZelPackage;

namespace Game.Tests.Files;

public enum SampleKind : byte { None, Bow, Arrow }

/// <summary>A small player-record-like body: the member kinds the game saves.</summary>
[Serializable]
public sealed class SampleBody
{
    public string name = "";
    public ObservableLong coin;
    public TimerEntity[] timers = [];
    public Dictionary<int, int> missions = new();
    public List<string> owned = new();
    public Dictionary<string, int> counts = new();
    public SampleRecord record;
    public SampleChild? child;
    public SampleKind kind;
    public float playTime;
    [NonSerialized] public int notSaved;
    public ZelAction<int> OnChange;

    /// <summary>
    /// Gives the text that tests compare before and after a save. It includes notSaved, so a test
    /// that sets it must zero it before comparing. A null child reads like one with no label and no
    /// scores.
    /// </summary>
    public string Describe() =>
        $"{name}|{coin.Value}|{string.Join(",", timers.Select(t => $"{t.id}:{t.duration}:{t.startTime}"))}|{string.Join(",", missions)}|" +
        $"{string.Join(",", owned)}|{string.Join(",", counts)}|{record.best}:{string.Join(",", record.stars ?? [])}|" +
        $"{child?.label}:{string.Join(",", child?.scores ?? [])}|{kind}|{playTime}|{notSaved}";
}

[Serializable]
public struct SampleRecord
{
    public int best;
    public byte[] stars;
}

[Serializable]
public sealed class SampleChild
{
    public string? label;
    public long[] scores = [];
}
