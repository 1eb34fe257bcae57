using System.Numerics;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// Moves an interface rectangle's anchored position between two offsets by a curve. Our
/// interface is flat, so only x and y of the vectors are used. Pauses are not excluded.
/// </summary>
public sealed class LocalAnchorPosUpdatable : AnimUpdatable
{
    /// <summary>The rectangle moved; the own one when empty.</summary>
    public RectTransform? target;
    public Vector3 initPositon;
    public Vector3 position0, position1;
    public Curve? animCurve;
    public float timeScale = 1;
    public bool isRealtime;
    float startTime;

    protected override void Start() => target ??= Node.GetComponent<RectTransform>();

    protected override void DoOnEnable() => startTime = Clock(isRealtime);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target == null) return;
        float elapsed = (isRealtime ? currentRealTime : currentTime) - startTime;
        var p = initPositon + Vector3.Lerp(position0, position1, Factor(animCurve, elapsed * timeScale));
        target.AnchoredPosition = new Vector2(p.X, p.Y);
    }

    public override void ChangeSpeed(float multiplier) => timeScale = multiplier;

    public void SetIniPosition()
    {
        target ??= Node.GetComponent<RectTransform>();
        if (target != null) initPositon = new Vector3(target.AnchoredPosition, 0);
    }

    public void PresetCurve(int type) => animCurve = (animCurve ?? new Curve()).PresetCurve(type);
    public void PresetCurve0() => PresetCurve(0);
    public void PresetCurve1() => PresetCurve(1);
    public void PresetCurve2() => PresetCurve(2);
    public void PresetCurve3() => PresetCurve(3);
}
