using System.Globalization;
using MakeSave;

// Usage: MakeSave --type TYPE --body BODY.json --out FILE.bytes [--assets content/assets]
//        MakeSave --dump FILE.bytes [--assets content/assets]
var options = new Dictionary<string, string>(StringComparer.Ordinal);
for (int i = 0; i + 1 < args.Length; i += 2) options[args[i]] = args[i + 1];
const string Usage = "usage: MakeSave --type TYPE --body BODY.json --out FILE.bytes [--assets content/assets]\n       MakeSave --dump FILE.bytes [--assets content/assets]";
try
{
    SaveMaker.UseContent(options.GetValueOrDefault("--assets", Path.Combine("content", "assets")));
    if (options.TryGetValue("--dump", out var dumpFile))
    {
        // The body on standard output, its type on standard error: the output is the --body file itself.
        var (bodyType, json) = SaveMaker.Dump(File.ReadAllBytes(dumpFile));
        Console.Error.WriteLine($"{dumpFile}: body {bodyType}");
        Console.WriteLine(json);
        return 0;
    }
    if (!options.TryGetValue("--type", out var typeName) || !options.TryGetValue("--body", out var bodyFile) || !options.TryGetValue("--out", out var outFile))
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
    var type = SaveMaker.FindType(typeName);
    // A fixed write time keeps the packaged file the same from build to build.
    var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
    var bytes = SaveMaker.Make(type, File.ReadAllText(bodyFile), stamp);
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outFile))!);
    File.WriteAllBytes(outFile, bytes);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{outFile}: {bytes.Length} bytes, body {type}"));
    return 0;
}
catch (Exception e) when (e is ArgumentException or IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException
    or System.Security.Cryptography.CryptographicException or NotSupportedException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
