using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Opened without the Classic run (a developer start), the scene picks the bonus stage of the
/// record's last checkpoint and starts the bonus graph, which loads the scene as the run would.
/// </summary>
public sealed class ClassicBonusDirectStart : Component
{
    public const string GraphName = "classicBonus";

    protected override void Start()
    {
        if (FsmEntity.currentFsm?.Name == GraphName) return;
        var state = GameState.Instance?.classicBonusState;
        if (state == null) return;
        if (state.currentField == null)
        {
            int reached = Math.Max(ClassicMapRules.CheckPointCount(UserData.Instance?.classicRecord ?? default), 1);
            int k = ClassicMapRules.PerCheckPoint;
            ClassicBonusControl.SelectBonusStage((reached - 1) * k + k - 1);
        }
        FsmEntity.PushFsmEntity(GraphName);
    }
}
