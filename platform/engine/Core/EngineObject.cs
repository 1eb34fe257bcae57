using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>Base of nodes and components: a name and a liveness that ends when a destroy is carried out.</summary>
public abstract class EngineObject
{
    string name;

    protected EngineObject(string name) => this.name = name;

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True until a destroy has been carried out at the end of the frame.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the destroy request until it is carried out.</summary>
    public bool IsDestroyRequested { get; internal set; }

    internal void MarkDead() => IsAlive = false;

    public override string ToString() => $"{GetType().Name} '{name}'";
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is { IsAlive: true };

    /// <summary>The object when it exists, else null: <c>menu.Live()?.Close()</c>.</summary>
    public static T? Live<T>(this T? obj) where T : EngineObject => obj is { IsAlive: true } ? obj : null;
}
