using Engine.Core;
using Engine.Scenes;
using ZelPackage;

/// <summary>Base of the always-present service objects, kept across scene changes.</summary>
public abstract class ModelOnScene : Component
{
    /// <summary>Start-up: every service type without a live object gets one named "[Full.Type.Name]".</summary>
    public static void OnLoad()
    {
        foreach (var type in GameTypes.ConcreteSubclassesOf(typeof(ModelOnScene)))
        {
            if (World.AllNodes().Any(n => n.Components.Any(c => c.IsAlive && c.GetType() == type))) continue;
            new Node(ObjectNameOf(type)).AddComponent(type);
        }
    }

    public static string ObjectNameOf(Type type) => $"[{type.FullName}]";
}

/// <summary>A service singleton: the first live one becomes Instance; a later one destroys its own object.</summary>
public abstract class ModelOnScene<T> : ModelOnScene where T : ModelOnScene<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = (T)this;
        SceneManager.KeepAcrossLoads(Node.Root);
        OnInstanceAwake();
    }

    /// <summary>Awake of the one instance that stays.</summary>
    protected virtual void OnInstanceAwake() { }
}
