/*
 * Checks the developer tools both as plain functions and inside a running headless game. The lag
 * and layout arithmetic is called directly, while the components are attached to nodes or found in
 * the developer scene and driven by the host's frames and pointer. Analytics is checked at two
 * points: a recorder put behind the buttons, and the file backend writing to a temporary folder.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Motion;
using Engine.Scenes;
using Engine.Ui;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Samples;

/// <summary>The developer test components: the flag writer, the load generator and the overlay's column.</summary>
public class DeveloperToolTests
{
    /// <summary>
    /// The product is truncated, not the curve value: 2.7 * 3 = 8.1 gives 8, where truncating first
    /// would give 6. Negative products and NaN give 0 draws.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 3, 8)]
    [InlineData(0.2f, 1, 0)]
    [InlineData(0.99f, 1, 0)]
    [InlineData(1f, 5, 5)]
    [InlineData(-2f, 3, 0)]
    [InlineData(float.NaN, 3, 0)]
    public void The_lag_is_the_curve_times_the_multiplier_truncated(float value, int multiplier, int draws) =>
        Assert.Equal(draws, LagSimulator.Draws(value, multiplier));

    [Theory]
    [InlineData(true, false, 8)]
    [InlineData(false, true, 8)]
    [InlineData(false, false, 0)]
    public void The_lag_runs_only_in_the_hooks_that_are_on_and_its_object_stays_across_loads(bool onUpdate, bool onFixedUpdate, int draws)
    {
        using var game = new TestGame();
        var lag = new Node("Lag").AddComponent<LagSimulator>();
        // A constant curve gives 2.7 at whatever time a frame falls, so either hook alone must
        // report 8 draws.
        lag.lagCurve = Curve.Constant(0, 10, 2.7f);
        lag.multiplier = 3;
        (lag.onUpdate, lag.onFixedUpdate) = (onUpdate, onFixedUpdate);
        game.Host.Frames(3);
        Assert.Equal(draws, lag.LastDraws);
        // The node was not made by the range scene, so finding it alive after the load and two
        // frames shows that it outlives a scene change.
        SceneManager.Load(RangeScene.Name);
        game.Host.Frames(2);
        Assert.True(lag.IsAlive);
    }

    [Fact]
    public void The_flag_writer_stores_nothing_at_1s_one_flag_at_3s_and_two_at_5s()
    {
        using var game = new TestGame();
        var writer = new Node("Flags").AddComponent<FlagTest>();
        var counts = new List<int>();
        // Each time is just past a whole second, so the write due at 1, 3 or 5 seconds has
        // happened and the next has not. The first leaves no entry, the later ones store a1 = 1
        // and a2 = 2, and key ends at 3.
        foreach (var at in new[] { 1.05f, 3.05f, 5.05f })
        {
            game.Host.RunUntil(() => Time.GameTime >= at);
            counts.Add(writer.flag.Length);
        }
        Assert.Equal([0, 1, 2], counts);
        Assert.Equal(1, writer.flagClass.GetFlag("a1"));
        Assert.Equal(2, writer.flagClass.GetFlag("a2"));
        Assert.Equal(3, writer.key);
    }

    /// <summary>
    /// Both sizes fit one layout: the top is a tenth of the height, a row a twentieth, and the
    /// width 0.45 of the window less 20. For 720 that is 324 - 20 = 304.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 128f, 64f, 304f)]
    [InlineData(540, 960, 96f, 48f, 223f)]
    public void The_column_is_laid_out_from_the_window_size(int width, int height, float top, float rowHeight, float rowWidth)
    {
        var label = GUITestButton.FirstRow(width, height);
        Assert.Equal(new Rect(20, top, rowWidth, rowHeight), label);
        var row = label;
        // The label is row 0 and the buttons count from 1. Rows lie one row height plus a gap of
        // 10 apart, so at 540x960 button k is centred at 120 + 58k.
        for (int k = 1; k <= GUITestButton.Buttons.Count; k++)
        {
            row = GUITestButton.NextRow(row);
            Assert.Equal(new Vector2(20 + rowWidth / 2, top + rowHeight / 2 + (rowHeight + 10) * k), row.Center);
        }
        // The last button still fits the window.
        Assert.True(row.Bottom < height);
    }

    /// <summary>
    /// Only LogEvent is written here. User properties still reach the list because the interface's
    /// own SetUserProperty passes them on as a "property name=value" event.
    /// </summary>
    sealed class Recorder : IAnalytics
    {
        public readonly List<string> Events = new();
        public void LogEvent(string name) => Events.Add(name);
    }

    [Fact]
    public void Pressing_the_analytics_buttons_of_the_column_logs_through_the_analytics_backend_and_names_each_press()
    {
        using var game = new TestGame(firstScene: DevTestScene.SceneName);
        // A new world starts at the default size: the window of the scripts is set after it.
        Screen.SetSize(720, 1280);
        var recorder = new Recorder();
        SharedControl.AnalyticsFactory = () => recorder;
        var column = World.FindObjectOfType<GUITestButton>()!;
        var pressed = new List<string>();
        column.OnPress.Listener += pressed.Add;
        game.Host.Frames(2);
        // At 720x1280 button k's centre is (172, 160 + 74k): EventLogin is the 8th, login the 9th, SendTest the 10th.
        foreach (int k in new[] { 8, 9, 10 })
        {
            // The centres come to y = 752, 826 and 900. Frames run after both the press and the
            // release, so the column gets to see each state of the pointer.
            game.Host.PointerDown(new Vector2(172, 160 + 74 * k));
            game.Host.Frames(2);
            game.Host.PointerUp();
            game.Host.Frames(2);
        }
        // Three presses give four entries, because one of them sets a user property besides
        // logging its event.
        Assert.Equal(["login", "property easy_account_connected=true", "login", "test"], recorder.Events);
        Assert.Equal(["EventLogin", "login", "SendTest"], pressed);
        Assert.Equal("SendTest", column.str);
        Assert.Equal(column.str, ImmediateOverlay.Controls[0].Text);
    }

    [Fact]
    public void A_user_property_is_one_line_of_the_log_and_a_malformed_one_writes_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("analytics").FullName;
        // The fixed UTC clock makes the time stamp predictable.
        IAnalytics log = new FileAnalytics(dir, () => new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        log.SetUserProperty(GUITestButton.AccountProperty, "true");
        // A name holding = or a value holding a line break would spoil the one-line name=value
        // form, so neither call may add anything to the file.
        log.SetUserProperty("a=b", "true");
        log.SetUserProperty("name", "two\nlines");
        Assert.Equal(["2027-01-02T03:04:05.000Z\tproperty easy_account_connected=true"], File.ReadAllLines(Path.Combine(dir, FileAnalytics.FileName)));
    }

    [Fact]
    public void The_developer_scene_lists_the_flags_and_reports_the_lag_once_it_starts()
    {
        using var game = new TestGame(firstScene: DevTestScene.SceneName);
        var scene = World.FindObjectOfType<DevTestScene>()!;
        // 3.1 seconds is after the second flag write and before the third, so exactly one flag,
        // a1, is listed. The 8 draws are the same 2.7 * 3 truncated as above.
        game.Host.RunUntil(() => Time.GameTime >= 3.1f);
        Assert.Equal(8, scene.lag!.LastDraws);
        Assert.Equal("a1 = 1", scene.flagList!.Content);
        Assert.Equal("flags 1 · lag 8", scene.state!.Content);
    }
}
