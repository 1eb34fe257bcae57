using Engine.Core;

namespace ZelPackage;

/// <summary>A menu class with one reachable instance: the latest one created.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    public static T? Instance { get; private set; }

    /// <summary>The creation step: the first time the object is active.</summary>
    protected override void Awake() => Instance = (T)this;

    /// <summary>Forgets an instance of an earlier world; a live one stays.</summary>
    public static void ClearInstance()
    {
        if (!Instance.Exists()) Instance = null;
    }
}
