using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// The game's texts by key in the current language: one comma-separated table with a column
/// per language (or an older one-language key = value table), a phone variant of each key
/// (key + " Mobile"), right-to-left shaping, and "OnLocalize" to the scene after a change.
/// The state is class-wide; a scene may also hold the component, with extra key = value tables.
/// </summary>
public sealed class Localization : Component
{
    public const string Folder = "Local";
    public const string DefaultAssetName = "Localize";
    public const string LanguagePref = "Language";
    public const string KeyRecord = "KEY";
    public const string English = "english";
    public const string MobileSuffix = " Mobile";
    const string KeptObjectName = "_Localization";

    static Localization? mInstance;
    static LocalOptionProvider? primeLocalOption;
    static string[] knownLanguagesList = [];
    static LocalOption option;
    static bool localizationHasBeenSet;
    static readonly Dictionary<string, string> mOldDictionary = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string[]> mDictionary = new(StringComparer.Ordinal);
    static int mLanguageIndex = -1;
    static string mLanguage = "";

    /// <summary>Optional key = value tables, each named after its language.</summary>
    public TextAsset[] languages = [];

    /// <summary>The language keys of the loaded table (its header's, or the one of a key = value table).</summary>
    public static IReadOnlyList<string> knownLanguages => knownLanguagesList;

    /// <summary>The display option of the language last selected.</summary>
    public static LocalOption currentOption => option;

    /// <summary>The option provider in force, when one was found at start-up.</summary>
    public static LocalOptionProvider? PrimeLocalOption => primeLocalOption;

    /// <summary>The current language key ("" until one is selected); setting it selects a language.</summary>
    public static string language
    {
        get => mLanguage;
        set => Request(value);
    }

    /// <summary>The same as <see cref="language"/>.</summary>
    public static string currentLanguage
    {
        get => mLanguage;
        set => Request(value);
    }

    /// <summary>The multi-language table, after making sure a language has been requested.</summary>
    public static IReadOnlyDictionary<string, string[]> dictionary
    {
        get
        {
            EnsureRequested();
            return mDictionary;
        }
    }

    public static bool isActive => mInstance.Live() != null;

    /// <summary>The component: the one in the loaded scenes, else a new object kept across scene loads.</summary>
    public static Localization instance
    {
        get
        {
            if (mInstance.Live() is { } live) return live;
            var found = World.FindObjectOfType<Localization>();
            if (found != null) return mInstance = found;
            var node = new Node(KeptObjectName);
            SceneManager.KeepAcrossLoads(node);
            return mInstance = node.AddComponent<Localization>();
        }
    }

    /// <summary>The table's name under "Local/": the provider's, else "Localize".</summary>
    public static string LocalAssetName =>
        primeLocalOption != null && !string.IsNullOrEmpty(primeLocalOption.localAssetName) ? primeLocalOption.localAssetName : DefaultAssetName;

    /// <summary>Start-up: takes the option provider of highest priority and selects the stored (or the device's) language.</summary>
    public static void LoadLocalOption()
    {
        var providers = Resources.LoadAll<LocalOptionProvider>(Folder);
        if (providers.Count == 0) return;
        foreach (var p in providers)
            if (primeLocalOption == null || p.priority > primeLocalOption.priority) primeLocalOption = p;
        RequestStartLanguage();
    }

    /// <summary>Forgets the tables, the language and the provider: a new world starts unloaded.</summary>
    public static void ResetForNewWorld()
    {
        mInstance = null;
        primeLocalOption = null;
        knownLanguagesList = [];
        option = LocalOption.Null;
        localizationHasBeenSet = false;
        mOldDictionary.Clear();
        mDictionary.Clear();
        mLanguageIndex = -1;
        mLanguage = "";
    }

    /// <summary>The option of a language key in the provider in force; the empty option when there is none.</summary>
    public static LocalOption GetLocalOption(string localCode)
    {
        if (primeLocalOption == null) return LocalOption.Null;
        foreach (var o in primeLocalOption.localData)
            if (o.localCode == localCode) return o;
        return LocalOption.Null;
    }

    /// <summary>
    /// The text of a key in the current language: its " Mobile" variant first, then the key;
    /// a cell the language lacks shows English; a key without any text gives the key itself.
    /// Right-to-left languages get the text shaped.
    /// </summary>
    public static string Get(string key)
    {
        EnsureRequested();
        var text = Lookup(key, mLanguageIndex) ?? key;
        return option.isRTL ? ArabicShaper.Shape(text) : text;
    }

