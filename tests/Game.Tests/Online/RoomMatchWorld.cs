/*
 * Drives a whole room-service match without a display, for tests that need this phone and a peer.
 * The constructor redirects the console, selects the rooms layer, walks the lobby into a room and,
 * unless alone, attaches a turn keeper and an event recorder to the peer. Tests then advance
 * frames with Must and read progress from the state machine, the match state and the captured log
 * lines. Layer name and console output are process-wide, so Dispose has to run to put them back.
 */
using Content;
using Engine.Core;
using Services.Rooms;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>
/// The lobby booted headless with the room-service match chosen and walked to the room search;
/// a second client on the in-process room service, with its own turn keeper, is the other phone.
/// </summary>
sealed class RoomMatchWorld : IDisposable
{
    public const string Graph = MatchVariant.RoomsLayer;
    public readonly TestGame Game = new(firstScene: MainScene.Name);
    public readonly RoomKit Kit;
    public readonly List<string> Printed = [];
    readonly TextWriter console = Console.Out;
    readonly string layerBefore = MatchVariant.LayerName;
    public IRoomService Peer = null!;
    public RoomKit.Keeper PeerKeeper = null!;
    public readonly List<string> PeerEvents = [];

    /// <param name="peerFirst">The peer makes the room before this phone looks (the peer is master and first seat).</param>
    /// <param name="alone">No peer: the search runs into the lobby's 10 s wait.</param>
    public RoomMatchWorld(bool peerFirst, bool alone = false, Action? beforePlay = null)
    {
        Kit = new RoomKit(Game);
        Console.SetOut(new Catcher(Printed, console));
        SharedControl.SeedRandomDraws(1);
        MatchVariant.LayerName = MatchVariant.RoomsLayer;
        var select = MatchWorld.OpenSelection(Game);
        // The peer's room has to exist before the select button starts the search; otherwise this
        // phone would not find it and the peer would not be master.
        if (peerFirst)
        {
            Peer = Kit.Client("peer");
            Assert.Equal(RoomJoinResult.Joined, Kit.Wait(Peer.CreateRoomAsync(new RoomCreateOptions(RoomKit.Expected, ["n", "g"], 2)), "the peer's room"));
        }
        // Runs after the selection is open but before the search starts, the last moment at which
        // a test can replace something such as the lobby's connector.
        beforePlay?.Invoke();
        select.OnButtonSelect();
        Must(() => Control?.Service?.InRoom == true, "the room");
        if (alone) return;
        if (!peerFirst)
        {
            Peer = Kit.Client("peer");
            Assert.Equal(RoomJoinResult.Joined, Kit.Wait(Peer.JoinRandomRoomAsync(RoomKit.Expected, 2), "the peer's join"));
        }
        PeerKeeper = Kit.KeeperOn(Peer);
        PeerKeeper.TurnKeeper.MayFinish = null;
        Peer.AddCallbackTarget(new EventRecorder(PeerEvents));
    }

    public static RoomMatchControl? Control => World.Find(RoomMatchControl.LobbyName) == null ? null : World.Find(nameof(RoomMatchControl))?.GetComponent<RoomMatchControl>();
    public static MatchState Match => GameState.Instance!.matchState;
    /// <summary>
    /// Empty while another graph is current, so a state of the same name elsewhere cannot satisfy a
    /// wait.
    /// </summary>
    public string State => FsmEntity.currentFsm?.Name == Graph ? FsmEntity.CurrentStateName : "";
    /// <summary>
    /// The extra 1 in the slice drops the space after the prefix, leaving text such as "turn 2
    /// drone".
    /// </summary>
    public List<string> Lines => Printed.Where(l => l.StartsWith(RoomMatchControl.LogPrefix + " ", StringComparison.Ordinal)).Select(l => l[(RoomMatchControl.LogPrefix.Length + 1)..]).ToList();

    /// <summary>
    /// Bounded by frames rather than by the clock. The condition is evaluated once more after the
    /// loop, so it should have no side effects.
    /// </summary>
    public void Must(Func<bool> condition, string what, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Game.Host.Frame();
            Thread.Sleep(1);
        }
        Assert.True(condition(), $"timed out waiting for {what}; in {State}; printed: {string.Join(" / ", Lines)}; waiting {string.Join(",", Control?.Waiting ?? [])}");
    }

    /// <summary>Releases the nocked arrow at the face's centre, as the graph's "SHOOT" in "waitForAim".</summary>
    public void Shoot()
    {
        Must(() => State == "waitForAim", "this phone's draw");
        var bow = ArcheryControl.Instance!.bow!;
        PlayRig.PointAt(bow, Target.GetTarget()!.GetHightScoreCenterAnchor()!.Position);
        // Counted before the event is sent, so that the wait ends on this arrow and not on an
        // earlier hit.
        int hits = Match.localScoreboard.Count;
        FsmEntity.SendEventToCurrent(RoomMatchControl.ShootEvent);
        Must(() => Match.localScoreboard.Count > hits, "the arrow to land");
    }

    public void Dispose()
    {
        MatchVariant.LayerName = layerBefore;
        Console.SetOut(console);
        Kit.Dispose();
    }

    sealed class EventRecorder(List<string> events) : IRoomCallbacks
    {
        public void OnEvent(byte code, object? content, int sender) => events.Add($"{code} from {sender}");
    }

    /// <summary>
    /// Stands in for the console: string lines go to the list and are not passed on to the inner
    /// writer, which only supplies the encoding. Single characters are dropped.
    /// </summary>
    sealed class Catcher(List<string> lines, TextWriter inner) : TextWriter
    {
        public override System.Text.Encoding Encoding => inner.Encoding;
        public override void WriteLine(string? value)
        {
            lock (lines) lines.Add(value ?? "");
        }
        public override void Write(char value) { }
    }
}
