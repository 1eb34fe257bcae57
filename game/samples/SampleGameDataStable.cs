using ZelPackage;

/// <summary>A sample run-time state asset of "Model": it keeps the values its asset holds at start-up.</summary>
public sealed class SampleGameDataStable : ModelStable<SampleGameDataStable>
{
    public int a;
    public int b;
}
