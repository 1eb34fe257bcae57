using System.Globalization;
using System.Numerics;
using System.Text;
using Content;
using Engine.Core;
using Engine.Hosts;
using Game.Tests.Archery;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Bonus;

/// <summary>
/// The window's bonus scripts hold a good shooter's slides frame by frame, recorded from a seeded
/// headless run of the same steps (a seeded run on the fixed step replays the same frames in the
/// window). Played headless here, each must still bring the birds down; when the game changes
/// under them, <c>ARCHERY_RECORD_SCRIPTS=1 dotnet test --filter BonusScriptTests</c> records them
/// again between their markers.
/// </summary>
public class BonusScriptTests
{
    const string Begin = "# ---- recorded by BonusScriptTests: a good shooter's slides, frame by frame ----";
    const string End = "# ---- end of the recording ----";
    const int Seed = 1;

    static bool Recording => Environment.GetEnvironmentVariable("ARCHERY_RECORD_SCRIPTS") == "1";

    static string ScriptFile(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Archery.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "tests", "Play.Tests", "scripts", name);
    }

    /// <summary>The script's hand-written head and tail round the recording.</summary>
    static (string head, string tail) Parts(string file)
    {
        var text = File.ReadAllText(file);
        int begin = text.IndexOf(Begin, StringComparison.Ordinal), end = text.IndexOf(End, StringComparison.Ordinal);
        Assert.True(begin >= 0 && end > begin, $"{file} has no recording markers");
        return (text[..begin], text[(end + End.Length)..].TrimStart('\n'));
    }

    /// <summary>A world booted as the desktop app boots with --seed, on the given first scene and saved record.</summary>
    static TestGame Boot(string scene, string? save)
    {
        var game = new TestGame(boot: false);
        if (save != null) File.Copy(ScriptFile(save), Path.Combine(game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString), true);
        SharedControl.SeedRandomDraws(Seed);
        GameContent.Boot(scene);
        return game;
    }

    static int Play(TestGame game, string script)
    {
        int frames = game.Host.RunScript(Script.Parse(script));
        Assert.True(game.Host.ScriptFailure == null, game.Host.ScriptFailure);
        return frames;
    }

    /// <summary>Plays the head, then records a good shooter until <paramref name="done"/>, and writes the script again.</summary>
    static void Record(string name, TestGame game, Action<Recorder> shoot)
    {
        var file = ScriptFile(name);
        var (head, tail) = Parts(file);
        Play(game, head);
        var recorder = new Recorder(game.Host);
        // The head's last wait ends in a frame that has already run here: the recording starts a frame on.
        recorder.Skip();
        shoot(recorder);
        File.WriteAllText(file, head + Begin + "\n" + recorder.Script() + End + "\n" + tail);
    }

    /// <summary>Counts the birds brought down while <paramref name="run"/> runs.</summary>
    static int Birds(Action run)
    {
        int down = 0;
        Action<Node> count = _ => down++;
        TargetBird.OnBirdDown.Listener += count;
        try { run(); }
        finally { TargetBird.OnBirdDown.Listener -= count; }
        return down;
    }

    [Fact]
    public void The_direct_bonus_script_brings_down_ten_birds_or_more_by_slides_alone()
    {
        using var game = Boot(ClassicBonusScene.Name, null);
        if (Recording) Record("bonus-stage.txt", game, hand => ShootBirds(hand, game.Host));
        else
        {
            int birds = Birds(() => Play(game, File.ReadAllText(ScriptFile("bonus-stage.txt"))));
            Assert.True(birds >= 10, $"{birds} birds");
            Assert.Equal("result", FsmEntity.CurrentStateName);
        }
    }

    [Fact]
    public void The_classic_bonus_script_clears_stage_5_by_slides_brings_birds_down_and_goes_on_at_stage_6()
    {
        using var game = Boot(TitleScene.Name, "first-checkpoint-played.bytes");
        if (Recording) Record("classic-bonus.txt", game, hand => ClearThenShootBirds(hand, game.Host));
        else
        {
            int birds = Birds(() => Play(game, File.ReadAllText(ScriptFile("classic-bonus.txt"))));
            Assert.True(birds >= 10, $"{birds} birds");
            Assert.Equal("classic", FsmEntity.currentFsm?.Name);
            Assert.Equal(5, GameState.Instance!.classicState.stageNum);
        }
    }

    /// <summary>The Classic stage's faces until the bonus stage waits for its first draw, then its birds.</summary>
    static void ClearThenShootBirds(Recorder hand, HeadlessHost host)
    {
        var shooter = new Shooter(hand);
        bool InClassic() => FsmEntity.currentFsm?.Name == "classic";
        int frames = 0;
        while (InClassic() && frames++ < 20_000)
        {
            if (FsmEntity.CurrentStateName == "waitForAim") shooter.Shoot(Classic.ClassicFixture.Face);
            else if (FsmEntity.CurrentStateName is "clearResult" or "perfectResult")
            {
                // The result counts its coins, then Next; the bonus stage loads in as many frames as the machine takes.
                hand.Frames(420);
                hand.Tap(ResultNext);
                hand.Comment("The bonus stage: birds, led by the slide.");
                hand.Until("waitForAim");
                break;
            }
            else hand.Frame();
        }
        ShootBirds(hand, host);
    }

    /// <summary>The result screens' Next, on the canvas.</summary>
    static readonly Vector2 ResultNext = new(520, 1140);

    /// <summary>Where the bonus is pictured: a draw under way, some seconds in.</summary>
    const float PictureAfter = 12f, PictureDrawn = 0.4f;
    const string Picture = "bonus-hand.png";

    /// <summary>Birds until the clock is out and the shot in flight has landed.</summary>
    static void ShootBirds(Recorder hand, HeadlessHost host)
    {
        var shooter = new Shooter(hand) { Tolerance = 0.3f, MaxSeconds = 3f };
        float start = Time.GameTime;
        bool pictured = false;
        shooter.EachFrame = drawn =>
        {
            if (pictured || Time.GameTime - start < PictureAfter || drawn < PictureDrawn) return;
            pictured = true;
            hand.Screenshot(Picture);
        };
        while (FsmEntity.CurrentStateName is "waitForAim" or "aiming" or "shoot" or "arrowFly" or "shotResult" or "nextShot" or "shotReset" or "cancel"
               && Time.GameTime - start < PrefGame.Instance!.classicBonusGameTime + 10)
        {
            if (FsmEntity.CurrentStateName == "waitForAim" && Shooter.PickBird() is { } bird) shooter.Shoot(() => Shooter.LeadOf(bird));
            else hand.Frame();
        }
    }
}

