using System.Collections;
using Engine.Core;

namespace ZelPackage;

/// <summary>A sample initialiser: ready <see cref="seconds"/> of real time after it is asked (so also while paused).</summary>
public sealed class InitSceneSample : InitSceneFromPM
{
    public float seconds;

    /// <summary>How many times it was asked.</summary>
    public int Calls { get; private set; }

    public override void InitScene(Action callback)
    {
        Calls++;
        if (seconds <= 0) callback();
        else StartRoutine(WaitThenCall(seconds, callback));
    }

    static IEnumerator WaitThenCall(float seconds, Action callback)
    {
        yield return Wait.RealSeconds(seconds);
        callback();
    }
}
