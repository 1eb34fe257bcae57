/*
 * Checks how play-scene fields are loaded: the remote-player anchors a field brings, the sky
 * chosen from its number, and what is left of the field it replaces. Each test starts a TestGame,
 * runs three frames, then acts through SharedControl or SceneManager and reads the results back
 * from shared static state such as MarkerRmtPlayer3rd.anchors, Lighting and the scene list. The
 * last test instead captures the console while the game starts and parses the line it prints.
 */
using Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>Anchors, fields added to the play scene and their skies.</summary>
public class FieldTests
{
    [Fact]
    public void Remote_anchors_grow_their_array_keep_earlier_entries_and_read_as_missing_once_their_scene_is_gone()
    {
        using var game = new TestGame();
        game.Host.Frames(3);
        MarkerRmtPlayer3rd.anchors = null;
        var two = new Node("two");
        // The node stays inactive until its index is set, so the marker is activated with index 2
        // already in place. From a null array, that index needs a length of 3.
        two.SetActive(false);
        two.AddComponent<MarkerRmtPlayer3rd>().index = 2;
        two.SetActive(true);
        Assert.Equal(3, MarkerRmtPlayer3rd.anchors!.Length);
        var zero = new Node("zero");
        zero.SetActive(false);
        zero.AddComponent<MarkerRmtPlayer3rd>().index = 0;
        zero.SetActive(true);
        // The later, lower index goes into the existing array without shrinking it: slot 0 is
        // filled, slot 1 stays null and slot 2 is kept.
        Assert.Equal([zero, null, two], MarkerRmtPlayer3rd.anchors);

        // A field loaded on its own and unloaded again: its anchors stay in the array, gone.
        SceneManager.Load(FieldScenes.SceneName(FieldScenes.Lake), LoadMode.Additive);
        var lakeAnchor = MarkerRmtPlayer3rd.anchors![1];
        Assert.NotNull(lakeAnchor);
        SceneManager.Unload(FieldScenes.SceneName(FieldScenes.Lake));
        Assert.Equal(3, MarkerRmtPlayer3rd.anchors.Length);
        // Same compares references, so the slot still holds the unloaded scene's object. The
        // assignment below must therefore test whether the anchor is alive, not just whether the
        // slot is filled.
        Assert.Same(lakeAnchor, MarkerRmtPlayer3rd.anchors[1]);
        GameState.Instance!.rmtPlayerEquippedItem = new EquippedItem[3];
        SharedControl.AssignRemotePlayer(1);
        Assert.Null(GOPool.Instance!.rmtPlayerInstance[1]);
        // Nothing was attached to the two live anchors as a substitute for the missing one.
        Assert.Equal(0, two.ChildCount + zero.ChildCount);
    }

    /// <summary>
    /// The cases imply a list of 11 skies: 11 wraps to 0, 12 to 1, and -1 to 10, the last entry. A
    /// plain remainder would leave -1 negative.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(11, 0, 0)] // the list's length wraps to its first entry
    [InlineData(12, 0, 1)]
    [InlineData(-1, 0, 10)]
    public void A_fields_sky_number_wraps_round_the_list(int first, int more, int expected)
    {
        using var game = new TestGame();
        game.Host.Frames(3);
        var field = new Field { id = "test", sceneName = FieldScenes.SceneName(FieldScenes.Meadow), skyMatNum = first, skyMatRand = more };
        // With skyMatRand at 0, loading the same field again must give the same sky, so three
        // loads are compared.
        for (int i = 0; i < 3; i++)
        {
            SharedControl.LoadFieldScene(field);
            Assert.Same(Skies.Get(Skies.Names[expected]), Lighting.Sky);
        }
        Assert.Equal(Skies.Names, SkyProvider.Instance!.skyMapName);
    }

    [Fact]
    public void A_field_swapped_in_leaves_nothing_of_the_one_before_not_even_its_light()
    {
        using var game = new TestGame();
        game.Host.Frames(3);
        SharedControl.LoadFieldScene(Field.dict[FieldScenes.Canyon]);
        game.Host.Frame();
        SharedControl.LoadFieldScene(new Field { id = "clear", sceneName = FieldScenes.SceneName(FieldScenes.Meadow), skyMatNum = 0 });
        game.Host.Frame();
        // The light is recorded after the canyon has been replaced, then sky 0 is applied directly
        // as the reference. Equal values show that the canyon left no light settings behind.
        var lit = (Lighting.SunColor, Lighting.Ambient, Lighting.SunDirection);
        Skies.Apply(0);
        Assert.Equal((Lighting.SunColor, Lighting.Ambient, Lighting.SunDirection), lit);
        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, r => r.Name == FieldScenes.SceneName(FieldScenes.Canyon));
        // One ground under the practice: the arrows' own scene holds it.
        Assert.Single(World.AllNodes(), n => n.Name == FieldBuilder.GroundBody && n.IsAlive);
        Assert.Equal(1, SceneManager.LoadedScenes.Count(s => s.Name != SceneManager.KeptSceneName));
    }

    [Fact]
    public void The_practice_prints_its_field_and_sky()
    {
        // Console.Out is shared by the whole process, so it is put back in the finally block even
        // when the game fails to start.
        var previous = Console.Out;
        var capture = new StringWriter();
        Console.SetOut(capture);
        try
        {
            using var game = new TestGame();
            game.Host.Frames(3);
        }
        finally { Console.SetOut(previous); }
        var line = Assert.Single(capture.ToString().Split('\n'), l => l.StartsWith("[field] ", StringComparison.Ordinal));
        var parts = line.Trim().Split(' ');
        Assert.Equal(["[field]", "meadow", "sky"], parts[..3]);
        int sky = int.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(sky, 0, Skies.Count - 1);
    }
}
