using System.Collections;
using Engine.Scenes;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// The first scene's load of the next one: the bar at 0, one frame, then the asynchronous load
/// (with its preparation) while the bar moves a fifth of the way to the load's progress each
/// frame, clamped to 0..1.
/// </summary>
public static class StartLoad
{
    /// <summary>The engine's load progress that means "ready"; read as a full bar.</summary>
    public const float ReadyProgress = 0.9f;
    /// <summary>The share of the way to the load's progress the bar moves each frame.</summary>
    public const float FillStep = 0.2f;

    public static IEnumerator Run(string sceneName, Func<IEnumerable<float>>? preparation, Image? bar, Action<SceneLoadOperation> started)
    {
        float fill = 0;
        if (bar != null) bar.FillAmount = fill;
        yield return null;
        var loading = SceneManager.LoadAsync(sceneName, preparation: preparation?.Invoke());
        started(loading);
        while (!loading.IsDone)
        {
            fill = Math.Clamp(fill + (loading.Progress / ReadyProgress - fill) * FillStep, 0f, 1f);
            if (bar != null) bar.FillAmount = fill;
            yield return null;
        }
    }
}
