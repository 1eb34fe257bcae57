using Engine.Core;
using Engine.Motion;

namespace ZelPackage.Archery.Yol;

/// <summary>Turns a flag about its pole with the wind: a heading for the strength and a ripple that quickens with it.</summary>
public sealed class FlagRippleByWind : UpdatableMonobehaviour
{
    public Node? myTrans;
    /// <summary>The ripple's swing, per unit of wind, over wind-scaled time.</summary>
    public Curve? rippleAnim;
    /// <summary>The flag's heading in degrees for a signed wind strength.</summary>
    public Curve? anglePerStrength;
    public float currentWindStrength;
    public float startTime;

    protected override void DoOnEnable() => startTime = Time.GameTime - (float)SharedControl.random.NextDouble();

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        var game = GameState.Instance;
        if (game == null || myTrans == null) return;
        float w = game.wind;
        float t = Time.GameTime;
        float ripple = rippleAnim?.Evaluate(w * t - startTime) ?? 0f;
        float heading = anglePerStrength?.Evaluate(w) ?? 0f;
        myTrans.LocalEulerAngles = new System.Numerics.Vector3(0, ripple * w + heading, 0);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
