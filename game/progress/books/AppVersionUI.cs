/*
 * Writes the program's version into a text label whenever the component is enabled, reading it
 * from assembly metadata through the static Version property.
 */
using System.Globalization;
using System.Reflection;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The application's version, as "VERSION 1.0.0".</summary>
public sealed class AppVersionUI : Component
{
    public const string Format = "VERSION {0}";

    public Text? versionText;

    protected override void OnEnable()
    {
        if (versionText != null) versionText.Content = string.Format(CultureInfo.InvariantCulture, Format, Version);
    }

    /// <summary>The program's informational version without its build suffix ("1.0.0+commit" reads "1.0.0").</summary>
    public static string Version
    {
        get
        {
            // GetEntryAssembly can return null, for example under a native host; the assembly
            // holding this class then answers.
            var assembly = Assembly.GetEntryAssembly() ?? typeof(AppVersionUI).Assembly;
            var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString() ?? "";
            // Without a plus sign IndexOf gives -1 and the text, possibly empty, is returned
            // whole.
            int plus = text.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? text : text[..plus];
        }
    }
}
