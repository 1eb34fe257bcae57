using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// The gallery: a scene that shows every "Menu/&lt;Name&gt;" template in turn, opened with its
/// sample data and its tweens at their end, then the services' overlays with theirs, and the
/// script that saves each one to DIR/&lt;Name&gt;.png (the next one shows on the Tab key).
/// </summary>
public sealed class MenuGallery : Component
{
    public const string SceneName = "gallery";
    public const Key NextKey = Key.Tab;
    /// <summary>Frames each screen stands before its picture, so lazily built glyphs are in.</summary>
    public const int SettleFrames = 3;

    int index = -1;
    Menu? shown;
    Node? shownOverlay;

    /// <summary>
    /// The screens the lobby shows, pictured over the lobby's own background; every other one
    /// stands on the play view (the range's field and archer).
    /// </summary>
    public static readonly HashSet<string> OverLobby =
    [
        "MenuGameTitle", "MenuGameTypeSelect", "MenuGameModeSelect", "MenuSingleTypeSelect", "MenuPvpTypeSelect",
        "MenuClassicCheckShortcutSelect", "MenuHelp", "MenuLanguageSelect", "MenuTopPoint", "MenuBottomSubOption",
        "MenuCreditFab", "MenuCover", "MenuCoverShade", "MenuTapToContinue",
        "MenuShop", "MenuItemShop", "MenuCreditShop", "MenuNewItemUnlock", "MenuBoost",
        "MenuMission", "MenuMissionAndAtt", "MenuPrize", "MenuAttendanceReward", "MenuRewardAdList",
        "MenuGpg", "MenuGpgAchievements", "MenuGpgLeaderboards", "MenuGpgSlots", "MenuQuorvanMoreGames",
    ];

    /// <summary>
    /// The screens whose empty state (a new player's record, nothing opened yet) differs from
    /// their sample: pictured first, before any sample has filled the record, as "&lt;Name&gt;-empty".
    /// </summary>
    public static readonly string[] EmptyToo = ["MenuClassicCheckSelect", "MenuMission", "MenuAttendanceReward", "MenuRewardAdList", "MenuBottomSubOption"];
    public const string EmptySuffix = "-empty";

    Node? lobbyBackdrop;

    /// <summary>The screens in picture order: (picture name, template, whether it shows its sample).</summary>
    static IEnumerable<(string picture, string template, bool sample)> Screens =>
        EmptyToo.Select(n => (n + EmptySuffix, n, false)).Concat(MenuTemplates.Names.Select(n => (n, n, true)));

    /// <summary>Every picture's name: the screens (the empty states first), then the overlays.</summary>
    public static IEnumerable<string> Pictures => Screens.Select(s => s.picture).Concat(ServiceOverlayLayouts.Samples.Select(s => s.name));

    public static void Build(Scene scene)
    {
        RangeScene.BuildBackdrop(scene);
        IconAtlas.Build();
        Node? lobby = null;
        MenuRig.Build(rig =>
        {
            lobby = new Node("LobbyBackdrop", rig.Back.Node);
            RectTransform.Of(lobby).Stretch();
            MainLobby.BuildBackdrop(lobby);
            lobby.SetActive(false);
        });
        new Node("Gallery").AddComponent<MenuGallery>().lobbyBackdrop = lobby;
    }

    protected override void Start() => ShowNext();

    protected override void Update()
    {
        if (Input.KeyPressed(NextKey)) ShowNext();
    }

    void ShowNext()
    {
        if (shown.Exists())
        {
            shown.Disable();
            if (shown.menuLifeType == MenuLifeType.Instant) shown.Node.Destroy();
        }
        shown = null;
        if (shownOverlay.Exists()) shownOverlay!.Destroy();
        shownOverlay = null;
        var screens = Screens.ToList();
        if (++index >= screens.Count)
        {
            int overlay = index - screens.Count;
            lobbyBackdrop?.SetActive(false);
            if (overlay < ServiceOverlayLayouts.Samples.Length) shownOverlay = ServiceOverlayLayouts.Samples[overlay].show();
            return;
        }
        var (_, template, sample) = screens[index];
        lobbyBackdrop?.SetActive(OverLobby.Contains(template));
        var manager = MenuManager.Instance.Live();
        if (manager != null) shown = Show(manager, template, sample);
    }

    /// <summary>Opens the screen with its sample data (unless told not to) and brings its opening to the end at once; null when the template has no menu.</summary>
    public static Menu? Show(MenuManager manager, string name, bool sample = true)
    {
        var menu = manager.OpenMenu<Menu>(name);
        if (menu == null) return null;
        if (sample) (menu as IMenuSample ?? menu.Node.GetComponent<IMenuSample>())?.ShowSample();
        (menu as ITweenedMenu)?.CompleteTweens();
        return menu;
    }

    /// <summary>Writes the script that pictures every screen into the folder; the folder may not contain spaces (the script format splits on them).</summary>
    public static string WriteScript(string folder)
    {
        var dir = Path.GetFullPath(folder);
        if (dir.Any(char.IsWhiteSpace)) throw new ArgumentException($"The gallery folder may not contain spaces: '{dir}'.");
        Directory.CreateDirectory(dir);
        var text = new StringBuilder();
        foreach (var name in Pictures)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"wait {SettleFrames}");
            text.AppendLine(CultureInfo.InvariantCulture, $"screenshot {Path.Combine(dir, name + ".png")}");
            text.AppendLine("key tab");
        }
        text.AppendLine("quit");
        // A folder of our own with a random name (0700), so nobody can plant a link where it goes.
        var file = Path.Combine(Directory.CreateTempSubdirectory("archery-gallery-").FullName, "gallery.txt");
        using (var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write))
        using (var writer = new StreamWriter(stream)) writer.Write(text.ToString());
        return file;
    }

    /// <summary>Removes a script <see cref="WriteScript"/> made, with its folder.</summary>
    public static void DeleteScript(string file)
    {
        try
        {
            File.Delete(file);
            Directory.Delete(Path.GetDirectoryName(file)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The gallery script {file} could not be removed ({e.Message}).");
        }
    }
}
