/*
 * Runs the developer scenes headless and compares what they print with what stands in the world.
 * Printed captures console output while a test advances frames, and the tests split the tagged
 * lines into words by position. Those positions are therefore a contract between the scenes'
 * output and these checks.
 */
using Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Models;

public class DeveloperSceneTests
{
    /// <summary>
    /// Returns the trimmed, non-empty lines written while run executes. Console.Out is shared by
    /// the whole process, so the former writer is put back even when run throws.
    /// </summary>
    static List<string> Printed(Action run)
    {
        var previous = Console.Out;
        var capture = new StringWriter();
        Console.SetOut(capture);
        try
        {
            run();
        }
        finally
        {
            Console.SetOut(previous);
        }
        return capture.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
    }

    [Fact]
    public void The_lineup_dresses_each_archer_in_its_own_gear_and_names_what_it_built()
    {
        using var game = new TestGame(firstScene: LineupScene.Name);
        // The frame runs inside the capture because the scene prints its lines during it.
        var lines = Printed(() => game.Host.Frame()).Where(l => l.StartsWith("[outfit] ", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, lines.Count);
        // Word 0 is the tag, followed by character, bow, quiver, scope and string at 1 to 5.
        var columns = lines.Select(l => l.Split(' ')).ToList();
        // Character, bow, quiver, scope and string all differ from one archer to the next.
        for (int c = 1; c <= 5; c++)
            Assert.Equal(4, columns.Select(parts => parts[c]).Distinct().Count());
        Assert.Equal(["character_01", "character_02", "character_03", "character_04"], columns.Select(p => p[1]));

        // What was named is what stands there: each archer's bow and string are the ones printed.
        var figures = SceneManager.ActiveScene.Roots.Where(r => r.Name.StartsWith("character_", StringComparison.Ordinal) && r.Find(CharacterTemplates.Body) != null).ToList();
        // The filter above also asks for a body, so another root that merely shares the name
        // prefix is not counted.
        Assert.Equal(4, figures.Count);
        foreach (var parts in columns)
        {
            var figure = figures.Single(f => f.Name == parts[1]);
            var bow = figure.Find($"{CharacterTemplates.ArmLeft}/{CharacterTemplates.BowPoint}")!.GetChild(0);
            Assert.Equal(parts[2], bow.Name);
            Assert.Equal(parts[3], figure.Find($"{CharacterTemplates.Body}/{CharacterTemplates.QuiverPoint}")!.GetChild(0).Name);
            Assert.Equal(parts[4], bow.Find(BowTemplates.ScopePoint)!.GetChild(0).Name);
            var stringRow = (ItemString)Item.dict[parts[5]];
            // The very same material object is expected, not one of equal colour.
            Assert.Same(stringRow.stringMat!.As<Material>(), bow.Find(BowTemplates.String)!.GetComponent<MeshRenderer>()!.Material);
        }
    }

    [Fact]
    public void The_fields_scene_steps_through_every_field_and_keeps_only_the_one_shown()
    {
        using var game = new TestGame(firstScene: FieldsScene.Name);
        var lines = Printed(() =>
        {
            game.Host.Frame();
            // Starts at 1 because the first frame has already printed one line; Count - 1 presses
            // bring the rest.
            for (int i = 1; i < Skies.Count; i++)
            {
                game.Host.PressKey(Key.Right);
                // A key pressed on two frames in a row reads as held: let it go between presses.
                game.Host.Frames(2);
                // The developer scene plus the field on show; a field left loaded after a step
                // would make three.
                Assert.Equal(2, SceneManager.LoadedScenes.Count);
            }
        }).Where(l => l.StartsWith("[field] ", StringComparison.Ordinal)).ToList();
        Assert.Equal(Skies.Count, lines.Count);
        // Several lines may name the same field, so fields are made distinct first. The skies
        // below are not, so a sky shown twice fails.
        Assert.Equal(FieldScenes.Names.Order(), lines.Select(l => l.Split(' ')[1]).Distinct().Order());
        Assert.Equal(Skies.Names.Order(), lines.Select(l => l.Split(' ')[3]).Order());
    }
}
