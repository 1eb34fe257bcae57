/*
 * Prints benchmark figures to the console as a Markdown table, under a line naming the machine and
 * its load. Both machine facts are read from Linux's /proc files; where those can't be read, the
 * text gets shorter or says "unknown" and the table is still printed.
 */
using System.Globalization;

namespace Bench;

/// <summary>The benchmarks' figures as one table (both sides, their ratio, the goal), with the machine and its load.</summary>
internal static class BenchTable
{
    public readonly record struct Row(string Measure, double Game, double Plain, string Unit, double Goal);

    public static void Print(IEnumerable<Row> rows)
    {
        Console.WriteLine();
        Console.WriteLine($"machine: {Machine()}; load average {LoadAverage()}");
        Console.WriteLine("| measure | game | plain | ratio | goal |");
        Console.WriteLine("|---|---|---|---|---|");
        // The invariant culture keeps the decimal point on a machine set to a decimal comma.
        // Figures of 3 and 2 give a ratio of 1.50x.
        foreach (var r in rows)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Measure} | {r.Game:F2} {r.Unit} | {r.Plain:F2} {r.Unit} | {r.Game / r.Plain:F2}x | <= {r.Goal:F2}x |"));
    }

    /// <summary>Cores and processor model.</summary>
    public static string Machine()
    {
        string model = "";
        try
        {
            // Splitting into at most two pieces keeps a colon inside the model's name; with no
            // matching line the name stays empty and is left out below.
            model = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim() ?? "";
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return $"{Environment.ProcessorCount} cores{(model.Length > 0 ? ", " + model : "")}, {Environment.OSVersion.VersionString}";
    }

    /// <summary>The 1, 5 and 15 minute load averages, or "unknown".</summary>
    public static string LoadAverage()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return string.Join(" ", parts.Take(3));
        }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }
}
