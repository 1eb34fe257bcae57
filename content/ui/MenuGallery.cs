using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Scenes;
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

    /// <summary>Every picture's name: the screens, then the overlays.</summary>
    public static IEnumerable<string> Pictures => MenuTemplates.Names.Concat(ServiceOverlayLayouts.Samples.Select(s => s.name));

    public static void Build(Scene scene)
    {
        RangeScene.BuildBackdrop(scene);
        IconAtlas.Build();
        MenuRig.Build();
        new Node("Gallery").AddComponent<MenuGallery>();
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
        var names = MenuTemplates.Names.ToList();
        if (++index >= names.Count)
        {
            int overlay = index - names.Count;
            if (overlay < ServiceOverlayLayouts.Samples.Length) shownOverlay = ServiceOverlayLayouts.Samples[overlay].show();
            return;
        }
        var manager = MenuManager.Instance.Live();
        if (manager != null) shown = Show(manager, names[index]);
    }

    /// <summary>Opens the screen with its sample data and brings its opening to the end at once; null when the template has no menu.</summary>
    public static Menu? Show(MenuManager manager, string name)
    {
        var menu = manager.OpenMenu<Menu>(name);
        if (menu == null) return null;
        (menu as IMenuSample ?? menu.Node.GetComponent<IMenuSample>())?.ShowSample();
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
