using Engine.Core;

namespace ZelPackage;

/// <summary>Destroys its node once a time after its first frame has passed.</summary>
public sealed class TimeToDestroyUpdatable : AnimUpdatable
{
    public float destroyTime;
    public bool isRealTime;
    public float endTime;
    bool destroyed;

    protected override void Start() => endTime = Clock(isRealTime) + destroyTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (destroyed || !IsStarted || endTime >= (isRealTime ? currentRealTime : currentTime)) return;
        destroyed = true;
        Node.Destroy();
    }
}
