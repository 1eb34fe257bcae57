using Engine.Core;

namespace Engine.Flow;

/// <summary>
/// A running state machine made from a <see cref="FlowGraphDefinition"/>. Events are handled
/// one at a time: an event sent while one of this graph's actions runs is queued and handled
/// when that action returns (the rest of the old state's actions are then skipped), so nothing
/// recurses. A state whose actions have all finished receives "FINISHED". When its owner
/// component or node is being destroyed, or <see cref="Stop"/> is called, the graph stops
/// as soon as the running action returns.
/// </summary>
public sealed class FlowGraph
{
    public const string FinishedEvent = "FINISHED";
    /// <summary>More state changes than this in one dispatch is a loop of instant states: the graph stops with an error.</summary>
    public const int MaxStepsPerDispatch = 1000;

    enum PendingKind { Event, Return }
    readonly record struct Pending(PendingKind Kind, string? Event);

    readonly FlowAction[][] actionsByState;
    readonly Queue<Pending> queue = new();
    FlowState? active;
    FlowState? previous;
    FlowAction[] actions = [];
    int entered;
    int finishedCount;
    bool finishedSent;
    int entrySerial;
    bool pumping;
    bool exiting;
    bool stopRequested;
    int steps;

    public FlowGraph(FlowGraphDefinition definition, Component? owner = null)
    {
        Definition = definition;
        Owner = owner;
        Variables = new FlowVariables(definition.Defaults);
        actionsByState = new FlowAction[definition.States.Length][];
        foreach (var s in definition.States)
            actionsByState[s.Index] = Array.ConvertAll(s.Actions, a => a.CopyFor(this));
    }

    public FlowGraphDefinition Definition { get; }
    public string Name => Definition.Name;
    /// <summary>The component the graph runs on; the graph stops when it or its node is destroyed.</summary>
    public Component? Owner { get; }
    internal FlowVariables Variables { get; }

    public bool IsStarted { get; private set; }
    public bool IsStopped { get; private set; }
    public bool IsRunning => IsStarted && !IsStopped;

    /// <summary>The active state's name; null before the start.</summary>
    public string? ActiveStateName => active?.Name;
    public string? PreviousStateName => previous?.Name;

    /// <summary>The event names of the active state's transitions, in file order.</summary>
    public IReadOnlyList<string> ActiveTransitionEvents => active?.EventNames ?? [];

    public bool HasTransition(string eventName) => active != null && active.Transitions.ContainsKey(eventName);

    /// <summary>Enters the start state (running its enter steps now).</summary>
    public void Start()
    {
        if (IsStarted) throw new InvalidOperationException($"Graph {Name} has already started.");
        IsStarted = true;
        pumping = true;
        try
        {
            steps = 0;
            ChangeState(Definition.Start);
            Run();
        }
        finally
        {
            pumping = false;
        }
    }

