/*
 * Turns the two downloaded JSON texts into a board address and then a list of promoted games.
 * MoreGameManager calls ReadIndex first, fetches the address it returns, and passes that text to
 * ReadBoard with the player's country. Both go through Parse, and bad input comes back as an empty
 * string or false rather than a JSON exception. The work runs off the main thread, so the methods
 * use only their arguments and constant tables.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Reads the cross-promotion index and board. Documents are bounded (size and depth); a
/// package id must be reverse-domain and a picture address absolute http(s), or the entry is
/// dropped; every other fault fails the document.
/// </summary>
public static partial class MoreGameCatalogue
{
    /// <summary>
    /// Caps the download in bytes and, in Parse, the decoded text in characters; UTF-8 decoding
    /// never yields more characters than bytes.
    /// </summary>
    public const int MaxDocumentBytes = 256 * 1024;
    const int MaxDepth = 8;
    public const string PictureEnding = ".png";
    const string Empty = "empty";
    const string All = "all";
    const char Separator = '|';
    const int CountryLength = 2;

    /// <summary>The six layout pictures' keys, in download order.</summary>
    public static readonly string[] LayoutKeys = ["BG_IMG_URL_COL", "GOTIT_IMG_URL", "ICONBACK_IMG_URL", "MORE_IMG_URL", "START_IMG_URL", "X_IMG_URL"];

    /// <summary>
    /// At least two dotted parts, each starting with a letter: "com.quorvan.archery" passes, while
    /// "archery" and "com.2048.game" do not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex ReverseDomain();

    public static bool IsPackageId(string id) => id.Length <= 255 && ReverseDomain().IsMatch(id);

    /// <summary>
    /// Gives null for empty, oversized, too deep or malformed text. The caller owns the document
    /// and must finish reading its elements before disposing it.
    /// </summary>
    static JsonDocument? Parse(string json)
    {
        if (json.Length == 0 || json.Length > MaxDocumentBytes) return null;
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The object check comes first because TryGetProperty throws on any other kind. A missing key
    /// and a non-string value both read as empty.
    /// </summary>
    static string Text(JsonElement obj, string key) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>The board's address for this game, or empty on any fault.</summary>
    public static string ReadIndex(string json, string myApp)
    {
        using var doc = Parse(json);
        if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object) return "";
        var root = doc.RootElement;
        if (!root.TryGetProperty("APPS", out var apps) || !root.TryGetProperty("CATEGORYS", out var categories)) return "";
        // Two lookups: APPS maps the package id to a category, and CATEGORYS maps that category to
        // the board's address.
        string category = Text(apps, myApp);
        if (category.Length == 0) return "";
        string board = Text(categories, category);
        return BoundedHttp.IsWebAddress(board) ? board : "";
    }

    /// <summary>Reads a board: false when it is refused or faulty; else the layout addresses and the entries that pass the filters.</summary>
    public static bool ReadBoard(string json, string myApp, string country, out string[] layout, out List<MoreGameInfo> games)
    {
        // Filled before the first exit, so a refused board still has one empty address per layout
        // key. A fault found midway can leave earlier entries in games, so the lists count only
        // when the result is true.
        layout = LayoutKeys.Select(_ => "").ToArray();
        games = new List<MoreGameInfo>();
        using var doc = Parse(json);
        if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object) return false;
        var root = doc.RootElement;
        if (!root.TryGetProperty("DENY_APPID", out var denyValue) || !root.TryGetProperty("PACKAGE", out var entries)
            || entries.ValueKind != JsonValueKind.Array) return false;
        string deny = denyValue.ValueKind == JsonValueKind.String ? denyValue.GetString() ?? "" : "";
        // One list for the whole board: "com.a|com.b" refuses it to both of those games. The word
        // "empty" stands for no list.
        if (deny.Length > 0 && deny != Empty && deny.Split(Separator).Contains(myApp, StringComparer.Ordinal)) return false;
        for (int i = 0; i < LayoutKeys.Length; i++)
        {
            // The document gives addresses without their ending. A missing key leaves only ".png",
            // which is no web address, so that slot stays empty and the others keep their index in
            // LayoutKeys.
            string address = Text(root, LayoutKeys[i]) + PictureEnding;
            layout[i] = BoundedHttp.IsWebAddress(address) ? address : "";
        }
        foreach (var entry in entries.EnumerateArray())
        {
            // A wrong shape or an absent key fails the whole board, whereas the value checks
            // further down skip just the one entry.
            if (entry.ValueKind != JsonValueKind.Object) return false;
            foreach (var key in new[] { "IMG_URL", "AOS_PACKAGE", "AOS_ALLOW_CONTRY_CODE", "AOS_DENY_CONTRY_CODE" })
                if (!entry.TryGetProperty(key, out _)) return false;
            string icon = Text(entry, "IMG_URL");
            string package = Text(entry, "AOS_PACKAGE");
            if (icon.Length == 0 || package.Length == 0 || package == myApp) continue;
            if (!IsPackageId(package) || !BoundedHttp.IsWebAddress(icon + PictureEnding)) continue;
            if (!Shown(Text(entry, "AOS_ALLOW_CONTRY_CODE"), Text(entry, "AOS_DENY_CONTRY_CODE"), country)) continue;
            games.Add(new MoreGameInfo { appID = package, imgURL = icon + PictureEnding });
        }
        return true;
    }

    /// <summary>The country filter; an unknown country sees only entries with no allow and no deny list.</summary>
    public static bool Shown(string allow, string deny, string country)
    {
        // A deny of "all" wins over any allow list.
        if (deny == All) return false;
        bool hasAllow = allow.Length > 0 && allow != All;
        bool noDeny = deny.Length == 0;
        if (country.Length == 0 || country == NativeUtility.NoCountry) return !hasAllow && noDeny;
        // A real allow list decides alone and deny is not consulted: allow "us|gb" with deny "gb"
        // still shows the entry in "gb".
        if (hasAllow) return allow.Split(Separator).Any(p => Matches(p, country));
        if (!noDeny) return !deny.Split(Separator).Any(p => Matches(p, country));
        return true;
    }

    /// <summary>
    /// Compares only the first two characters, case included: "USA" matches "US" but "us" does not.
    /// Shorter text must be equal, so the empty piece after a trailing separator matches no
    /// two-letter country.
    /// </summary>
    static bool Matches(string piece, string country) =>
        piece.Length >= CountryLength && country.Length >= CountryLength
            ? string.CompareOrdinal(piece, 0, country, 0, CountryLength) == 0
            : piece == country;
}
