/*
 * Builds a made-up Classic record and can point the running game at it, so that sample screens
 * have something to show. ThreeCheckPoints makes a new record on each call; RunAt takes its last
 * checkpoint and writes it, with a stage number, into the shared GameState. Without a GameState it
 * does nothing, and without loaded seasons it leaves the season and stage as they were.
 */
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Believable Classic progress for the gallery: a player three checkpoints in.</summary>
public static class ClassicSamples
{
    const int SampleArrows = 12;

    public static ClassicRecord ThreeCheckPoints()
    {
        int per = ClassicMapRules.PerCheckPoint;
        var record = ClassicRecord.CreateNew(SampleArrows);
        record.AddCheckPointData(per, SampleArrows - 2);
        record.AddCheckPointData(2 * per, SampleArrows - 3);
        Fill(record.checkPoints[0], [12, 15, 18, 20, 23], [2, 1, 3, 1, 1], [1, 0, 1, 0, 1]);
        Fill(record.checkPoints[1], [24, 27, 26, 31, 33], [1, 1, 0, 2, 1], [0, 1, 0, 0, 0]);
        Fill(record.checkPoints[2], [35, 29, 0, 0, 0], [1, 0, 0, 0, 0], [1, 0, 0, 0, 0]);
        // Summed after the fills, so the total always agrees with the best scores shown.
        record.cumulativeScore = record.checkPoints.Sum(c => c.bestScore.Sum()) + SampleExtraScore;
        return record;
    }

    /// <summary>Points of earlier attempts beyond the bests.</summary>
    const int SampleExtraScore = 1284;

    /// <summary>
    /// CopyTo throws when the target is shorter than the source, so the point's arrays must hold at
    /// least five values.
    /// </summary>
    static void Fill(ClassicCheckPoint point, int[] best, byte[] tries, byte[] perfects)
    {
        best.CopyTo(point.bestScore, 0);
        tries.CopyTo(point.tryCount, 0);
        perfects.CopyTo(point.perfectCount, 0);
    }

    /// <summary>Sets the run to the sample's third checkpoint, at a stage inside it.</summary>
    public static void RunAt(int slot)
    {
        if (GameState.Instance?.classicState is not { } state) return;
        var record = ThreeCheckPoints();
        var point = record.checkPoints[^1];
        state.currentCheckPoint = point;
        state.stageNum = point.stageStartNum + slot;
        if (ClassicSeason.list is { Count: > 0 } seasons)
        {
            // Whole-number division picks the season; a stage beyond the last loaded season stays
            // on that one.
            var season = seasons[Math.Min(state.stageNum / ClassicMapRules.PerSeason, seasons.Count - 1)];
            state.currentSeason = season;
            if (season.stageInfo.Length > 0) state.currentStage = season.stageInfo[state.stageNum % season.stageInfo.Length];
        }
    }
}
