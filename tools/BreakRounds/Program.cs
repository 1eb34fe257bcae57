/*
 * Reads the options, lets SeasonFiles.Rewrite do the work and prints a line per file once all are
 * written. The exit code is 0 on success, 1 for a file, JSON or season error and 2 for bad
 * arguments.
 */
using System.Globalization;
using BreakRounds;

// Usage: BreakRounds [--assets content/assets] [--spread-zero]
// Rewrites the round rows of every Break season file from the season's own ranges.
var assets = Path.Combine("content", "assets");
bool spreadZero = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // As the last argument, --assets has no value and falls through to the usage message.
        case "--assets" when i + 1 < args.Length:
            assets = args[++i];
            break;
        case "--spread-zero":
            spreadZero = true;
            break;
        default:
            Console.Error.WriteLine("usage: BreakRounds [--assets content/assets] [--spread-zero]");
            return 2;
    }
}
try
{
    foreach (var (file, rounds) in SeasonFiles.Rewrite(assets, Content.PileTemplates.BonusCansId, spreadZero))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{file}: {rounds} rounds"));
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
