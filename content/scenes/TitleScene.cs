using Engine.Assets;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;

namespace Content;

/// <summary>The title, the first thing a player sees: its chain asks what it must, then loads the lobby.</summary>
public static class TitleScene
{
    public const string Name = "title";
    public const string NextScene = MainScene.Name;
    /// <summary>Seconds between two steps of the title's chain.</summary>
    public const float WaitForStart = 1f;
    /// <summary>Text rows whose characters one step hands to the fonts.</summary>
    public const int GlyphRowsPerStep = 24;

    /// <summary>The content the stages draw on: targets, archer, gear and effects.</summary>
    public static readonly string[] NextSceneContent =
    [
        TargetDict.Folder, BowTemplates.Folder, CharacterTemplates.Folder, GearTemplates.ScopeFolder,
        GearTemplates.QuiverFolder, GearTemplates.StringFolder, GearTemplates.ArrowFolder,
        EffectTemplates.Folder, FragmentTemplates.Folder, Skies.Folder,
    ];

    public static void Build(Scene scene)
    {
        IconAtlas.Build();
        MenuRig.Build(rig =>
        {
            // The title screen opens by itself when enabled: the manager must not park it.
            rig.Manager.startAndAllMenuDisable = false;
            Resources.Load<Template>(MenuTemplates.Folder + "/" + TitleLayouts.StartScreenName)!.Instantiate(rig.Main.Node);
        });
    }

    /// <summary>
    /// The start page's load work, one small step at a time so the bar follows it: the current
    /// language's characters to its fonts' next glyph atlases, the music loops synthesised, and
    /// the next scene's content read. Yields the share done after each step.
    /// </summary>
    public static IEnumerable<float> Preparation()
    {
        var steps = new List<Action>();
        steps.AddRange(GlyphSteps());
        foreach (var music in AudioContent.MusicNames)
            steps.Add(() => Resources.Load<AudioClip>(AudioContent.ClipPath(music)));
        foreach (var folder in NextSceneContent)
            foreach (var path in Resources.PathsUnder(folder))
                steps.Add(() => Resources.Load<object>(path));
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i]();
            yield return (i + 1f) / steps.Count;
        }
    }

    /// <summary>The language's texts (and English, the fallback of a missing cell) in batches of rows, each batch one step.</summary>
    static IEnumerable<Action> GlyphSteps()
    {
        var table = Localization.dictionary;
        if (!table.TryGetValue(Localization.KeyRecord, out var header)) yield break;
        int column = Array.IndexOf(header, Localization.language);
        int english = Array.IndexOf(header, Localization.English);
        bool rtl = Localization.currentOption.isRTL;
        var font = Localization.currentOption.ResolveFont() ?? Font.Default;
        var rows = table.Where(r => r.Key != Localization.KeyRecord).Select(r => r.Value).ToList();
        for (int first = 0; first < rows.Count; first += GlyphRowsPerStep)
        {
            var batch = rows.Skip(first).Take(GlyphRowsPerStep).ToList();
            yield return () =>
            {
                var codepoints = new HashSet<int>();
                foreach (var row in batch)
                {
                    if (column >= 0 && column < row.Length) Add(codepoints, rtl ? ArabicShaper.Shape(row[column]) : row[column]);
                    if (english >= 0 && english < row.Length) Add(codepoints, row[english]);
                }
                font.Require(codepoints);
                if (font != Font.Default) Font.Default.Require(codepoints);
            };
        }
    }

    static void Add(HashSet<int> codepoints, string text)
    {
        foreach (var rune in text.EnumerateRunes()) codepoints.Add(rune.Value);
    }
}
