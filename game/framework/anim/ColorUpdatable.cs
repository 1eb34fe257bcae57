using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>
/// Base of the colour animators: runs through a gradient once per 1 / <see cref="timeScale"/>
/// seconds and wraps around. Pauses are not excluded.
/// </summary>
public abstract class ColorUpdatable<T> : AnimUpdatable where T : class
{
    /// <summary>What is coloured; the component of that kind on the same node when empty.</summary>
    public T? target;
    public Gradient? colorGradient;
    public float timeScale = 1;
    public bool isRealtime;
    float startTime;

    protected override void Start()
    {
        if (target == null) SetTarget();
    }

    protected override void DoOnEnable() => startTime = Clock(isRealtime);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target == null || colorGradient == null) return;
        float u = ((isRealtime ? currentRealTime : currentTime) - startTime) * timeScale % 1f;
        Apply(target, colorGradient.Evaluate(u < 0 ? u + 1 : u));
    }

    public void SetTarget() => target ??= Node.GetComponent<T>();

    protected abstract void Apply(T target, Color color);
}
