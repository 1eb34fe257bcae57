using Engine.Assets;

namespace ZelPackage;

/// <summary>Run-time state held in a data asset of "Model" (the play state, the core state).</summary>
public abstract class ModelStable : DataAsset
{
    public abstract void Init();

    /// <summary>Start-up: every state asset becomes its type's instance, keeping its authored values.</summary>
    public static void OnLoad()
    {
        foreach (var m in Resources.LoadAll<ModelStable>(Model.Folder)) m.Init();
    }
}

public abstract class ModelStable<T> : ModelStable where T : ModelStable<T>
{
    public static T? Instance { get; private set; }

    static T? original;

    /// <summary>
    /// A copy of the instance, made on first read: nothing in the game reads it, so start-up no
    /// longer pays for a copy (and its enable-time subscriptions, whose handlers only ever act
    /// for the live instance).
    /// </summary>
    public static T? originalModel => original ??= Instance is { } live ? DataAsset.Instantiate(live) : null;

    public void ResetValue() { }

    /// <summary>Forgets the instance and its copy (a fresh world starts without them).</summary>
    public static void ClearInstance()
    {
        Instance = null;
        original = null;
    }

    public override void Init()
    {
        ResetValue();
        original = null;
        Instance = (T)this;
    }

    /// <summary>Runs when the engine disables the asset at the end.</summary>
    protected virtual void OnAssetDisable() => ResetValue();

    protected override void OnDisable() => OnAssetDisable();
}
