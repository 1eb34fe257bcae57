using System.Collections;
using Engine.Core;
using ZelPackage;

/// <summary>The sub scene's initialiser: ready 1 s after it is asked (real time, so a paused load still ends).</summary>
public sealed class SampleInitSceneSub : InitSceneFromPM
{
    public const float Seconds = 1f;

    Action? callback;

    public override void InitScene(Action callback)
    {
        this.callback = callback;
        StartRoutine(EndLater());
    }

    IEnumerator EndLater()
    {
        yield return Wait.RealSeconds(Seconds);
        InitEnd();
    }

    public void InitEnd()
    {
        var done = callback;
        callback = null;
        done?.Invoke();
    }
}
