using System.Collections;
using Engine.Core;
using Services.Rooms;
using ZelPackage.Archery;

namespace Game.Tests.Online;

/// <summary>
/// Phones on one room service (the world's in-process one, or "redis": the test redis-server under
/// a fresh prefix): each a client and, when asked, a turn keeper on its own node that records what
/// it tells its listener.
/// </summary>
sealed class RoomKit : IDisposable
{
    readonly string kind;
    readonly string prefix = "test:" + Guid.NewGuid().ToString("N") + ":";
    public static readonly Dictionary<string, object?> Expected = new() { ["n"] = "archery", ["g"] = 0 };
    public readonly TestGame Game;
    readonly List<IRoomService> clients = [];

    public RoomKit(TestGame? game = null, string kind = "embedded")
    {
        Game = game ?? new TestGame();
        this.kind = kind;
    }

    /// <summary>Frames, letting the service's threads answer, until the condition holds; fails after 10 s.</summary>
    public void Pump(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Game.Host.Frame();
            Thread.Sleep(2);
        }
    }

    public void Settle(int frames = 20)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.Host.Frame();
            Thread.Sleep(3);
        }
    }

    public T Wait<T>(Task<T> task, string what)
    {
        Pump(() => task.IsCompleted, what);
        return task.Result;
    }

    public IRoomService Client(string nick)
    {
        IRoomService client = kind == "redis"
            ? new RoomServiceClient(new RedisRoomTransport(global::Tests.Shared.RedisServer.Shared.Endpoint.ConnectAsync().Result!, true, null, prefix))
            : EmbeddedRoomServer.Shared.Connect();
        Assert.True(Wait(client.ConnectAsync("1", nick), "the connection"));
        clients.Add(client);
        return client;
    }

    /// <summary>A phone that made the room, and one that joined it; both have heard each other.</summary>
    public (IRoomService first, IRoomService second) Pair()
    {
        var a = Client("first");
        Assert.Equal(RoomJoinResult.Joined, Wait(a.CreateRoomAsync(new RoomCreateOptions(Expected, ["n", "g"], 2)), "the room"));
        var b = Client("second");
        Assert.Equal(RoomJoinResult.Joined, Wait(b.JoinRandomRoomAsync(Expected, 2), "the join"));
        Pump(() => a.Room?.PlayerCount == 2 && b.Room?.PlayerCount == 2, "both in the room");
        return (a, b);
    }

    public Keeper KeeperOn(IRoomService client)
    {
        var node = new Node("Keeper" + clients.IndexOf(client));
        var keeper = node.AddComponent<RoomArcheryTurnManager>();
        var record = new Keeper(keeper, client);
        keeper.TurnManagerListener = record;
        keeper.Service = client;
        return record;
    }

    public void Dispose()
    {
        foreach (var c in clients) _ = c.DisposeAsync().AsTask();
        Game.Dispose();
    }

    /// <summary>A turn keeper and everything it told its listener, as "begins 1", "completed 1", "move A 1 CODE", "finished A 1 CODE", "timeout 1".</summary>
    public sealed class Keeper(RoomArcheryTurnManager keeper, IRoomService client) : IRoomTurnManagerCallbacks
    {
        public readonly RoomArcheryTurnManager TurnKeeper = keeper;
        public readonly IRoomService Client = client;
        public readonly List<string> Told = [];
        /// <summary>Every move told, with its sender's actor number.</summary>
        public readonly List<(int actor, object? move)> Moves = [];

        static string Code(object? move) => move is Hashtable t && t[(byte)0] is byte c ? c.ToString(System.Globalization.CultureInfo.InvariantCulture) : "?";

        public void OnTurnBegins(int turn) => Told.Add($"begins {turn}");
        public void OnTurnCompleted(int turn) => Told.Add($"completed {turn}");
        public void OnPlayerMove(RoomPlayer? player, int turn, object? move)
        {
            Told.Add($"move {player?.ActorNumber} {turn} {Code(move)}");
            Moves.Add((player?.ActorNumber ?? 0, move));
        }
        public void OnPlayerFinished(RoomPlayer? player, int turn, object? move)
        {
            Told.Add($"finished {player?.ActorNumber} {turn} {Code(move)}");
            Moves.Add((player?.ActorNumber ?? 0, move));
        }
        public void OnTurnTimeEnds(int turn) => Told.Add($"timeout {turn}");
    }
}