    /// <summary>Sends a named event; an event the active state has no transition for is ignored.</summary>
    public void SendEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsRunning || exiting || stopRequested) return;
        queue.Enqueue(new Pending(PendingKind.Event, name));
        Pump();
    }

    /// <summary>Returns to the previous state (its enter steps run again); nothing when there is none.</summary>
    public void ReturnToPrevious()
    {
        if (!IsRunning || exiting || stopRequested) return;
        queue.Enqueue(new Pending(PendingKind.Return, null));
        Pump();
    }

    /// <summary>Stops the graph: the active state's actions get their exit steps and nothing runs afterwards.</summary>
    public void Stop()
    {
        if (IsStopped) return;
        stopRequested = true;
        if (!pumping) DoStop();
    }

    /// <summary>The per-frame step of every unfinished action of the active state (the runner calls this each frame).</summary>
    public void Update()
    {
        if (!IsRunning || pumping) return;
        pumping = true;
        try
        {
            steps = 0;
            int serial = entrySerial;
            for (int i = 0; i < entered; i++)
            {
                var a = actions[i];
                if (a.finished) continue;
                a.CallUpdate();
                if (CheckStop()) return;
                if (queue.Count > 0 || finishedCount == actions.Length) Run();
                if (IsStopped || serial != entrySerial) return;
            }
            Run();
        }
        finally
        {
            pumping = false;
        }
    }

    internal void OnActionFinished()
    {
        finishedCount++;
        // A finish from a callback outside the graph's own steps is handled at once.
        if (!pumping && !exiting) Pump();
    }

    void Pump()
    {
        if (pumping) return;
        pumping = true;
        try
        {
            steps = 0;
            Run();
        }
        finally
        {
            pumping = false;
        }
    }

    void Run()
    {
        while (!IsStopped)
        {
            if (CheckStop()) return;
            if (queue.Count > 0)
            {
                Apply(queue.Dequeue());
                continue;
            }
            if (active == null) return;
            if (entered < actions.Length)
            {
                var a = actions[entered++];
                a.entered = true;
                a.CallEnter();
                continue;
            }
            if (!finishedSent && finishedCount == actions.Length)
            {
                finishedSent = true;
                Apply(new Pending(PendingKind.Event, FinishedEvent));
                continue;
            }
            return;
        }
    }

    void Apply(Pending p)
    {
        if (p.Kind == PendingKind.Return)
        {
            if (previous == null) return;
            Trace(FlowTraceKind.Return, active!.Name, null, previous.Name);
            ChangeState(previous);
            return;
        }
        active!.Transitions.TryGetValue(p.Event!, out var target);
        // Every state gets "FINISHED"; tracing it only where it leads somewhere keeps traces readable.
        if (target != null || p.Event != FinishedEvent) Trace(FlowTraceKind.Event, active.Name, p.Event, target?.Name);
        if (target == null) return;
        FlowTrace.Report(p.Event!);
        ChangeState(target);
    }

    void ChangeState(FlowState target)
    {
        if (++steps > MaxStepsPerDispatch)
        {
            Log.Error($"Flow graph {Name} ({Definition.File}) changed state more than {MaxStepsPerDispatch} times in one step, last into \"{target.Name}\": a loop of instant states. The graph stops.");
            stopRequested = true;
            return;
        }
        ExitActive();
        var from = active;
        if (from != null) previous = from;
        active = target;
        actions = actionsByState[target.Index];
        foreach (var a in actions) a.finished = false;
        entered = 0;
        finishedCount = 0;
        finishedSent = false;
        entrySerial++;
        Trace(FlowTraceKind.Enter, target.Name, null, from?.Name);
        FlowTrace.Report(target.Name);
    }

    void ExitActive()
    {
        exiting = true;
        try
        {
            for (int i = 0; i < entered; i++)
            {
                var a = actions[i];
                a.entered = false;
                a.CallExit();
            }
        }
        finally
        {
            exiting = false;
            entered = 0;
        }
    }

    bool CheckStop()
    {
        if (!stopRequested && !OwnerGone()) return false;
        DoStop();
        return true;
    }

    bool OwnerGone()
    {
        if (Owner == null) return false;
        if (Owner.IsDestroyRequested || !Owner.IsAlive) return true;
        for (var n = Owner.Node; n != null; n = n.Parent)
            if (n.IsDestroyRequested || !n.IsAlive) return true;
        return false;
    }

    void DoStop()
    {
        if (IsStopped) return;
        IsStopped = true;
        queue.Clear();
        if (active != null) Trace(FlowTraceKind.Stop, active.Name, null, null);
        ExitActive();
    }

    void Trace(FlowTraceKind kind, string state, string? ev, string? target) =>
        FlowTrace.Sink?.Invoke(new FlowTraceEntry(Time.FrameCount, kind, Name, state, ev, target));

    // ---- variables ----

    (FlowValueKind kind, int slot) Slot(string name, FlowValueKind kind)
    {
        var v = Definition.FindVariable(name) ?? throw new KeyNotFoundException($"Graph {Name} has no variable \"{name}\".");
        if (v.kind != kind)
            throw new InvalidOperationException($"Variable \"{name}\" of graph {Name} is {FlowVariables.Word(v.kind)}, not {FlowVariables.Word(kind)}.");
        return v;
    }

    public bool HasVariable(string name) => Definition.FindVariable(name) != null;

    public int GetInt(string name) => Variables.Ints[Slot(name, FlowValueKind.Int).slot];
    public void SetInt(string name, int value) => Variables.Ints[Slot(name, FlowValueKind.Int).slot] = value;
    public float GetFloat(string name) => Variables.Floats[Slot(name, FlowValueKind.Float).slot];
    public void SetFloat(string name, float value) => Variables.Floats[Slot(name, FlowValueKind.Float).slot] = value;
    public bool GetBool(string name) => Variables.Bools[Slot(name, FlowValueKind.Bool).slot];
    public void SetBool(string name, bool value) => Variables.Bools[Slot(name, FlowValueKind.Bool).slot] = value;
    public string GetText(string name) => Variables.Texts[Slot(name, FlowValueKind.Text).slot];
    public void SetText(string name, string value) => Variables.Texts[Slot(name, FlowValueKind.Text).slot] = value ?? "";

    public override string ToString() => $"FlowGraph {Name} in {ActiveStateName ?? "(not started)"}";
}
