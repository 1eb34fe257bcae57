using Engine.Assets;

namespace ZelPackage;

/// <summary>A single data asset of the "Model" folder, reachable through its type's Instance.</summary>
public abstract class Model : DataAsset
{
    public const string Folder = "Model";

    public abstract void Init();

    /// <summary>Start-up: every single data asset of "Model" becomes its type's instance.</summary>
    public static void OnLoad()
    {
        foreach (var m in Resources.LoadAll<Model>(Folder)) m.Init();
    }
}

public abstract class Model<T> : Model where T : Model<T>
{
    public static T? Instance { get; private set; }

    public override void Init() => Instance = (T)this;

    /// <summary>Forgets the instance (a fresh world starts without one).</summary>
    public static void ClearInstance() => Instance = null;
}
