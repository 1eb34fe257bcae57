using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// A look at every language of the text table: a row each with its name, "start" and
/// "notEnoughCredit" in its own font. Prints how many characters no face could draw per row.
/// "Load" at (360, 1180) runs the scene-load graph of <see cref="SceneLoadScene"/>: to the range
/// through the in-between scene, ending with "LOADED".
/// </summary>
public static class TextsScene
{
    public const string Name = "texts";
    const float SafeMargin = 24f;
    /// <summary>The rows end above the "Load" button.</summary>
    const float RowsBottom = 1120f;
    const float Gap = 12f;
    const float BodySize = 26f;
    const float NameWidth = 220f, StartWidth = 150f;
    static readonly Color Paper = Color.FromHex("#F5F5F5");
    static readonly Color Ink = Color.FromHex("#263238");
    static readonly Color Rule = Color.FromHex("#263238") with { A = 0.15f };
    static readonly string[] Keys = ["start", "notEnoughCredit"];

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create("Canvas");
        Image.Create(canvas.Node, "Paper", Paper).RectTransform.Stretch();
        canvas.Node.AddComponent<Report>();
        IconAtlas.Build();
        MenuRig.Build(rig =>
            Theme.Button(rig.Back.Node, "Load", SceneLoadScene.LoadKey, ButtonStyle.Primary, SceneLoadScene.LoadButton)
                .Node.AddComponent<OnButtonFsmEvent>().eventName = SceneLoadScene.LoadEvent);
        new Node("SceneLoadScene").AddComponent<SceneLoadScene>();
    }

    /// <summary>Lays the rows out once the table is loaded (start-up has run) and prints what each lacks.</summary>
    sealed class Report : Component
    {
        protected override void Start()
        {
            var languages = Localization.knownLanguages;
            if (languages.Count == 0)
            {
                Console.WriteLine("[texts] no text table");
                return;
            }
            float rowHeight = (RowsBottom - SafeMargin) / languages.Count;
            for (int i = 0; i < languages.Count; i++)
            {
                var row = BuildRow(languages[i], SafeMargin + i * rowHeight, rowHeight);
                int missing = row.Sum(t => t.Layout.Glyphs.Count(g => g.Missing));
                Console.WriteLine($"[texts] {languages[i]} missing {missing}");
            }
            Console.WriteLine($"[texts] language {Localization.language}");
        }

        List<Text> BuildRow(string languageKey, float top, float height)
        {
            var option = Localization.GetLocalOption(languageKey);
            var font = option.ResolveFont() ?? Font.Default;
            string[] contents = [Localization.GetIn(languageKey, languageKey), .. Keys.Select(k => Localization.GetIn(languageKey, k))];
            font.Require(contents.SelectMany(c => c.EnumerateRunes()).Select(r => r.Value));

            var line = Image.Create(Node, languageKey + " rule", Rule);
            Place(line.RectTransform, SafeMargin, top + height - 1, ReferenceCanvas.Width - 2 * SafeMargin, 1);

            float contentWidth = ReferenceCanvas.Width - 2 * SafeMargin;
            float[] widths = [NameWidth, StartWidth, contentWidth - NameWidth - StartWidth - 2 * Gap];
            var texts = new List<Text>();
            float x = 0;
            for (int c = 0; c < contents.Length; c++)
            {
                var text = Text.Create(Node, $"{languageKey} {c}", contents[c], BodySize, Ink);
                text.Font = font;
                text.Bold = c == 0;
                text.Align = TextAlign.Left;
                // A right-to-left language reads its row from the right.
                float left = option.isRTL ? contentWidth - x - widths[c] : x;
                Place(text.RectTransform, SafeMargin + left, top, widths[c], height);
                texts.Add(text);
                x += widths[c] + Gap;
            }
            return texts;
        }

        static void Place(RectTransform rt, float x, float y, float width, float height)
        {
            rt.SetAnchor(Vector2.Zero);
            rt.Pivot = Vector2.Zero;
            rt.AnchoredPosition = new Vector2(x, y);
            rt.SizeDelta = new Vector2(width, height);
        }
    }
}
