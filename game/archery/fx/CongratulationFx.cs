using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The confetti of a win; Break removes it when the next round starts.</summary>
public sealed class CongratulationFx : Component
{
    public static CongratulationFx? Instance;

    /// <summary>Seconds the confetti falls before the effect goes by itself.</summary>
    public float lifeTime = 3f;

    protected override void Awake() => Instance = this;

    protected override void Start() => Invoke(nameof(End), lifeTime);

    public void End() => Node.Destroy();

    /// <summary>Destroys the registered effect's object, if there is one.</summary>
    public static void DestroyFx()
    {
        if (Instance.Live() is { } fx) fx.Node.Destroy();
        Instance = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void ResetForNewWorld() => Instance = null;
}
