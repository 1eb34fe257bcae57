using Engine.Core;

namespace ZelPackage;

/// <summary>
/// Prepares its scene after a scene load and calls back when done. Graph actions find it by
/// the name of the object that carries it.
/// </summary>
public abstract class InitSceneFromPM : Component
{
    /// <summary>Prepares the scene; <paramref name="callback"/> is called once when it is ready.</summary>
    public abstract void InitScene(Action callback);
}
