/*
 * Checks the scripted input that drives a host without a person, and the parsing of the command
 * line options. The script tests create a HeadlessHost, run a parsed script through RunScript or
 * through a ScriptPlayer set as Input.Source, and watch the outcome from a World.FrameEnded
 * handler that notes frame numbers. Input, World and Time are static, so the host is created
 * before handlers are attached or graphs started. The remaining tests give bad lines, arguments
 * and files to Script and HostOptions and check that the error names the culprit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Flow;
using Engine.Hosts;
using Engine.Tests.Flow;

namespace Engine.Tests.Hosts;

public class ScriptTests
{
    [Fact]
    public void Script_drives_pointer_keys_and_waits()
    {
        var host = new HeadlessHost();
        var script = Script.Parse("""
            # drag from the middle down
            down 360 640
            wait 2
            move 360 900
            wait 0.5s
            up
            key escape
            wait 1
            screenshot shot.png
            """);
        // One entry per frame, taken at its end. The position is converted from screen to
        // reference canvas units, because those are the units the script's coordinates are
        // compared in.
        var seen = new List<(bool held, Vector2 at, bool back)>();
        World.FrameEnded += () => seen.Add((Input.PointerHeld, ReferenceCanvas.FromScreen(Input.PointerPosition), Input.KeyPressed(Key.Escape)));
        host.RunScript(script);

        // The first command already acts in the first frame; no idle frame comes before it.
        Assert.True(seen[0].held);
        Assert.Equal(new Vector2(360, 640), seen[0].at);
        Assert.Contains(seen, s => s.held && s.at == new Vector2(360, 900));
        int release = seen.FindIndex(s => !s.held);
        // The index of the first released frame equals the number of held frames. Half a second at
        // 60 frames a second is 30, and the two-frame wait adds to it, so 30 is a lower bound.
        Assert.True(release >= 30, "the half-second wait holds the pointer down for about 30 frames");
        // A key command presses for a single frame, so Escape may show up in one entry only.
        Assert.Single(seen, s => s.back);
        Assert.Equal(["shot.png"], host.ScreenshotRequests);
    }

    [Fact]
    public void A_screenshot_shows_its_own_frame_before_the_commands_after_it()
    {
        var host = new HeadlessHost();
        // -1 stands for "never happened". If neither command ran, the last check would compare 0
        // with -1 and fail, so a script that does nothing cannot pass.
        int shotFrame = -1, keyFrame = -1;
        // The callback takes the place of a real capture and notes the frame in which the
        // screenshot is asked for.
        var player = new ScriptPlayer(Script.Parse("screenshot a.png\nkey space"), _ => shotFrame = Time.FrameCount);
        Input.Source = player;
        World.FrameEnded += () => { if (Input.KeyPressed(Key.Space)) keyFrame = Time.FrameCount; };
        host.Frames(3);
        // The key has to wait one frame. If both ran in the same frame, the picture would already
        // show the effect of a command written after it.
        Assert.Equal(shotFrame + 1, keyFrame);
    }

    /// <summary>
    /// Starts a graph that waits in "a" for the given time and then raises GO, which leads to "b".
    /// Call it after creating the host, and before running the script that waits for the event.
    /// </summary>
    static FlowGraph GoesOnWait(float seconds)
    {
        Flows.Register();
        // The doubled dollar sign leaves single braces to the JSON, and only {{ }} inserts a
        // value. The invariant culture keeps the decimal point: "0,5" would not be valid JSON.
        return new Node("flow").AddComponent<FlowGraphRunner>().Run(Flows.Parse($$"""
            { "start": "a", "states": {
                "a": { "actions": [ { "type": "Wait", "seconds": {{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "finishEvent": "GO" } ],
                       "transitions": { "GO": "b" } },
                "b": { "actions": [] } } }
            """));
    }

    [Fact]
    public void Until_holds_the_script_to_the_frame_a_graph_takes_the_event()
    {
        var host = new HeadlessHost();
        var graph = GoesOnWait(0.5f);
        int goFrame = -1, keyFrame = -1;
        World.FrameEnded += () =>
        {
            // The sign test keeps the first frame in which "b" is active; without it each later
            // frame would overwrite the number.
            if (goFrame < 0 && graph.ActiveStateName == "b") goFrame = Time.FrameCount;
            if (Input.KeyPressed(Key.Space)) keyFrame = Time.FrameCount;
        };
        host.RunScript(Script.Parse("until GO 5s\nkey space"));
        Assert.Null(host.ScriptFailure);
        // 0.5 s is 30 frames at 60 a second; the range leaves room for the starting frame and for
        // rounding.
        Assert.InRange(goFrame, 29, 32);
        // The event is taken during a frame, and the script goes on in the next one.
        Assert.Equal(goFrame + 1, keyFrame);
    }

    [Fact]
    public void Until_also_waits_for_a_state_to_be_entered()
    {
        var host = new HeadlessHost();
        var graph = GoesOnWait(0.2f);
        string? stateAtKey = null;
        World.FrameEnded += () => { if (Input.KeyPressed(Key.Space)) stateAtKey = graph.ActiveStateName; };
        // The name after until may be a state as well as an event, and the limit may be left out.
        // No transition leads out of "b", so the state is still there when the key is pressed.
        host.RunScript(Script.Parse("until b\nkey space"));
        Assert.Null(host.ScriptFailure);
        Assert.Equal("b", stateAtKey);
    }

    /// <summary>
    /// A graph "a" --GO--> "b", started before the script's first frame, with GO sent at the end
    /// of the given frames; what an until counts is what happened since the command before it.
    /// </summary>
    [Theory]
    // An event in the frame of a screenshot counts for the until after it.
    [InlineData("screenshot a.png\nuntil GO 1s\nkey space", new[] { 1 }, 2, null)]
    // Two names of one frame, in the order they happened.
    [InlineData("until GO 1s\nuntil b 1s\nkey space", new[] { 3 }, 4, null)]
    // The state the graph started in, before the first frame.
    [InlineData("until a 1s\nkey space", new int[0], 1, null)]
    // What happened during a wait does not count: the failure says when it last happened.
    [InlineData("wait 5\nuntil GO 1s\nkey space", new[] { 3 }, -1, "it last happened in frame 3")]
    // Each report counts once.
    [InlineData("until GO 1s\nuntil GO 1s\nkey space", new[] { 2 }, -1, "line 2: 'GO' did not happen")]
    [InlineData("until GO 1s\nuntil GO 1s\nkey space", new[] { 2, 6 }, 7, null)]
    public void Until_counts_what_happened_since_the_command_before_it(string text, int[] goFrames, int keyFrame, string? failure)
    {
        var host = new HeadlessHost();
        // The player is used directly instead of through RunScript, so the test decides when
        // frames run and can send GO at exact frame numbers.
        var player = new ScriptPlayer(Script.Parse(text), _ => { });
        Input.Source = player;
        Flows.Register();
        // "b" also takes GO, back to itself, so that a second GO is a real transition too and can
        // satisfy a second until.
        var graph = new Node("flow").AddComponent<FlowGraphRunner>().Run(Flows.Parse("""
            { "start": "a", "states": { "a": { "actions": [], "transitions": { "GO": "b" } }, "b": { "actions": [], "transitions": { "GO": "b" } } } }
            """));
        int keyed = -1;
        World.FrameEnded += () =>
        {
            if (Input.KeyPressed(Key.Space)) keyed = Time.FrameCount;
            // GO is sent at the end of a frame, when the script has had its turn. With GO in
            // frames 2 and 6, the first until ends in frame 3, the second in frame 7, and the key
            // follows in that same frame 7.
            if (goFrames.Contains(Time.FrameCount)) graph.SendEvent("GO");
        };
        // The bound only stops a script that hangs. The longest row waits 5 frames and then up to
        // 1 s, about 65 frames, which is well below 90.
        for (int i = 0; i < 90 && !player.Finished; i++) host.Frame();
        // The key is the last command in each row, so -1 also shows that a failed until stops the
        // rest of the script.
        Assert.Equal(keyFrame, keyed);
        if (failure == null) Assert.Null(player.Failure);
        else Assert.Contains(failure, player.Failure);
    }

    [Fact]
    public void Until_past_its_limit_fails_the_script_naming_the_event_and_its_line()
    {
        var host = new HeadlessHost();
        // The graph waits ten times longer than the limit of the until, so GO cannot arrive in
        // time.
        GoesOnWait(10f);
        bool keyed = false;
        World.FrameEnded += () => keyed |= Input.KeyPressed(Key.Space);
        int frames = host.RunScript(Script.Parse("wait 1\nuntil GO 1s\nkey space"));
        Assert.Contains("'GO'", host.ScriptFailure);
        Assert.Contains("line 2", host.ScriptFailure);
        // One frame of waiting plus the 60 frames of the limit make about 61. RunScript has to
        // return then, and not after the 600 frames the graph would need.
        Assert.InRange(frames, 60, 64);
        Assert.False(keyed);
    }

    /// <summary>
    /// Without a limit, until waits 120 seconds. A blank between the number and its s is allowed.
    /// </summary>
    [Theory]
    [InlineData("until HIT", 120f)]
    [InlineData("until HIT 30s", 30f)]
    [InlineData("until HIT 2.5 s", 2.5f)]
    public void Until_reads_its_event_and_limit(string line, float limit)
    {
        var c = Assert.Single(Script.Parse(line).Commands);
        Assert.Equal((ScriptOp.Until, "HIT", limit), (c.Op, c.Text, c.Number));
    }

    /// <summary>
    /// The rows "key 999" and "key 0" make sure that a number does not pass as a key name. A zero
    /// limit is refused too, because an until needs some time to wait.
    /// </summary>
    [Theory]
    [InlineData("until", "until needs")]
    [InlineData("until HIT soon", "until needs")]
    [InlineData("until HIT 0s", "above 0")]
    [InlineData("jump 1 2", "unknown command")]
    [InlineData("down 10", "needs X and Y")]
    [InlineData("wait soon", "neither frames nor seconds")]
    [InlineData("key hyperspace", "key needs one of")]
    [InlineData("key 999", "key needs one of")]
    [InlineData("key 0", "key needs one of")]
    [InlineData("move -5 3", "not a number of 0 or more")]
    public void Bad_lines_name_their_line(string line, string why)
    {
        // The bad line is put second, after a good one, so the reported 2 shows that lines count
        // from 1 and that the name passed in leads the message.
        var e = Assert.Throws<FormatException>(() => Script.Parse("wait 1\n" + line, "s.txt"));
        Assert.StartsWith("s.txt:2:", e.Message);
        Assert.Contains(why, e.Message);
    }

    /// <summary>
    /// Zero frames in the result means that no --frames was given; an explicit 0 is refused, as the
    /// next test shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "120", "--screenshot", "a.png" }, 120, "a.png", false)]
    [InlineData(new[] { "--trace-flow", "--fixed-step" }, 0, null, true)]
    [InlineData(new string[0], 0, null, false)]
    public void Options_parse(string[] args, int frames, string? shot, bool fixedStep)
    {
        var o = HostOptions.Parse(args);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(shot, o.ScreenshotFile);
        Assert.Equal(fixedStep, o.FixedStep);
    }

    /// <summary>
    /// The sizes step just past the largest side (16385) and up to the largest int, where
    /// multiplying width by height would overflow an int. "yes" is refused because --trace-flow
    /// takes no value, which leaves it as a stray argument.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--size", "10x10" }, "--size")]
    [InlineData(new[] { "--size", "16385x960" }, "--size")]
    [InlineData(new[] { "--size", "99999x99999" }, "--size")]
    [InlineData(new[] { "--size", "2147483647x2147483647" }, "--size")]
    [InlineData(new[] { "--fps", "-1" }, "--fps")]
    [InlineData(new[] { "--fps", "fast" }, "--fps")]
    [InlineData(new[] { "stray", "x" }, "'stray'")]
    [InlineData(new[] { "--framez", "3" }, "'--framez'")]
    [InlineData(new[] { "--frames", "3", "--trace-flow", "yes" }, "'yes'")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    [InlineData(new[] { "-h" }, "'-h'")]
    [InlineData(new[] { "--mode", "fast" }, "'--mode'")]
    [InlineData(new[] { "--level", "-3" }, "--level")]
    [InlineData(new[] { "--level" }, "--level needs a value (N)")]
    public void Bad_options_are_refused_by_name(string[] args, string named)
    {
        // The program's table is passed as well, so that the --level rows reach an option the host
        // does not know itself.
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args, new ProgramOptions(), ProgramOptions.Table));
        Assert.Contains(named, e.Message);
    }

    /// <summary>A program's own options beside the host's.</summary>
    sealed class ProgramOptions
    {
        /// <summary>
        /// Stays null until the option is given, which keeps a missing --level apart from --level
        /// 0.
        /// </summary>
        public int? Level;
        public bool Loud;
        /// <summary>
        /// Each entry holds the name, the placeholder for its value, the help text and the setter.
        /// A null placeholder makes the option a flag, and its setter ignores the value.
        /// </summary>
        public static readonly HostOption<ProgramOptions>[] Table =
        [
            new("--level", "N", "start at level N", (o, v) => o.Level = HostOptions.NonNegativeInt("--level", v)),
            new("--loud", null, "play loudly", (o, _) => o.Loud = true),
        ];
    }

    [Fact]
    public void A_programs_options_fill_its_own_object_in_any_order_with_the_hosts_and_show_in_the_usage()
    {
        var program = new ProgramOptions();
        // Host and program options are mixed on purpose: each must land in its own object,
        // wherever it stands in the list.
        var o = HostOptions.Parse(["--loud", "--frames", "3", "--level", "7", "--stats"], program, ProgramOptions.Table);
        Assert.Equal((3, true), (o.Frames, o.Stats));
        Assert.Equal((7, true), (program.Level, program.Loud));
        var usage = HostOptions.UsageWith(ProgramOptions.Table);
        Assert.Contains("--level N", usage);
        Assert.Contains("--screenshot FILE", usage);
        // UsageWith must build a new text; the host's own usage may not pick up the options of one
        // program.
        Assert.DoesNotContain("--level", HostOptions.Usage);
    }

    [Fact]
    public void A_program_option_named_as_one_of_the_hosts_is_a_programming_error()
    {
        HostOption<ProgramOptions>[] clash = [new("--frames", "N", "mine", (_, _) => { })];
        // The argument list is empty, so the exception comes from the table alone. Its type
        // differs from the ArgumentException for bad user input, because here the code is at
        // fault.
        Assert.Throws<InvalidOperationException>(() => HostOptions.Parse([], new ProgramOptions(), clash));
    }

    /// <summary>
    /// --fps accepts 0, unlike --frames, so a missing option has to be null to stay distinct from
    /// it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fps", "0", "--stats" }, 0, true)]
    [InlineData(new[] { "--fps", "144" }, 144, false)]
    [InlineData(new[] { "--stats" }, null, true)]
    public void Frame_rate_and_stats_options_parse(string[] args, int? fps, bool stats)
    {
        var o = HostOptions.Parse(args);
        Assert.Equal(fps, o.Fps);
        Assert.Equal(stats, o.Stats);
    }

    /// <summary>
    /// 16384 is the last side accepted, one below the refused 16385 in
    /// Bad_options_are_refused_by_name.
    /// </summary>
    [Theory]
    [InlineData("16384x16384", 16384, 16384)]
    [InlineData("100x100", 100, 100)]
    public void Sizes_up_to_the_largest_window_parse(string size, int width, int height)
    {
        var o = HostOptions.Parse(["--size", size]);
        Assert.Equal((width, height), (o.Width, o.Height));
    }

    /// <summary>
    /// Very long names with and without dashes, and one with a line break after a valid pair, so
    /// the parser reaches it in mid-list.
    /// </summary>
    public static TheoryData<string[]> Floods() => new()
    {
        { ["--" + new string('x', 300_000)] },
        { [new string('y', 100_000)] },
        { ["--frames", "3", "line\nbreak" + new string('z', 1000)] },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_refused_option_is_echoed_on_one_line_and_cut(string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        // The quoted argument may take up to QuoteLimit characters, and the remaining 100 are room
        // for the words around it. A 300,000-character name must not reach the log whole.
        Assert.InRange(e.Message.Length, 1, Log.QuoteLimit + 100);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>Script files that are no script: a device, a folder, an empty file, a file over the limit.</summary>
    public static TheoryData<string, string> NoScripts() => new()
    {
        { "/dev/zero", "not a regular file" },
        { "folder", "is not a file" },
        { "empty.txt", "not a regular file" },
        { "big.txt", "larger than 1024 KiB" },
    };

    [Theory]
    [MemberData(nameof(NoScripts))]
    public void Only_a_regular_script_file_up_to_1_MiB_is_read(string name, string why)
    {
        // Path.Combine returns a rooted second part unchanged, so "/dev/zero" means the device and
        // not a file in the folder. Windows has no such device, and the row ends early there.
        // Reading it would never come to an end, so the refusal has to come before the read.
        if (OperatingSystem.IsWindows() && name.StartsWith('/')) return;
        var dir = Directory.CreateTempSubdirectory("script").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "folder"));
            File.WriteAllText(Path.Combine(dir, "empty.txt"), "");
            // A line is 7 bytes, so one line more than fits goes just over the limit: 1,048,576 /
            // 7 gives 149,796, and 149,797 lines make 1,048,579 bytes.
            File.WriteAllText(Path.Combine(dir, "big.txt"), string.Concat(Enumerable.Repeat("wait 1\n", Script.MaxFileBytes / 7 + 1)));
            // Starts with a byte order mark, which must not become part of the first command;
            // otherwise "wait" would not be recognised.
            File.WriteAllText(Path.Combine(dir, "ok.txt"), "\uFEFFwait 1\nquit\n");
            // ThrowsAny also takes derived exception types, and the next line narrows them to the
            // two kinds a caller has to expect.
            var e = Assert.ThrowsAny<Exception>(() => Script.Load(Path.Combine(dir, name)));
            Assert.True(e is IOException or FormatException, e.GetType().Name);
            Assert.Contains(why, e.Message, StringComparison.Ordinal);
            Assert.Equal(2, Script.Load(Path.Combine(dir, "ok.txt")).Commands.Count);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