/// <summary>A hand that plays on the host and writes what it did as script lines: presses, moves in whole canvas px, and the frames between.</summary>
sealed class Recorder(HeadlessHost host) : IHand
{
    readonly StringBuilder lines = new();
    int idle;
    Vector2 at = new(-1, -1);

    public float FrameSeconds => host.FrameSeconds;

    static Vector2 Whole(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0} {p.Y:0}");

    void Flush()
    {
        if (idle == 0) return;
        lines.Append("wait ").Append(idle.ToString(CultureInfo.InvariantCulture)).Append('\n');
        idle = 0;
    }

    public void PointerDown(Vector2 canvas)
    {
        at = Whole(canvas);
        Flush();
        lines.Append("down ").Append(Point(at)).Append('\n');
        host.PointerDown(at);
    }

    public void PointerMove(Vector2 canvas)
    {
        var to = Whole(canvas);
        if (to != at)
        {
            Flush();
            lines.Append("move ").Append(Point(to)).Append('\n');
            at = to;
        }
        host.PointerMove(to);
    }

    public void PointerUp()
    {
        Flush();
        lines.Append("up\n");
        host.PointerUp();
    }

    public void Frame()
    {
        idle++;
        host.Frame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Tap(Vector2 canvas)
    {
        PointerDown(canvas);
        Frames(2);
        PointerUp();
    }

    /// <summary>
    /// Waits as the script's <c>until</c> does, for a graph to take an event or enter a state of
    /// that name: the frames in between are not counted, so a load may take any number of them.
    /// </summary>
    public void Until(string name, int maxFrames = 20_000)
    {
        Flush();
        lines.Append("until ").Append(name).Append('\n');
        bool seen = false;
        Action<string> watch = e => seen |= e == name;
        Engine.Flow.FlowTrace.Happened += watch;
        try
        {
            for (int i = 0; i < maxFrames && !seen; i++) host.Frame();
        }
        finally
        {
            Engine.Flow.FlowTrace.Happened -= watch;
        }
        Assert.True(seen, $"'{name}' did not happen");
    }

    /// <summary>A frame already run before the recording began: the script waits it out first.</summary>
    public void Skip() => lines.Append("wait 1\n");

    /// <summary>A picture of the next frame; the script's commands after it wait a frame, so the host runs one.</summary>
    public void Screenshot(string file)
    {
        Flush();
        lines.Append("screenshot ").Append(file).Append('\n');
        host.Frame();
    }

    public void Comment(string text)
    {
        Flush();
        lines.Append("# ").Append(text).Append('\n');
    }

    public string Script()
    {
        Flush();
        return lines.ToString();
    }
}
