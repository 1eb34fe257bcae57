using Engine.Core;

namespace Engine.Flow;

/// <summary>
/// Waits <c>seconds</c> of game time, or of real time with <c>"realTime": true</c> (so it also runs
/// while the game is paused), then sends <c>finishEvent</c> when given and finishes.
/// </summary>
public sealed class WaitAction : FlowAction
{
    public FlowValue<float> seconds;
    public bool realTime;
    public FlowEvent finishEvent;

    float startTime;
    float duration;

    float Now => realTime ? Time.RealTime : Time.GameTime;

    protected override void OnEnter()
    {
        duration = seconds.Get(Graph);
        startTime = Now;
        if (duration <= 0) Done();
    }

    protected override void OnUpdate()
    {
        if (Now - startTime >= duration) Done();
    }

    void Done()
    {
        SendEvent(finishEvent);
        Finish();
    }
}
