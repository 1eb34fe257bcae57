using Tests.Shared;

namespace Services.Tests;

/// <summary>The cases of a store theory: the embedded store, then Redis (skipped, naming the package, without it).</summary>
public sealed class EmbeddedStoreAttribute : Xunit.Sdk.DataAttribute
{
    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["embedded"]];
}

public sealed class RedisStoreAttribute : Xunit.Sdk.DataAttribute
{
    public RedisStoreAttribute()
    {
        if (RedisServer.CannotStart is { } why) Skip = why;
    }

    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["redis"]];
}
