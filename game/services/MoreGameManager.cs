using System.Collections;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The cross-promotion catalogue, fetched once a start: the index on the configured host, this
/// game's board, then its pictures one at a time; with no host, the packaged catalogue. Sets
/// <see cref="isOpen"/> when done; any fault leaves it closed for the run.
/// </summary>
public sealed class MoreGameManager : ModelOnScene<MoreGameManager>
{
    public const string PACKAGE = "PACKAGE";
    public const string IndexPath = "/moregame/main.json";
    public const float CountryWaitSeconds = 2f;
    const float CountrySampleSeconds = 0.1f;
    public const int MaxPictureBytes = 1024 * 1024;
    public const int MaxPictureSide = 512;
    /// <summary>A picture of exactly this size is the host's placeholder for "none".</summary>
    public const int PlaceholderSide = 8;

    public List<MoreGameInfo> moreGames = new();
    public Dictionary<string, Texture> urlImg = new(StringComparer.Ordinal);
    public string[] layoutUrls = [];
    public bool isOpen;

    /// <summary>The download under way, once started; its result reaches the catalogue in the next frame.</summary>
    public Task? Loading { get; private set; }

    /// <summary>This game's own package id (a setting).</summary>
    public static string MyAppPackage => ServiceSettings.GetString(ServiceSettings.AppPackage, "com.quorvan.archery");

    protected override void OnInstanceAwake()
    {
        SharedControl.MoreGamesReady = () => Instance.Exists() && Instance!.isOpen;
        SharedControl.OpenMoreGames = OpenForHome;
    }

    /// <summary>The way home opens the screen, which sends "HOME" when it closes; without a screen, "HOME" now.</summary>
    static void OpenForHome()
    {
        var manager = MenuManager.Instance.Live();
        var template = Engine.Assets.Resources.Load<Engine.Assets.Template>(MenuManager.MenuFolder + "/" + MenuQuorvanMoreGames.TemplateName);
        var menu = manager != null && template != null ? manager.OpenMenu<MenuQuorvanMoreGames>(template) : null;
        if (menu != null) menu.openedForHome = true;
        else FsmEntity.SendEventToCurrent(SharedControl.HomeEvent);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        urlImg.Clear();
        moreGames.Clear();
        isOpen = false;
        StartRoutine(DoWaitNativeUtil());
    }

    IEnumerator DoWaitNativeUtil()
    {
        float end = Time.GameTime + CountryWaitSeconds;
        while ((NativeUtility.Instance?.myCountry ?? "").Length == 0 && Time.GameTime <= end) yield return Wait.Seconds(CountrySampleSeconds);
        string host = ServiceSettings.GetString(ServiceSettings.CatalogueHost);
        if (host.Length == 0)
        {
            moreGames = PackagedCatalogue.Load();
            isOpen = true;
            yield break;
        }
        string country = NativeUtility.Instance?.myCountry ?? "";
        string myApp = MyAppPackage;
        Loading = Task.Run(() => Fetch(host.TrimEnd('/') + IndexPath, myApp, country));
    }

    /// <summary>Off the main thread: downloads and reads; the result is handed over through the main-thread queue.</summary>
    async Task Fetch(string indexUrl, string myApp, string country)
    {
        var index = await BoundedHttp.GetAsync(indexUrl, MoreGameCatalogue.MaxDocumentBytes).ConfigureAwait(false);
        string board = index == null ? "" : MoreGameCatalogue.ReadIndex(Encoding.UTF8.GetString(index), myApp);
        if (board.Length == 0) return;
        var boardBytes = await BoundedHttp.GetAsync(board, MoreGameCatalogue.MaxDocumentBytes).ConfigureAwait(false);
        if (boardBytes == null || !MoreGameCatalogue.ReadBoard(Encoding.UTF8.GetString(boardBytes), myApp, country, out var layout, out var games)) return;
        var pictures = new Dictionary<string, Texture>(StringComparer.Ordinal);
        foreach (var url in layout.Concat(games.Select(g => g.imgURL)))
        {
            if (url.Length == 0 || pictures.ContainsKey(url)) continue;
            if (await LoadPicture(url).ConfigureAwait(false) is { } picture) pictures[url] = picture;
        }
        foreach (var g in games)
            if (pictures.TryGetValue(g.imgURL, out var t)) (g.texture, g.imgLoadComplete) = (t, true);
        MainThread.Post(() =>
        {
            if (!this.Exists()) return;
            layoutUrls = layout;
            foreach (var (url, picture) in pictures) urlImg[url] = picture;
            moreGames = games;
            isOpen = true;
        });
    }

    /// <summary>A picture within 1 MB and 512x512; the 8x8 placeholder and anything else count as none.</summary>
    public static async Task<Texture?> LoadPicture(string url)
    {
        var bytes = await BoundedHttp.GetAsync(url, MaxPictureBytes).ConfigureAwait(false);
        return bytes == null ? null : AcceptPicture(url, bytes);
    }

    public static Texture? AcceptPicture(string name, byte[] bytes)
    {
        var texture = EncodedPicture.Decode(name, bytes, MaxPictureSide, MaxPictureSide, out _);
        return texture == null || (texture.Width == PlaceholderSide && texture.Height == PlaceholderSide) ? null : texture;
    }
}
