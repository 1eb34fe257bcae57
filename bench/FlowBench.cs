using BenchmarkDotNet.Attributes;
using Engine.Flow;

namespace Bench;

/// <summary>
/// Event dispatch through a 20-state ring whose states call static operations on entry:
/// 10,000 events per invocation, and the reported times are per event (goal: median under 2 microseconds).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class FlowBench
{
    public const int Events = 10_000;
    const int States = 20;

    public static class Steps
    {
        public static int Count;
        public static void Step() => Count++;
        public static void Add(int n) => Count += n;
    }

    FlowGraph graph = null!;

    [GlobalSetup]
    public void Setup()
    {
        FlowRegistry.RegisterOperations(typeof(Steps));
        var states = Enumerable.Range(0, States).Select(i => $$"""
            "s{{i}}": {
              "actions": [
                { "type": "CallStatic", "operation": "Steps.Step" },
                { "type": "CallStatic", "operation": "Steps.Add", "argument": { "var": "n" } }
              ],
              "transitions": { "NEXT": "s{{(i + 1) % States}}", "BACK": "s{{(i + States - 1) % States}}" }
            }
            """);
        var json = $$"""{ "name": "bench", "start": "s0", "variables": { "n": { "int": 2 } }, "states": { {{string.Join(",", states)}} } }""";
        graph = new FlowGraph(FlowGraphDefinition.Parse(json, "bench.json"));
        graph.Start();
    }

    [Benchmark(OperationsPerInvoke = Events)]
    public void Dispatch()
    {
        for (int i = 0; i < Events; i++) graph.SendEvent("NEXT");
    }
}
