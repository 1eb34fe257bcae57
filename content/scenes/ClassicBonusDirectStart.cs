using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Opened without the Classic run (a developer start), the scene picks the bonus stage of the
/// record's last checkpoint and starts the bonus graph, which loads the scene as the run would;
/// the scene it loads then has the developer key of the "bonus" scene (Space shoots at a bird).
/// The start layer goes below it, so the way out reaches the lobby as after a run.
/// </summary>
public sealed class ClassicBonusDirectStart : Component
{
    public const string GraphName = "classicBonus";

    /// <summary>The play state's scratch flag a direct start sets, for the scene the graph loads.</summary>
    public const string DeveloperFlag = "bonusDeveloperStart";

    /// <summary>The developer key in every bonus stage, the Classic run's too (the desktop's --dev-keys).</summary>
    public static bool DeveloperKeys { get; set; }

    protected override void Start()
    {
        if (FsmEntity.currentFsm?.Name == GraphName)
        {
            if (DeveloperKeys || GameState.Instance?.tempFlag.GetValueOrDefault(DeveloperFlag) == 1) Node.AddComponent<BonusLauncher>();
            return;
        }
        var state = GameState.Instance?.classicBonusState;
        if (state == null) return;
        if (state.currentField == null)
        {
            int reached = Math.Max(ClassicMapRules.CheckPointCount(UserData.Instance?.classicRecord ?? default), 1);
            int k = ClassicMapRules.PerCheckPoint;
            ClassicBonusControl.SelectBonusStage((reached - 1) * k + k - 1);
        }
        GameState.Instance!.tempFlag[DeveloperFlag] = 1;
        // The start layer below, as in a run from the lobby, so the way out lands in a working lobby.
        if (FsmEntity.fsmStack is not { Count: > 0 } && PrefZelPackage.Instance is { startFsmName: { Length: > 0 } start })
            FsmEntity.PushFsmEntity(start);
        FsmEntity.PushFsmEntity(GraphName);
    }
}
