using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>Watches the window size and raises one class-wide event when it changes.</summary>
public sealed class ScreenSizeChangeEvent : UpdatableMonobehaviour
{
    public static ZelAction OnScreenSizeChange;
    static ScreenSizeChangeEvent? live;
    Vector2 currentSize;

    protected override void Awake()
    {
        // A scene loaded again brings its own watcher: the kept one stays the only one.
        if (live.Exists() && live != this)
        {
            Node.Destroy();
            return;
        }
        live = this;
        SceneManager.KeepAcrossLoads(Node.Root);
    }

    protected override void DoOnEnable() => currentSize = new Vector2(Screen.Width, Screen.Height);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (Screen.Width == (int)currentSize.X && Screen.Height == (int)currentSize.Y) return;
        currentSize = new Vector2(Screen.Width, Screen.Height);
        OnScreenSizeChange.Raise();
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
