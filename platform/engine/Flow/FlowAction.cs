namespace Engine.Flow;

/// <summary>
/// A step of a state. Its public instance fields are design fields, set from the graph file
/// at load; each graph gets a shallow copy of the loaded action, so run-time state belongs in
/// private fields set up in <see cref="OnEnter"/>. The graph calls <see cref="OnEnter"/> when
/// the state is entered, <see cref="OnUpdate"/> each frame until the action finishes, and
/// <see cref="OnExit"/> exactly once when the state is left or the graph stops.
/// </summary>
public abstract class FlowAction
{
    FlowGraph? graph;
    internal bool entered;
    internal bool finished;

    /// <summary>The graph this action runs in.</summary>
    public FlowGraph Graph => graph ?? throw new InvalidOperationException($"{GetType().Name} is not part of a running graph.");

    public bool IsFinished => finished;

    /// <summary>Called once at load, after the fields are set: check them and resolve names. Throw with <see cref="FlowLoadContext.Error"/>.</summary>
    // The runner's entry points into the overridable steps.
    internal void CallPrepare(FlowLoadContext context) => Prepare(context);
    internal void CallEnter() => OnEnter();
    internal void CallUpdate() => OnUpdate();
    internal void CallExit() => OnExit();

    protected virtual void Prepare(FlowLoadContext context) { }

    protected virtual void OnEnter() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnExit() { }

    /// <summary>Marks the action done; when every action of the state is done the state receives "FINISHED".</summary>
    public void Finish()
    {
        if (!entered || finished || graph == null) return;
        finished = true;
        graph.OnActionFinished();
    }

    /// <summary>Sends an event to this action's graph; while an action runs it is handled when that action returns.</summary>
    protected void SendEvent(string name) => Graph.SendEvent(name);

    protected void SendEvent(FlowEvent e)
    {
        if (e.Name != null) Graph.SendEvent(e.Name);
    }

    internal FlowAction CopyFor(FlowGraph owner)
    {
        var copy = (FlowAction)MemberwiseClone();
        copy.graph = owner;
        copy.entered = copy.finished = false;
        return copy;
    }
}
