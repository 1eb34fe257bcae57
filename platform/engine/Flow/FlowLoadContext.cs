namespace Engine.Flow;

/// <summary>What an action's <see cref="FlowAction.Prepare"/> sees of the graph being loaded, and how it reports an error.</summary>
public sealed class FlowLoadContext
{
    readonly FlowLoader loader;
    internal JsonLocation Location { get; set; } = JsonLocation.Root;

    internal FlowLoadContext(FlowLoader loader) => this.loader = loader;

    public string File => loader.File;
    public string GraphName => loader.GraphName;
    public string StateName { get; internal set; } = "";

    /// <summary>An error at the action, or at one of its fields; throw what it returns.</summary>
    public FlowLoadException Error(string message, string? field = null) =>
        loader.Error(field == null ? Location : Location.Property(field), message);

    public bool HasEvent(string name) => loader.Events.Contains(name);
}
