using System.Globalization;

namespace Services;

/// <summary>
/// Settings of the outside services: ids, keys, hosts and switches. Each is read from the
/// environment variable of the program's prefix + its name unless code set it (the host's
/// options, tests); before the program names its prefix the environment is not read.
/// Values are never written to the log: some are secrets.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The program's prefix of the settings' environment variables; null until it names one.</summary>
    public static string? EnvironmentPrefix { get; private set; }

    /// <summary>Names the prefix the settings' environment variables share. Process-wide: a world reset keeps it.</summary>
    public static void UseEnvironmentPrefix(string prefix) => EnvironmentPrefix = prefix;

    // Names of the settings.
    public const string Offline = "OFFLINE";
    public const string Country = "COUNTRY";
    public const string InstalledApps = "INSTALLED_APPS";
    public const string StoreReceiptKey = "STORE_RECEIPT_KEY";
    public const string StoreInitDelay = "STORE_INIT_DELAY";
    public const string StoreInitFails = "STORE_INIT_FAILS";
    public const string StoreFailCode = "STORE_FAIL_CODE";
    public const string StorePage = "STORE_PAGE";
    public const string AdLatency = "AD_LATENCY";
    public const string AdFill = "AD_FILL";
    public const string AdLoadFails = "AD_LOAD_FAILS";
    public const string AdShowFails = "AD_SHOW_FAILS";
    public const string AdSilent = "AD_SILENT";
    public const string AdLoadTimeout = "AD_LOAD_TIMEOUT";
    public const string AdRewardedUnit = "AD_REWARDED_UNIT";
    public const string AdInterstitialUnit = "AD_INTERSTITIAL_UNIT";
    public const string AdBannerUnit = "AD_BANNER_UNIT";
    public const string CatalogueHost = "CATALOGUE_HOST";
    public const string AppPackage = "APP_PACKAGE";
    public const string DeveloperPage = "DEVELOPER_PAGE";
    /// <summary>Another game's store page, with {0} for its package id.</summary>
    public const string StoreAppPage = "STORE_APP_PAGE";
    /// <summary>The support server that grants the support reward (scheme, host and port).</summary>
    public const string SupportHost = "SUPPORT_HOST";
    /// <summary>This game's id at the support server.</summary>
    public const string SupportGameId = "SUPPORT_GAME_ID";
    public const string TermsPage = "TERMS_PAGE";
    public const string PrivacyPage = "PRIVACY_PAGE";
    public const string SocialPage = "SOCIAL_PAGE";
    public const string HelpPage = "HELP_PAGE";
    public const string HelpPageKorean = "HELP_PAGE_KO";

    static readonly Dictionary<string, string?> overrides = new(StringComparer.Ordinal);
    static readonly object gate = new();

    /// <summary>Sets a value for this process; null clears it back to the environment.</summary>
    public static void Set(string name, string? value)
    {
        lock (gate) overrides[name] = value;
    }

    /// <summary>Forgets every value set by code.</summary>
    public static void Reset()
    {
        lock (gate) overrides.Clear();
    }

    public static string? Get(string name)
    {
        lock (gate)
            if (overrides.TryGetValue(name, out var set) && set != null) return set;
        if (EnvironmentPrefix == null) return null;
        var env = Environment.GetEnvironmentVariable(EnvironmentPrefix + name);
        return string.IsNullOrEmpty(env) ? null : env;
    }

    /// <summary>The environment's value of a setting, whatever code set (for secrets that come only from there); null before the program names its prefix.</summary>
    public static string? GetFromEnvironment(string name)
    {
        if (EnvironmentPrefix == null) return null;
        var env = Environment.GetEnvironmentVariable(EnvironmentPrefix + name);
        return string.IsNullOrEmpty(env) ? null : env;
    }

    public static string GetString(string name, string fallback = "") => Get(name) ?? fallback;

    /// <summary>"1", "true", "yes" and "on" (any case) are true; anything else is the fallback.</summary>
    public static bool GetBool(string name, bool fallback = false)
    {
        var v = Get(name);
        if (v == null) return fallback;
        return v.Trim().ToLowerInvariant() switch
        {
            "1" or "true" or "yes" or "on" => true,
            "0" or "false" or "no" or "off" => false,
            _ => fallback,
        };
    }

    /// <summary>A number in invariant notation; a missing or unreadable value is the fallback.</summary>
    public static double GetNumber(string name, double fallback)
    {
        var v = Get(name);
        return v != null && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : fallback;
    }

    public static int? GetInt(string name)
    {
        var v = Get(name);
        return v != null && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>A comma-separated list, trimmed, without empty entries.</summary>
    public static IReadOnlyList<string> GetList(string name) =>
        (Get(name) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The network is unreachable (the --offline option or the setting).</summary>
    public static bool IsOffline => GetBool(Offline);
}
