/*
 * Picks one benchmark from the command line: the first pattern that matches runs and returns, and
 * arguments that match none go to BenchmarkDotNet's own switcher.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        ZelPackage.GameIdentity.Apply();
        // The window benchmark runs on its own: BenchmarkDotNet cannot time a window's frames.
        if (args is ["render", "--shots", var shots, ..])
        {
            Directory.CreateDirectory(shots);
            RenderBench.Run(shots);
            return;
        }
        // Must stay below the --shots test, because "render --shots out" matches this wider
        // pattern too.
        if (args is ["render", ..])
        {
            RenderBench.Run();
            return;
        }
        switch (args)
        {
            case ["startup", var other, ..]:
                StartupBench.Run(other);
                return;
            case ["startup"]:
                StartupBench.Run();
                return;
            // StartupBench starts this same program again with this word or "plain-range", so both
            // must equal its command constants.
            case ["empty-window", ..]:
                StartupBench.EmptyWindow();
                return;
            case ["plain-range", var file, ..]:
                StartupBench.PlainRangeChild(file);
                return;
        }
        if (args is ["physics", ..])
        {
            PhysicsPileBench.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
