using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// The encrypted file store at work on "dataSample": shown as "a=N b=N str=S" when active; change
/// draws new values, save writes them (read back to check), load reads them again, and the
/// folder button opens the data folder. With no "dataSample" anywhere it starts a new record.
/// </summary>
public sealed class SampleMenuFile : Component
{
    public const string FilePath = "dataSample";
    public const int StringLength = 15;
    public const string Characters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    const int MaxNumber = 100;

    public SampleDataObj data = new(0, 0, "");
    public Text? dataText;

    /// <summary>The random draws of change; tests give their own.</summary>
    public Random random = Draws.Shared;

    protected override void OnEnable() => ButtonAct_Load();

    protected override void OnDisable() => data.b.Listener -= OnB;

    public void ButtonAct_Load()
    {
        data.b.Listener -= OnB;
        data = FileManager.ReadFileBodyFromInternalPath<SampleDataObj>(FilePath, false) ?? new SampleDataObj(0, 0, "");
        // A record saved without its text reads back with none.
        data.str ??= "";
        // A new listener hears the value at once, which draws the record.
        data.b.Listener += OnB;
    }

    public bool ButtonAct_Save() => FileManager.WriteFileBodyToInternalPath(FilePath, data, true);

    public void ButtonAct_Change()
    {
        data.a = random.Next(MaxNumber);
        data.str = string.Create(StringLength, random, static (span, r) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = Characters[r.Next(Characters.Length)];
        });
        // Announced: the listener draws the whole record.
        data.b.Value = random.Next(MaxNumber);
    }

    public void ButtonAct_OpenFolder() => FolderLink.Open(FileManager.internalPath);

    void OnB(int _) => Draw();

    public string Shown => string.Create(CultureInfo.InvariantCulture, $"a={data.a} b={data.b.Value} str={data.str}");

    void Draw()
    {
        if (dataText != null) dataText.Content = Shown;
    }
}
