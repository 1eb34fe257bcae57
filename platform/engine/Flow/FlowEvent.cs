namespace Engine.Flow;

/// <summary>
/// An action field that names an event of its graph; at load it must be an event some
/// transition of the graph listens for, so a misspelt event fails the load.
/// </summary>
public readonly struct FlowEvent
{
    internal FlowEvent(string name) => Name = name;

    /// <summary>The event name, or null when the field was left out.</summary>
    public string? Name { get; }
    public bool IsSet => Name != null;
    public override string ToString() => Name ?? "";
}
