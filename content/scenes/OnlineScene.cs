using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Services.Rooms;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "online": the realtime-database matchmaking and score exchange and the room
/// service, one button a call, centred at (360, 200 + 90 i). It prints "[online] me ID" at start,
/// then "[online] team A|B|none room ID", "[online] opponent NAME CHARACTER", "[online] replay AIM"
/// and "[rooms] joined ROOM players N master ACTOR", "[rooms] entered ACTOR", "[rooms] event CODE from ACTOR".
/// The last line also shows at the bottom, as plain text. Each answer is also an event of the
/// scene's flow layer "online" (TEAM, OPPONENT, READY, SENT, REPLAY, LEFT, JOINED, ENTERED, RAISED, MASTER,
/// ROOM_EVENT), so a script can wait for it with "until".
/// </summary>
public sealed class OnlineScene : Component, IRoomCallbacks
{
    public const string SceneName = "online";
    public const string Prefix = "[online]";
    public const string RoomsPrefix = "[rooms]";
    public const float FirstButtonY = 200f;
    public const float ButtonStep = 90f;
    public static readonly Vector2 ButtonBox = new(400, 72);
    static readonly Vector2 StatusCentre = new(360, 1200);
    static readonly Vector2 StatusBox = new(680, 120);
    /// <summary>The developer room's listed properties: players of this scene meet each other only.</summary>
    static readonly Dictionary<string, object?> DeveloperRoom = new() { ["n"] = "archery-online-scene", ["g"] = 1 };
    const byte RoomPlayers = 2;

    /// <summary>The calls, in button order: (key of the caption, what it runs).</summary>
    static readonly (string key, Action<OnlineScene> run)[] Calls =
    [
        ("onlineFind", s => s.Find()),
        ("onlineReady", s => s.Ready()),
        ("onlineSend7", s => s.Send(7)),
        ("onlineSend10", s => s.Send(10)),
        ("onlineSend11", s => s.Send(11)),
        ("onlineLeave", s => s.Leave()),
        ("onlineJoinRoom", s => s.JoinRoom()),
        ("onlineRoomEvent", s => s.RoomEvent()),
    ];

    public static Vector2 ButtonCentre(int i) => new(360, FirstButtonY + ButtonStep * i);

    Text? status;
    IRoomService? rooms;
    string me = "";

    static FirebaseDBHandler? Handler => FirebaseDBHandler.Instance.Live();

    public static void Build(Scene scene)
    {
        IconAtlas.Build();
        var node = new Node("OnlineScene");
        var self = node.AddComponent<OnlineScene>();
        MenuRig.Build(rig =>
        {
            var status = DeveloperPage.Build(rig.Back.Node, [.. Calls.Select(c => (c.key, (Action)(() => c.run(self))))], ButtonCentre, ButtonBox, "Status", StatusCentre, StatusBox);
            // Names come from other devices: never read as markup.
            status.RichText = false;
            self.status = status;
        });
    }

    /// <summary>The scene's flow layer: it only hears the answers.</summary>
    public const string FlowLayer = "online";

    protected override void Start()
    {
        FsmEntity.PushFsmEntity(FlowLayer);
        Handler?.Initialize();
        // The scene stands in for the match controller: it hears each replayed opponent shot.
        NetworkControl.Instance = new NetworkControl();
        NetworkControl.OnShootArrowRmtPlayer.Listener += OnReplay;
        if (Handler != null) Handler.OnVSPlayerChange.Listener += OnJoiner;
        me = UserData.Instance?.GetUserName() ?? "";
        Console.WriteLine(Prefix + " me " + me);
    }

    protected override void OnDestroy()
    {
        NetworkControl.OnShootArrowRmtPlayer.Listener -= OnReplay;
        if (Handler != null) Handler.OnVSPlayerChange.Listener -= OnJoiner;
        rooms?.RemoveCallbackTarget(this);
    }

    void Print(string prefix, string line, string graphEvent)
    {
        Console.WriteLine(prefix + " " + line);
        if (status.Live() != null) status!.Content = line;
        FsmEntity.SendEventToCurrent(graphEvent);
    }

