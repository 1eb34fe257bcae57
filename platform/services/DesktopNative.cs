using System.Globalization;

namespace Services;

/// <summary>
/// The desktop's answers to the device questions a phone's native helpers answer: the country
/// (the setting, else the region of the user's locale) and whether another app is installed
/// (a configured list of package ids).
/// </summary>
public static class DesktopNative
{
    /// <summary>A two-letter country code in lower case, or empty when none can be read.</summary>
    public static string CountryCode()
    {
        var set = ServiceSettings.Get(ServiceSettings.Country);
        if (set != null) return IsCountryCode(set.Trim()) ? set.Trim().ToLowerInvariant() : "";
        try
        {
            var culture = CultureInfo.CurrentCulture;
            if (culture.Equals(CultureInfo.InvariantCulture) || string.IsNullOrEmpty(culture.Name)) return "";
            var region = new RegionInfo(culture.Name).TwoLetterISORegionName;
            return IsCountryCode(region) ? region.ToLowerInvariant() : "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    static bool IsCountryCode(string code) => code.Length == 2 && code.All(char.IsAsciiLetter);

    /// <summary>True when the package id is in the configured list of installed apps.</summary>
    public static bool IsAppInstalled(string packageId) =>
        !string.IsNullOrWhiteSpace(packageId)
        && ServiceSettings.GetList(ServiceSettings.InstalledApps).Contains(packageId.Trim(), StringComparer.Ordinal);
}
