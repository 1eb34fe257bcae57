using Engine.Core;

namespace Engine.Scenes;

/// <summary>An asynchronous scene load: progress rises over its frames and reaches 1 when the scene is built.</summary>
public sealed class SceneLoadOperation : IWaitable
{
    public const int DefaultFrames = 3;

    readonly int totalFrames;
    int framesDone;

    internal SceneLoadOperation(string sceneName, LoadMode mode, int frames)
    {
        SceneName = sceneName;
        Mode = mode;
        totalFrames = frames;
    }

    public string SceneName { get; }
    public LoadMode Mode { get; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; private set; }

    /// <summary>0 when requested, 1 when the scene is built.</summary>
    public float Progress => IsDone ? 1f : (float)framesDone / (totalFrames + 1);

    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Counts one frame; true when the scene is to be built now.</summary>
    internal bool Advance() => ++framesDone >= totalFrames;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
