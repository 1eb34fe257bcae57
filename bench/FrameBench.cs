using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosts;

namespace Bench;

/// <summary>One headless frame of a scene of 1,000 nodes, each with one per-frame component.</summary>
[MemoryDiagnoser, MedianColumn]
public class FrameBench
{
    sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += Time.DeltaTime;
    }

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) new Node($"n{i}").AddComponent<Spinner>();
        host.Frames(2);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
