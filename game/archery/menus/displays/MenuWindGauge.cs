using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The wind gauge, top centre: a flag that points and waves with the wind, the wind the arrow
/// takes after the equipment's wind piercing, and the piercing itself. No wind left hides it.
/// </summary>
public sealed class MenuWindGauge : MenuWithAnimator<MenuWindGauge>
{
    public Node? anchor;
    public Node? iconTrans;
    public Text? windText;
    public LocalRotUpdatable? windMove;
    public SpinUpdatable? windSpin;
    public Node? windPiercingMark;
    public Text? windPiercingText;
    bool listening;

    public override void Opening()
    {
        Refresh();
        if (!listening) UserData.OnEquipmentChange.Listener += OnEquipmentChange;
        listening = true;
        base.Opening();
    }

    public override void Live()
    {
        bool opening = _MenuLifeStep == MenuLifeStep.Opening;
        base.Live();
        if (opening && (GameState.Instance?.wind ?? 0) != 0) ShotTips.Open(ShotTips.Wind);
    }

    protected override void OnDisable()
    {
        if (listening) UserData.OnEquipmentChange.Listener -= OnEquipmentChange;
        listening = false;
        base.OnDisable();
    }

    void OnEquipmentChange(Type? kind)
    {
        if (kind == null || kind == typeof(ItemArrow)) Refresh();
    }

    public void Refresh()
    {
        var state = GameState.Instance;
        float piercing = UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.WindPiercing) ?? 0f;
        Show(state == null ? 0 : ShotWind.Taken(state), piercing);
    }

    /// <summary>The wind left after piercing; 0 when the piercing takes it all.</summary>
    public static float Effective(float wind, float piercing) => MathF.Max(0, MathF.Abs(wind) - piercing);

    /// <summary>Shows a signed wind with a piercing magnitude.</summary>
    public void Show(float wind, float piercing)
    {
        float left = Effective(wind, piercing);
        if (left == 0)
        {
            anchor?.SetActive(false);
            windMove?.Pause();
            return;
        }
        anchor?.SetActive(true);
        if (iconTrans != null) iconTrans.LocalScale = wind < 0 ? new Vector3(-1, 1, 1) : Vector3.One;
        bool pierced = piercing != 0;
        windPiercingMark?.SetActive(pierced);
        if (windText != null) windText.Content = Metres(pierced ? left : MathF.Abs(wind));
        if (pierced && windPiercingText != null) windPiercingText.Content = "-" + Metres(piercing);
        if (windMove != null)
        {
            if (windMove.IsPaused) windMove.Resume();
            windMove.ChangeSpeed(left);
        }
        windSpin?.ChangeSpeed(left);
    }

    static string Metres(float value) => string.Format(CultureInfo.InvariantCulture, "{0:0.0}m", value);
}
