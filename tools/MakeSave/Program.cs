/*
 * Converts between JSON bodies and encrypted save files through SaveMaker, in one of two modes. If
 * --dump is given it wins, and the other mode's options are ignored; otherwise --type, --body and
 * --out are all required. The exit code is 0 on success, 1 for a handled error and 2 for missing
 * options.
 */
using System.Globalization;
using MakeSave;

// Usage: MakeSave --type TYPE --body BODY.json --out FILE.bytes [--assets content/assets]
//        MakeSave --dump FILE.bytes [--assets content/assets]   (the body as JSON in the --body form)
var options = new Dictionary<string, string>(StringComparer.Ordinal);
// Arguments are taken as name and value pairs; a repeated name keeps its last value, and an odd
// one at the end is dropped.
for (int i = 0; i + 1 < args.Length; i += 2) options[args[i]] = args[i + 1];
if (options.TryGetValue("--dump", out var dumpFile))
{
    try
    {
        SaveMaker.UseContent(options.GetValueOrDefault("--assets", Path.Combine("content", "assets")));
        Console.WriteLine(SaveMaker.Dump(File.ReadAllBytes(dumpFile)));
        return 0;
    }
    catch (Exception e) when (e is ArgumentException or IOException or InvalidDataException or System.Text.Json.JsonException or InvalidOperationException or System.Security.Cryptography.CryptographicException or FormatException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
}
if (!options.TryGetValue("--type", out var typeName) || !options.TryGetValue("--body", out var bodyFile) || !options.TryGetValue("--out", out var outFile))
{
    Console.Error.WriteLine("usage: MakeSave --type TYPE --body BODY.json --out FILE.bytes [--assets content/assets] | --dump FILE.bytes [--assets content/assets]");
    return 2;
}
try
{
    // Must run before Make, which encrypts with the key pair from the mounted content folder.
    SaveMaker.UseContent(options.GetValueOrDefault("--assets", Path.Combine("content", "assets")));
    var type = SaveMaker.FindType(typeName);
    // A fixed write time keeps the packaged file the same from build to build.
    var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
    var bytes = SaveMaker.Make(type, File.ReadAllText(bodyFile), stamp);
    // GetFullPath gives even a bare file name a parent folder to create.
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outFile))!);
    File.WriteAllBytes(outFile, bytes);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{outFile}: {bytes.Length} bytes, body {type}"));
    return 0;
}
catch (Exception e) when (e is ArgumentException or IOException or System.Text.Json.JsonException or InvalidOperationException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