    /// <summary>The text of a key in any column of the table, shaped by that language's option; the key when there is none.</summary>
    public static string GetIn(string languageKey, string key)
    {
        EnsureRequested();
        int column = ColumnOf(languageKey);
        if (column < 0) return Get(key);
        var text = Lookup(key, column) ?? key;
        return GetLocalOption(languageKey).isRTL ? ArabicShaper.Shape(text) : text;
    }

    /// <summary>Whether the key has a record in the table in use (the " Mobile" variant is not tried).</summary>
    public static bool Exists(string key) =>
        mLanguageIndex != -1 ? mDictionary.ContainsKey(key) : mOldDictionary.ContainsKey(key);

    static string? Lookup(string key, int column)
    {
        if (column == -1)
            return mOldDictionary.GetValueOrDefault(key + MobileSuffix) ?? mOldDictionary.GetValueOrDefault(key);
        var mobile = key + MobileSuffix;
        if ((Cell(mobile, column) ?? Cell(key, column)) is { } own) return own;
        int english = ColumnOf(English);
        if (english < 0 || english == column) return null;
        return Cell(mobile, english) ?? Cell(key, english);
    }

    /// <summary>A record's non-empty text in a column.</summary>
    static string? Cell(string key, int column) =>
        mDictionary.TryGetValue(key, out var texts) && column < texts.Length && texts[column].Length > 0 ? texts[column] : null;

    static int ColumnOf(string languageKey) =>
        mDictionary.TryGetValue(KeyRecord, out var header) ? Array.IndexOf(header, languageKey) : -1;

    static void EnsureRequested()
    {
        if (!localizationHasBeenSet) RequestStartLanguage();
    }

    /// <summary>The stored language, else the device's, else English: a stored key the table lacks never leaves the game without texts.</summary>
    static void RequestStartLanguage()
    {
        // Only the first refusal is said: the fallbacks after it would repeat the same news.
        Request(DevicePrefs.GetString(LanguagePref, Pref.GetDefaultLanguage()));
        if (mLanguage.Length == 0) Request(Pref.GetDefaultLanguage(), say: false);
        if (mLanguage.Length == 0) Request(English, say: false);
        // Asked once per run, even when no table was found.
        localizationHasBeenSet = true;
    }

    static string TablePath => Folder + "/" + LocalAssetName;

    static void Request(string value, bool say = true)
    {
        if (value == mLanguage) return;
        if (string.IsNullOrEmpty(value))
        {
            Refuse(value, say);
            return;
        }
        if (mDictionary.Count == 0)
        {
            TextAsset? table = null;
            bool firstLook = !localizationHasBeenSet;
            if (firstLook) table = Resources.Load<TextAsset>(TablePath);
            localizationHasBeenSet = true;
            if (table == null || !LoadCSV(table))
            {
                if (firstLook)
                {
                    // Said once, naming the file; the languages refused because of it say nothing more.
                    Log.Warning(table == null
                        ? $"The text table \"{TablePath}\" is missing; every text shows its key."
                        : $"The text table \"{TablePath}\" has no header of a key and languages; every text shows its key.");
                }
                if (Resources.Load<TextAsset>(value) is { } single) Load(single);
                else Refuse(value, say: false);
                return;
            }
        }
        if (SelectLanguage(value)) return;
        if (mInstance.Live() is { } live && live.languages.FirstOrDefault(a => a.Name == value) is { } asset)
        {
            Load(asset);
            return;
        }
        Refuse(value, say && mDictionary.Count > 0);
    }

    /// <summary>A language that cannot be used is forgotten (the next start falls back to the device's); the texts in force stay.</summary>
    static void Refuse(string value, bool say)
    {
        DevicePrefs.DeleteKey(LanguagePref);
        DevicePrefs.Save();
        if (say && value.Length > 0)
            Log.Warning($"The language {Log.Quote(value)} is not in the text table \"{TablePath}\"; '{(mLanguage.Length > 0 ? mLanguage : "none")}' stays.");
    }

    /// <summary>Reads a comma-separated table; false when its header has fewer than two cells. A quote never closed is logged with its line.</summary>
    public static bool LoadCSV(TextAsset asset)
    {
        var reader = new ByteReader(asset)
        {
            UnclosedQuote = line => Log.Warning($"The text table \"{Folder}/{asset.Name}\": the quote opened on line {line} is never closed; that line is read without it, and reading goes on."),
        };
        var header = reader.ReadCSV();
        if (header == null || header.Count < 2) return false;
        header[0] = KeyRecord;
        knownLanguagesList = header.Skip(1).ToArray();
        mDictionary.Clear();
        AddCSV(header);
        while (reader.ReadCSV() is { } record) AddCSV(record);
        return true;
    }

