using System.Text.RegularExpressions;

namespace Play.Tests;

/// <summary>The committed scripts, copied into a test's folder with their screenshots sent there.</summary>
static class WindowScripts
{
    public static string Copy(string dir, string name)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", name));
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        var file = Path.Combine(dir, name);
        File.WriteAllText(file, text);
        return file;
    }
}
