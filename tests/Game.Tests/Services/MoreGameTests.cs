/*
 * Checks the catalogue of other games from its small rules up to the whole download. The country
 * filter and the board reader are called directly with JSON built by Entry and Board, and picture
 * acceptance with generated PNG bytes. For the full path, LoopbackHost serves files over real
 * HTTP, the settings point the game at it, and WaitOpen carries the game through the country wait,
 * the download and the hand-over. In those tests the files and the host setting must be in place
 * before the TestGame is created.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Raylib_cs;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class MoreGameTests : IDisposable
{
    const string MyApp = "com.quorvan.archery";

    /// <summary>
    /// The class holds no game: a test that needs one creates it itself, after its settings are
    /// made.
    /// </summary>
    public void Dispose() => ServiceSettings.Reset();

    /// <summary>
    /// A filled allow list must name the country, and a deny list hides the countries it names.
    /// Matching is case-sensitive, so "KR" does not allow "kr", and "all" stands for every country
    /// in either list. With no country known, an allow list hides the game and two empty lists show
    /// it, while the text "null" is hidden even when only "us" is denied.
    /// </summary>
    [Theory]
    [InlineData("jp|kr", "", "kr", true)]
    [InlineData("us", "", "kr", false)]
    [InlineData("", "kr|jp", "kr", false)]
    [InlineData("", "us", "kr", true)]
    [InlineData("KR", "", "kr", false)]
    [InlineData("all", "", "kr", true)]
    [InlineData("", "all", "kr", false)]
    [InlineData("", "", "", true)]
    [InlineData("kr", "", "", false)]
    [InlineData("", "us", "null", false)]
    public void The_country_filter_follows_the_allow_and_deny_lists(string allow, string deny, string country, bool shown) =>
        Assert.Equal(shown, MoreGameCatalogue.Shown(allow, deny, country));

    /// <summary>
    /// The icon address carries no extension, since the reader appends ".png". In this raw string
    /// single braces are JSON and double ones insert a value.
    /// </summary>
    static string Entry(string package, string icon = "http://h/icon", string allow = "", string deny = "") =>
        $$"""{"IMG_URL":"{{icon}}","AOS_PACKAGE":"{{package}}","AOS_ALLOW_CONTRY_CODE":"{{allow}}","AOS_DENY_CONTRY_CODE":"{{deny}}"}""";

    /// <summary>
    /// The deny argument goes in as raw JSON, so a case can pass null, and a string must bring its
    /// own quotes.
    /// </summary>
    static string Board(string deny, params string[] entries) =>
        $$"""{"DENY_APPID":{{deny}},"BG_IMG_URL_COL":"http://h/bg","PACKAGE":[{{string.Join(",", entries)}}]}""";

    [Theory]
    [InlineData("\"\"", true)]
    [InlineData("null", true)]
    [InlineData("\"empty\"", true)]
    [InlineData("\"com.other.game|" + MyApp + "\"", false)]
    public void A_board_that_denies_this_game_is_refused(string deny, bool accepted) =>
        Assert.Equal(accepted, MoreGameCatalogue.ReadBoard(Board(deny, Entry("com.a.b")), MyApp, "kr", out _, out _));

    [Fact]
    public void Only_reverse_domain_packages_with_web_icons_other_than_this_game_are_listed()
    {
        // Four of the six entries are dropped without refusing the board: this game itself, a
        // malformed package id, a file address as icon and an empty icon.
        Assert.True(MoreGameCatalogue.ReadBoard(Board("\"\"",
            Entry("com.good.one"), Entry(MyApp), Entry("not a package"), Entry("com.bad.icon", "file:///etc/passwd"),
            Entry("com.no.icon", ""), Entry("com.good.two")), MyApp, "", out var layout, out var games));
        Assert.Equal(["com.good.one", "com.good.two"], games.Select(g => g.appID));
        Assert.Equal("http://h/icon.png", games[0].imgURL);
        Assert.Equal("http://h/bg.png", layout[0]);
        // Board writes a single background address; the absent one is read as an empty string.
        Assert.Equal("", layout[1]);
    }

    /// <summary>
    /// Besides text that is not a JSON object, a missing list, an entry lacking its package field
    /// and deeply nested arrays fail the whole board. An entry that has its fields but holds a bad
    /// value is merely skipped, as the test above shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"DENY_APPID\":\"\"}")]
    [InlineData("{\"DENY_APPID\":\"\",\"PACKAGE\":[{\"IMG_URL\":\"http://h/i\"}]}")]
    [InlineData("{\"DENY_APPID\":\"\",\"PACKAGE\":[[[[[[[[[[1]]]]]]]]]]}")]
    public void A_damaged_board_fails(string json) =>
        Assert.False(MoreGameCatalogue.ReadBoard(json, MyApp, "kr", out _, out _));

    /// <summary>
    /// ExportImage writes to a path, so the bytes take a detour through a temporary file whose GUID
    /// name avoids clashes. The image is native memory that the garbage collector does not free,
    /// hence the finally.
    /// </summary>
    static byte[] Png(int w, int h)
    {
        var file = Path.Combine(Path.GetTempPath(), $"more-{Guid.NewGuid():N}.png");
        var image = Raylib.GenImageColor(w, h, new Color(10, 200, 10, 255));
        try
        {
            Raylib.ExportImage(image, file);
            return File.ReadAllBytes(file);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(64, true)]
    [InlineData(8, false)]
    [InlineData(600, false)]
    public void Pictures_are_kept_only_between_the_placeholder_and_the_size_limit(int side, bool kept) =>
        Assert.Equal(kept, MoreGameManager.AcceptPicture("p", Png(side, side)) != null);

    [Fact]
    public void With_no_host_the_packaged_catalogue_opens()
    {
        using var game = new TestGame();
        // One second beyond the country wait, as the catalogue is not due to open before that
        // ends.
        game.Host.Seconds(MoreGameManager.CountryWaitSeconds + 1);
        var manager = MoreGameManager.Instance!;
        Assert.True(manager.isOpen);
        Assert.True(SharedControl.MoreGamesReady());
        Assert.All(manager.moreGames, g => Assert.True(g.imgLoadComplete && MoreGameCatalogue.IsPackageId(g.appID)));
        Assert.True(manager.moreGames.Count >= 3 * 2);
    }

    sealed class LoopbackHost : IDisposable
    {
        readonly HttpListener listener = new();
        /// <summary>
        /// Keys are absolute URL paths with their leading slash, such as "/a.png", compared
        /// case-sensitively. Other paths answer 404.
        /// </summary>
        readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
        public string Root { get; }

        public LoopbackHost()
        {
            // HttpListener needs an explicit port in its prefix. Binding a socket to port 0 makes
            // the system pick a free one, whose number is read before the probe stops.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Root = $"http://127.0.0.1:{port}";
            listener.Prefixes.Add(Root + "/");
            listener.Start();
            _ = Task.Run(Serve);
        }

        public void Put(string path, byte[] body) => files[path] = body;
        public void Put(string path, string body) => Put(path, Encoding.UTF8.GetBytes(body));

        async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext c;
                // Closing the listener makes the pending call throw, which is how this background
                // loop ends.
                try { c = await listener.GetContextAsync(); } catch (Exception) { return; }
                if (files.TryGetValue(c.Request.Url!.AbsolutePath, out var body))
                {
                    c.Response.ContentLength64 = body.Length;
                    await c.Response.OutputStream.WriteAsync(body);
                }
                else c.Response.StatusCode = 404;
                c.Response.Close();
            }
        }

        public void Dispose() => listener.Close();
    }

    /// <summary>Runs past the country wait, lets the download finish, then the frame that hands it over.</summary>
    static bool WaitOpen(TestGame game)
    {
        game.Host.Seconds(MoreGameManager.CountryWaitSeconds + 0.5f);
        var loading = MoreGameManager.Instance!.Loading;
        Assert.NotNull(loading);
        // The download runs in real time, not in game frames, so the test thread blocks here. The
        // minute's limit turns a hang into a failure, and Wait would rethrow an exception from the
        // task.
        Assert.True(loading.Wait(TimeSpan.FromMinutes(1)));
        game.Host.Frames(2);
        return MoreGameManager.Instance.isOpen;
    }

    [Fact]
    public void A_catalogue_on_a_loopback_host_lists_the_filtered_games_whose_icons_arrived()
    {
        using var server = new LoopbackHost();
        // The JSON ends in two closing braces, so insertion needs three. The index maps the app id
        // to a category and the category to its board's address.
        server.Put(MoreGameManager.IndexPath, $$$"""{"APPS":{"{{{MyApp}}}":"sport"},"CATEGORYS":{"sport":"{{{server.Root}}}/board.json"}}""");
        server.Put("/board.json", Board("\"\"",
            Entry("com.shown.game", server.Root + "/a"),
            Entry("com.placeholder.icon", server.Root + "/b"),
            Entry("com.other.country", server.Root + "/a", allow: "us")));
        server.Put("/a.png", Png(64, 64));
        server.Put("/b.png", Png(8, 8));
        ServiceSettings.Set(ServiceSettings.CatalogueHost, server.Root);
        using var game = new TestGame(country: "kr");

        Assert.True(WaitOpen(game));
        var games = MoreGameManager.Instance!.moreGames;
        Assert.Equal(["com.shown.game", "com.placeholder.icon"], games.Select(g => g.appID));
        // The game with the 8-pixel picture stays in the list, only marked as having no loaded
        // icon. The entry allowed for "us" is gone, because the country is "kr".
        Assert.Equal([true, false], games.Select(g => g.imgLoadComplete));
    }

    [Fact]
    public void A_host_with_a_damaged_index_leaves_the_catalogue_closed()
    {
        using var server = new LoopbackHost();
        server.Put(MoreGameManager.IndexPath, "{ not json");
        ServiceSettings.Set(ServiceSettings.CatalogueHost, server.Root);
        using var game = new TestGame();
        // A configured host that fails does not fall back to the packaged catalogue.
        Assert.False(WaitOpen(game));
    }
}
