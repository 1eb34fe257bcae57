using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>Puts the wind gauge lower when an arrow limit shows above it (a Classic stage or a Break round with limited arrows).</summary>
public sealed class WindGaugeOpt : Component
{
    /// <summary>Heights from the gauge's anchor, y up.</summary>
    public float normalY;
    public float limitArrowY;

    protected override void OnEnable()
    {
        var state = GameState.Instance;
        bool limited = state?.gameType switch
        {
            GameType.Classic => state.classicState.currentStage.arrowLimits > 0,
            GameType.BreakSingle => state.breakState.currentRoundLimitArrow > 0,
            _ => false,
        };
        PanelPoint.Set(RectTransform.Of(Node), new System.Numerics.Vector2(0, limited ? limitArrowY : normalY));
    }
}
