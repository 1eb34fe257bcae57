using Engine.Core;

/// <summary>Keeps its own object when created (the sample of a component caching what it sits on).</summary>
public sealed class SampleInjectCode : Component
{
    public Node? _trans;

    protected override void Awake() => _trans = Node;
}
