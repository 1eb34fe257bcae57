namespace Engine.Flow;

public enum FlowTraceKind
{
    /// <summary>An event reached the graph; Target is the state it leads to, or null when the active state ignores it.</summary>
    Event,
    /// <summary>The graph returned to its previous state (Target).</summary>
    Return,
    /// <summary>A state was entered (State), coming from Target (null at the start).</summary>
    Enter,
    /// <summary>The graph stopped in State.</summary>
    Stop,
    /// <summary>A step (State) of something that is not a graph, named by Graph; Target is its detail or null.</summary>
    Step,
}
