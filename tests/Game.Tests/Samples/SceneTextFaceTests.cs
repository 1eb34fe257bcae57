/*
 * Starts a game in each developer scene, runs it for 30 frames, then collects the glyphs flagged
 * Missing from two sources: the Text components on the world's nodes and the controls of the
 * immediate overlay. Both go through one local function into a shared list, so a failure names all
 * the gaps of a scene and not just the first.
 */
using Content;
using Engine.Core;
using Engine.Ui;

namespace Game.Tests.Samples;

/// <summary>The developer scenes show fixed texts that no text key checks: every character they show must have a face.</summary>
public class SceneTextFaceTests
{
    public static readonly TheoryData<string> Scenes =
    [
        ServiceTestScene.SceneName, DevTestScene.SceneName, SampleMenusScene.SceneName, SampleSubScene.SceneName,
        SampleBundlesScene.SceneName, SampleAudioScene.SceneName, SampleEconomyScene.SceneName, SampleDataScene.SceneName, SampleTextScene.SceneName,
    ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_character_a_developer_scene_shows_has_a_face(string scene)
    {
        using var game = new TestGame(firstScene: scene);
        game.Host.Frames(30);
        var missing = new List<string>();
        void Check(string where, TextLayout layout)
        {
            foreach (var g in layout.Glyphs.Where(g => g.Missing))
                missing.Add($"{where}: U+{g.Codepoint:X4}");
        }
        var texts = World.AllNodes().SelectMany(n => n.Components.OfType<Text>()).Where(t => t.Content.Length > 0).ToList();
        // A scene that built no text would otherwise pass with nothing checked.
        Assert.NotEmpty(texts);
        foreach (var text in texts) Check(text.Node.Name + " '" + text.Content + "'", text.Layout);
        foreach (var control in ImmediateOverlay.Controls) Check("overlay '" + control.Text + "'", ImmediateOverlay.LayoutOf(control));
        Assert.Empty(missing);
    }
}
