using Content;
using Engine.Core;
using Engine.Flow;
using Services.Realtime;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>
/// The lobby booted headless and walked to the match: the chooser's "MATCH", then Play on the
/// first cup paid through the selection screen, so the match graph loads the "match" scene over
/// the embedded store. A second session on that store stands in for another device.
/// </summary>
sealed class MatchWorld : IDisposable
{
    public const string Graph = "match";
    public const string PeerId = "peer";
    public const int PeerCharacter = 3;

    public readonly TestGame Game = new(firstScene: MainScene.Name);
    public readonly List<string> Printed = [];
    readonly TextWriter console = Console.Out;
    public float JoinedAt { get; private set; } = -1;
    public float SeatedAt { get; private set; } = -1;
    public int Seatings { get; private set; }

    /// <param name="beforePlay">Runs on the selection screen, before its Play (a peer's room, an offline handler).</param>
    public MatchWorld(Action<MatchWorld>? beforePlay = null, int seed = 1)
    {
        Console.SetOut(new LineCatcher(Printed, console));
        SharedControl.SeedRandomDraws(seed);
        NetworkControl.onJoinEnter.Listener += OnSeated;
        var select = OpenSelection(Game);
        beforePlay?.Invoke(this);
        select.OnButtonSelect();
        Assert.True(Pump(() => State == "join", 1200), $"the match never searched; in {FsmEntity.CurrentStateName}");
        JoinedAt = Time.GameTime;
    }

    /// <summary>The lobby's chooser, then its Match: the match selection screen.</summary>
    public static MenuMatchSelect OpenSelection(TestGame game)
    {
        game.Host.Frames(2);
        Assert.True(game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "lobby" && FsmEntity.CurrentStateName is "title" or "tutorialOffer", 600), "the lobby graph never ran");
        // A new record's lobby offers the tutorial first: later.
        if (FsmEntity.CurrentStateName == "tutorialOffer")
        {
            FsmEntity.SendEventToCurrent(FsmEntity.BackEvent);
            Assert.True(game.Host.RunUntil(() => FsmEntity.CurrentStateName == "title", 600), "Later did not lead to the title");
        }
        foreach (var (e, next) in new[] { ("TAP", "chooser"), ("MATCH", "matchSelect") })
        {
            FsmEntity.SendEventToCurrent(e);
            Assert.True(game.Host.RunUntil(() => FsmEntity.CurrentStateName == next, 600), $"{e} did not lead to {next}");
        }
        game.Host.Frames(30);
        return MenuManager.Instance!.FindMenuFromActived<MenuMatchSelect>() ?? throw new Xunit.Sdk.XunitException("no match selection");
    }

    void OnSeated()
    {
        Seatings++;
        SeatedAt = Time.GameTime;
    }

    public static MatchState Match => GameState.Instance!.matchState;
    public static ArcheryState Seat => GameState.Instance!.playerState!;
    public static NetworkControl Control => NetworkControl.Instance!;
    public static FirebaseDBHandler Handler => FirebaseDBHandler.Instance!;
    public string State => FsmEntity.currentFsm?.Name == Graph ? FsmEntity.CurrentStateName : "";

    /// <summary>Frames, letting the store's threads answer, until the condition holds or the frames run out.</summary>
    public bool Pump(Func<bool> condition, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Game.Host.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    public void Must(Func<bool> condition, string what, int maxFrames = 3000) =>
        Assert.True(Pump(condition, maxFrames), $"timed out waiting for {what}; in {State}; printed: {string.Join(" / ", Lines)}; remote {string.Join(",", Book(Match.remoteScoreboard))} local {string.Join(",", Book(Match.localScoreboard))}");

    /// <summary>The [match] lines printed so far, without the prefix.</summary>
    public List<string> Lines => Printed.Where(l => l.StartsWith(NetworkControl.LogPrefix + " ", StringComparison.Ordinal)).Select(l => l[(NetworkControl.LogPrefix.Length + 1)..]).ToList();

    /// <summary>A room of another device before the player's search: the player joins it as "B" and sees its counter.</summary>
    public static async Task<IRealtimeDatabase> PeerRoom()
    {
        var peer = OnlineKit.Other();
        var room = OnlineKit.Room(PeerId, $"{PeerId},{PeerCharacter},0").Set($"b/{PeerId}/AP", 1);
        Assert.Equal(DbWriteStatus.Done, await peer.UpdateAsync(room));
        return peer;
    }

    /// <summary>Releases the nocked arrow at the face's centre (true) or into the grass, as the graph's "SHOOT" in "waitForAim".</summary>
    public void Shoot(bool onTheGold)
    {
        Must(() => State == "waitForAim", "the next draw");
        var bow = ArcheryControl.Instance!.bow!;
        var face = Target.GetTarget()!.GetHightScoreCenterAnchor()!.Position;
        PlayRig.PointAt(bow, onTheGold ? face : new System.Numerics.Vector3(face.X, 0, face.Z / 3));
        int hits = Match.localScoreboard.Count;
        FsmEntity.SendEventToCurrent(NetworkControl.ShootEvent);
        Must(() => Match.localScoreboard.Count > hits, "the arrow to land");
    }

    /// <summary>The list this device wrote to the battle record, read on the peer's session.</summary>
    public static async Task<int[]> SentScores(IRealtimeDatabase peer)
    {
        var text = (await peer.ReadAsync($"b/{PeerId}/B")).Value as string ?? "";
        return text.Length == 0 ? [] : [.. text.Split(',').Select(t => int.Parse(t, System.Globalization.CultureInfo.InvariantCulture))];
    }

    public static int[] Book(List<ArcheryScore> board) => [.. board.Select(s => (int)s.GetScore(ScoreMode.IntegerWithPerfect))];

    public void Dispose()
    {
        NetworkControl.onJoinEnter.Listener -= OnSeated;
        Console.SetOut(console);
        Game.Dispose();
    }

    /// <summary>Keeps every line written to the console instead of printing it.</summary>
    sealed class LineCatcher(List<string> lines, TextWriter inner) : TextWriter
    {
        public override System.Text.Encoding Encoding => inner.Encoding;

        public override void WriteLine(string? value)
        {
            lock (lines) lines.Add(value ?? "");
        }

        public override void Write(char value) { }
    }
}
