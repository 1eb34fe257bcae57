using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Marks the boost that suits the run's progress: stable early, reward in the middle, zoom later; else one not running.</summary>
public sealed class UIRecommandBoost : Component
{
    // The progress bands of the three boosts, each this many stages or rounds wide.
    const int BandWidth = 5;
    const int Bands = 3;

    /// <summary>The draw when every boost runs; tests seed it.</summary>
    public static Random Random { get; set; } = Draws.Shared;

    public TabSelectValue? stateTab;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI() => stateTab?.Select(GetRecommandBoost());

    /// <summary>0 stable, 1 reward, 2 zoom.</summary>
    public static int GetRecommandBoost()
    {
        var state = GameState.Instance;
        int? v = state?.gameType switch
        {
            GameType.Classic => state.classicState._classicClearedStage,
            GameType.BreakSingle => state.breakState.roundNum.Value,
            _ => null,
        };
        if (v is >= 0 and < BandWidth * Bands) return v.Value / BandWidth;
        int unused = GetUnusedBoost();
        return unused >= 0 ? unused : Random.Next(0, Bands);
    }

    /// <summary>The first boost not running in the order stable, reward, zoom; −1 when all run.</summary>
    public static int GetUnusedBoost()
    {
        string[] order = ["stable", "reward", "zoom"];
        for (int i = 0; i < order.Length; i++)
            if (SharedControl.BoostGamesLeft(order[i]) == 0) return i;
        return -1;
    }

    public static void ResetForNewWorld() => Random = Draws.Shared;
}
