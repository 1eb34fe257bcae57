namespace Game.Tests.Services;

/// <summary>The service tests change process-wide settings; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServiceCollection
{
    public const string Name = "Services";
}