    /// <summary>Enters a record: key = its first cell, texts = the others; a repeated key keeps its first record.</summary>
    public static void AddCSV(List<string> record)
    {
        if (record.Count < 2) return;
        mDictionary.TryAdd(record[0], record.Skip(1).ToArray());
    }

    /// <summary>Moves to a column of the loaded table; false (and nothing changed) when the table lacks the language.</summary>
    public static bool SelectLanguage(string languageKey)
    {
        int column = ColumnOf(languageKey);
        if (column < 0) return false;
        mOldDictionary.Clear();
        mLanguageIndex = column;
        mLanguage = languageKey;
        option = GetLocalOption(languageKey);
        Store(languageKey);
        RequireGlyphs(column);
        Broadcast();
        return true;
    }

    /// <summary>Uses a key = value table named after its language.</summary>
    public static void Load(TextAsset asset) => Set(asset.Name, new ByteReader(asset).ReadDictionary());

    /// <summary>Uses a key = value table for a language.</summary>
    public static void Set(string languageName, Dictionary<string, string> table)
    {
        mLanguage = languageName;
        option = GetLocalOption(languageName);
        Store(languageName);
        mOldDictionary.Clear();
        foreach (var (k, v) in table) mOldDictionary[k] = v;
        localizationHasBeenSet = false;
        mLanguageIndex = -1;
        knownLanguagesList = [languageName];
        var font = option.ResolveFont() ?? Font.Default;
        font.Require(Codepoints(mOldDictionary.Values));
        Broadcast();
    }

    static void Store(string languageKey)
    {
        DevicePrefs.SetString(LanguagePref, languageKey);
        DevicePrefs.Save();
    }

    /// <summary>Has the faces of the language's font (and the default chain) build their atlases once with this column's and English's texts.</summary>
    static void RequireGlyphs(int column)
    {
        int english = ColumnOf(English);
        var texts = new List<string>();
        foreach (var (key, record) in mDictionary)
        {
            if (key == KeyRecord) continue;
            if (column < record.Length) texts.Add(option.isRTL ? ArabicShaper.Shape(record[column]) : record[column]);
            if (english >= 0 && english < record.Length) texts.Add(record[english]);
        }
        var codepoints = Codepoints(texts);
        (option.ResolveFont() ?? Font.Default).Require(codepoints);
        Font.Default.Require(codepoints);
    }

    static HashSet<int> Codepoints(IEnumerable<string> texts)
    {
        var set = new HashSet<int>();
        foreach (var t in texts)
            foreach (var r in t.EnumerateRunes()) set.Add(r.Value);
        return set;
    }

    /// <summary>"OnLocalize" to everything in the loaded scenes.</summary>
    static void Broadcast()
    {
        foreach (var scene in SceneManager.LoadedScenes.Append(SceneManager.KeptScene).Distinct())
            foreach (var root in scene.Roots.ToArray())
                BroadcastOnLocalize(root);
    }

    /// <summary>Calls <see cref="ILocalize.OnLocalize"/> on every enabled component under <paramref name="root"/> (itself included) in active nodes.</summary>
    public static void BroadcastOnLocalize(Node root)
    {
        foreach (var node in root.SelfAndDescendants().ToArray())
        {
            if (!node.ActiveInHierarchy) continue;
            foreach (var c in node.Components.ToArray())
                if (c is ILocalize l && c.IsAlive && c.Enabled) l.OnLocalize();
        }
    }

    protected override void Awake()
    {
        if (mInstance.Live() is { } other && other != this)
        {
            Node.Destroy();
            return;
        }
        mInstance = this;
        SceneManager.KeepAcrossLoads(Node);
        if (mOldDictionary.Count == 0 && mDictionary.Count == 0)
        {
            Request(DevicePrefs.GetString(LanguagePref, Pref.GetDefaultLanguage()));
            if (mLanguage.Length == 0 && languages.Length > 0) Request(languages[0].Name);
        }
    }

    protected override void OnEnable()
    {
        if (mInstance.Live() == null) mInstance = this;
    }

    protected override void OnDisable()
    {
        localizationHasBeenSet = false;
        mLanguageIndex = -1;
        mDictionary.Clear();
        mOldDictionary.Clear();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
