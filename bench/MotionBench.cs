/*
 * Times one headless frame while a fixed set of tweens runs; the setup builds them and runs two
 * frames before the measurement.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosts;
using Engine.Motion;

namespace Bench;

/// <summary>One headless frame with 2,000 running tweens (moves, scales and number tweens). Goal: under 0.3 ms.</summary>
[MemoryDiagnoser]
public class MotionBench
{
    const int Count = 2000;
    HeadlessHost host = null!;
    float sink;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            var node = new Node($"n{i}");
            // The remainder shares out the kinds: 667 moves, 667 scales and 666 number tweens.
            Tween t = (i % 3) switch
            {
                0 => node.TweenLocalPosition(new System.Numerics.Vector3(i, 1, 0), 10f),
                1 => node.TweenScale(2f, 10f),
                _ => Tweens.Float(0, 1, 10f, v => sink = v),
            };
            // Looping keeps them running past their 10 seconds, so later frames carry the same
            // load.
            t.SetLoops(-1, LoopType.Yoyo);
        }
        host.Frames(2);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