    static int Equipped(Type kind) => UserData.Instance?.GetEquipIndex(kind) ?? 0;

    void Find()
    {
        var handler = Handler;
        if (handler == null) return;
        handler.EnterRoom(me, Equipped(typeof(ItemCharacter)), Equipped(typeof(ItemBow)), team => MainThread.Post(() =>
        {
            Print(Prefix, $"team {(team.Length == 0 ? "none" : team)} room {(team.Length == 0 ? "none" : handler.RoomID)}", "TEAM");
            if (team == "B") PrintOpponent();
        }));
    }

    void OnJoiner() => PrintOpponent();

    void PrintOpponent()
    {
        var vs = Handler?.vsPlayer;
        if (vs is { Length: 3 }) Print(Prefix, $"opponent {vs[0]} {vs[1]}", "OPPONENT");
    }

    void Ready() => Handler?.BattleReady(ok => MainThread.Post(() => Print(Prefix, "ready " + (ok ? "true" : "false"), "READY")));

    void Send(int score) => Handler?.UpdateBattleScore(score, ok => MainThread.Post(() =>
        Print(Prefix, string.Create(CultureInfo.InvariantCulture, $"sent {score} {(ok ? "true" : "false")}"), "SENT")));

    void OnReplay(float aim) => Print(Prefix, "replay " + aim.ToString("0.0", CultureInfo.InvariantCulture), "REPLAY");

    void Leave()
    {
        var handler = Handler;
        if (handler == null) return;
        if (handler.teamType == "A") handler.RemoveRoom(null);
        handler.RemoveBattle(ok => MainThread.Post(() => Print(Prefix, "left " + (ok ? "true" : "false"), "LEFT")));
    }

    async void JoinRoom()
    {
        try
        {
            rooms = await RoomNetwork.GetAsync(PrefGame.Instance?.gameVersion ?? "", me);
            if (rooms == null)
            {
                MainThread.Post(() => Print(RoomsPrefix, "offline", "JOINED"));
                return;
            }
            rooms.AddCallbackTarget(this);
            if (rooms.InRoom) return;
            if (await rooms.JoinRandomRoomAsync(DeveloperRoom, RoomPlayers) != RoomJoinResult.Joined)
                await rooms.CreateRoomAsync(new RoomCreateOptions(DeveloperRoom, [.. DeveloperRoom.Keys], RoomPlayers));
        }
        catch (Exception e)
        {
            Log.Warning($"The room join failed: {e.GetType().Name}.");
        }
    }

    async void RoomEvent()
    {
        if (rooms?.InRoom != true) return;
        bool raised = await rooms.RaiseEventAsync(NetworkControl.evPlayerEnterField, 0);
        MainThread.Post(() => Print(RoomsPrefix, string.Create(CultureInfo.InvariantCulture, $"raised {NetworkControl.evPlayerEnterField} {(raised ? "true" : "false")}"), "RAISED"));
    }

    public void OnJoinedRoom(ServiceRoom room) =>
        Print(RoomsPrefix, string.Create(CultureInfo.InvariantCulture, $"joined {room.Name} players {room.PlayerCount} master {room.MasterClientId}"), "JOINED");

    public void OnPlayerEnteredRoom(RoomPlayer player) => Print(RoomsPrefix, string.Create(CultureInfo.InvariantCulture, $"entered {player.ActorNumber}"), "ENTERED");

    public void OnPlayerLeftRoom(RoomPlayer player) => Print(RoomsPrefix, string.Create(CultureInfo.InvariantCulture, $"left {player.ActorNumber}"), "LEFT");

    public void OnMasterClientSwitched(RoomPlayer newMaster) => Print(RoomsPrefix, string.Create(CultureInfo.InvariantCulture, $"master {newMaster.ActorNumber}"), "MASTER");

    public void OnEvent(byte code, object? content, int sender) => Print(RoomsPrefix, string.Create(CultureInfo.InvariantCulture, $"event {code} from {sender}"), "ROOM_EVENT");
}
