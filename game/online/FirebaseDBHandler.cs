using System.Globalization;
using Engine.Core;
using Services;
using Services.Realtime;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Matchmaking and score exchange through the realtime database. Rooms live under "/r/" and
/// battles under "/b/", both keyed by the host's encoded user id. Database answers and listener
/// calls come on the client's threads; what the game acts on is posted to the main thread.
/// Every call that can fail answers false (or the empty team) instead of throwing, also when the
/// store does not answer within <see cref="CallTimeout"/>.
/// </summary>
public sealed class FirebaseDBHandler : ModelOnScene<FirebaseDBHandler>
{
    public const string RoomsPath = "/r/";
    public const string BattlesPath = "/b/";
    public const string LoginEvent = "login";
    const float StaleRemovalInterval = 1f;

    /// <summary>How long a database call may stay unanswered before it counts as failed.</summary>
    public static TimeSpan CallTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How the handler reaches its database; tests give their own store.</summary>
    public static Func<Task<IRealtimeDatabase?>> Connector { get; set; } = OnlineServices.ConnectDatabaseAsync;

    Action<Action> asyncOperation = MainThread.Post;
    volatile string roomID = "";
    volatile string roomName = "";
    bool isRoom;
    volatile string battleName = "";
    volatile string battlePingName = "";
    bool isBattle;
    int pingNumber;
    volatile int scoreCount;
    readonly List<float> myScoreList = [];
    /// <summary>The opponent's counter was seen above 0.</summary>
    public volatile bool isVSReady;
    /// <summary>The opponent's triple: [0] name, [1] character index, [2] bow index.</summary>
    public volatile string[] vsPlayer = ["", "0", "0"];
    /// <summary>"A" (this device made the room), "B" (it joined one), "" (no room).</summary>
    public volatile string teamType = "";
    /// <summary>Raised on the main thread when a joiner has written the host's "B".</summary>
    public ZelAction OnVSPlayerChange;
    readonly List<string> removeRoomIDs = [];
    float removeTime;

    readonly object gate = new();
    Task<IRealtimeDatabase?> connecting = Task.FromResult<IRealtimeDatabase?>(null);
    IRealtimeDatabase? database;
    bool initialized;
    IDisposable? roomListener, battleListener, battlePingListener;

    public string RoomID => roomID;
    public int ScoreCount => scoreCount;
    public IReadOnlyList<float> MyScoreList => myScoreList;
    public int StaleCount
    {
        get
        {
            lock (gate) return removeRoomIDs.Count;
        }
    }

    protected override void OnInstanceAwake()
    {
        // The main-thread queue is taken here, at start-up, so no answer can come before it is known.
        asyncOperation = MainThread.Post;
        SharedControl.LogAnalyticsEvent(LoginEvent);
        connecting = Connect();
    }

    async Task<IRealtimeDatabase?> Connect()
    {
        try
        {
            var db = await Connector().ConfigureAwait(false);
            database = db;
            return db;
        }
        catch (Exception e)
        {
            Log.Warning($"The realtime database did not start: {e.GetType().Name}.");
            return null;
        }
    }

    /// <summary>Kept for the screens that call it first; the handler is ready from start-up.</summary>
    public void Initialize() => initialized = true;

    public bool IsInitialized => initialized;

    /// <summary>The network is usable: not offline, and the database is reached or still being reached.</summary>
    public bool isNetwork => !ServiceSettings.IsOffline && (!connecting.IsCompleted || database != null);

    async Task<IRealtimeDatabase?> Database()
    {
        var done = await Task.WhenAny(connecting, Task.Delay(CallTimeout)).ConfigureAwait(false);
        return done == connecting ? await connecting.ConfigureAwait(false) : null;
    }

    static async Task<T?> Bounded<T>(Task<T> call) where T : class
    {
        var done = await Task.WhenAny(call, Task.Delay(CallTimeout)).ConfigureAwait(false);
        return done == call ? await call.ConfigureAwait(false) : null;
    }

    async Task<DbWriteStatus> Write(DbUpdate update)
    {
        var db = await Database().ConfigureAwait(false);
        if (db == null) return DbWriteStatus.Failed;
        var call = db.UpdateAsync(update);
        var done = await Task.WhenAny(call, Task.Delay(CallTimeout)).ConfigureAwait(false);
        return done == call ? await call.ConfigureAwait(false) : DbWriteStatus.Failed;
    }

    /// <summary>Runs a write off the caller's thread and answers its callback on the client's thread.</summary>
    void WriteAndAnswer(DbUpdate update, Action<bool>? callback) => _ = Task.Run(async () =>
    {
        bool ok = await Write(update).ConfigureAwait(false) == DbWriteStatus.Done;
        Answer(callback, ok);
    });

    static void Answer<T>(Action<T>? callback, T value)
    {
        try
        {
            callback?.Invoke(value);
        }
        catch (Exception e)
        {
            Log.Warning($"A realtime-database answer failed: {e.GetType().Name}: {e.Message}");
        }
    }

    static int CharacterCount => Math.Max(1, Item.GetItemList(typeof(ItemCharacter))?.Count ?? 1);

    // Matchmaking.

    /// <summary>Finds a room to join or makes one; answers "A", "B" or "" (no network, or every write failed).</summary>
    public void EnterRoom(string userID, int body, int bow, Action<string>? callback)
    {
        pingNumber = 0;
        teamType = "";
        myScoreList.Clear();
        lock (gate) removeRoomIDs.Clear();
        if (!isNetwork)
        {
            Answer(callback, "");
            return;
        }
        _ = Task.Run(async () =>
        {
            string team = "";
            try
            {
                team = await Matchmake(userID ?? "", body, bow).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                Log.Warning($"Matchmaking failed: {e.GetType().Name}.");
            }
            Answer(callback, team);
        });
    }

    async Task<string> Matchmake(string userID, int body, int bow)
    {
        var db = await Database().ConfigureAwait(false);
        if (db == null) return "";
        string me = DbPath.EncodeId(userID);
        string triple = RoomInfomation.Triple(userID, body, bow);
        var read = await Bounded(db.ReadAsync(RoomsPath)).ConfigureAwait(false);
        roomID = "";
        // The open rooms in the order the store delivers them; the rooms passed over before the first
        // open one are stale. Later open rooms are only there for a claim lost to another joiner.
        var open = new List<(string key, string[] host)>();
        if (read is { Error: false, Value: IReadOnlyDictionary<string, object?> rooms })
        {
            foreach (var (key, value) in rooms)
            {
                var record = value as IReadOnlyDictionary<string, object?>;
                var a = record?.GetValueOrDefault("A") as string;
                var b = record?.GetValueOrDefault("B") as string;
                // A room of one's own id is a leftover of an earlier run; it is not joined.
                if (key != me && b?.Length == 0 && PeerValues.ParseTriple(a, CharacterCount) is { } host) open.Add((key, host));
                else if (open.Count == 0) Stale(key);
            }
        }
        isVSReady = false;
        foreach (var (key, host) in open)
        {
            RemoveRoomListener();
            RemoveBattleListeners();
            var claim = new DbUpdate()
                .When(RoomsPath + key + "/B", "")
                .Set(RoomsPath + key + "/B", triple)
                .Set(BattlesPath + key + "/B", "")
                .Set(BattlesPath + key + "/BP", 0);
            var status = await Write(claim).ConfigureAwait(false);
            if (status == DbWriteStatus.Done)
            {
                vsPlayer = host;
                roomID = key;
                roomName = RoomsPath + key;
                teamType = "B";
                AddBattleListeners(db);
                return teamType;
            }
            // Lost to another joiner (or gone): the next open room.
            if (status == DbWriteStatus.Failed) return "";
        }
        if (me.Length == 0) return "";
        RemoveRoomListener();
        RemoveBattleListeners();
        roomID = me;
        roomName = RoomsPath + me;
        var create = new DbUpdate();
        foreach (var (k, v) in new RoomInfomation(userID, body, bow).ToDictionary()) create.Set(roomName + "/" + k, v);
        foreach (var (k, v) in new BattleInfo().ToDictionary()) create.Set(BattlesPath + me + "/" + k, v);
        create.LeaveClaimable(roomName + "/B").LeaveClaimable(BattlesPath + me + "/B").LeaveClaimable(BattlesPath + me + "/BP")
            .ShareRecord(BattlesPath + me);
        if (await Write(create).ConfigureAwait(false) != DbWriteStatus.Done) return "";
        teamType = "A";
        AddRoomListener(db);
        AddBattleListeners(db);
        return teamType;
    }

    void Stale(string key)
    {
        lock (gate) removeRoomIDs.Add(key);
    }

    // Listeners.

    void AddRoomListener(IRealtimeDatabase db)
    {
        RemoveRoomListener();
        roomListener = db.Listen(roomName + "/B", OnRoomChange);
        isRoom = true;
    }

    void RemoveRoomListener()
    {
        roomListener?.Dispose();
        roomListener = null;
        isRoom = false;
    }

    void AddBattleListeners(IRealtimeDatabase db)
    {
        RemoveBattleListeners();
        string other = teamType == "A" ? "B" : "A";
        battleName = BattlesPath + roomID + "/" + other;
        battlePingName = battleName + "P";
        battleListener = db.Listen(battleName, OnScoreChange);
        battlePingListener = db.Listen(battlePingName, OnCounterChange);
        isBattle = true;
    }

    void RemoveBattleListeners()
    {
        battleListener?.Dispose();
        battlePingListener?.Dispose();
        battleListener = battlePingListener = null;
        isBattle = false;
    }

    public bool IsRoomListening => isRoom;
    public bool IsBattleListening => isBattle;
    public string BattleName => battleName;
    public string BattlePingName => battlePingName;

    void OnRoomChange(DbSnapshot s)
    {
        if (s.Error || s.Value is not string { Length: > 0 } text) return;
        if (teamType != "A" || s.Key != "B") return;
        if (PeerValues.ParseTriple(text, CharacterCount) is not { } joiner) return;
        vsPlayer = joiner;
        asyncOperation(() => OnVSPlayerChange.Raise());
    }

    void OnScoreChange(DbSnapshot s)
    {
        if (s.Error || s.Value is not string { Length: > 0 } text || NetworkControl.SimulationSeated) return;
        if (PeerValues.SplitScores(text) is not { } elements || elements.Length <= scoreCount) return;
        asyncOperation(() => Replay(elements));
    }

    // Main thread: each element not yet replayed, in order.
    void Replay(string[] elements)
    {
        for (int i = scoreCount; i < elements.Length; i++)
        {
            float aim = PeerValues.AimScore(PeerValues.Score(elements[i]));
            NetworkControl.Instance?.ShootArrowRmtPlayer(aim);
        }
        if (elements.Length > scoreCount) scoreCount = elements.Length;
    }

    void OnCounterChange(DbSnapshot s)
    {
        if (s.Error || s.Value == null || (s.Value is string text && text.Length == 0)) return;
        if (PeerValues.Counter(s.Value) > 0) isVSReady = true;
    }

    // Battle writes.

    /// <summary>Announces this side: own list and replay count back to 0, own counter up by one. Without a team nothing is written: false.</summary>
    public void BattleReady(Action<bool>? callback)
    {
        myScoreList.Clear();
        scoreCount = 0;
        if (teamType.Length == 0 || roomID.Length == 0)
        {
            Answer(callback, false);
            return;
        }
        pingNumber++;
        WriteAndAnswer(new DbUpdate().Set(BattlesPath + roomID + "/" + teamType + "P", pingNumber), callback);
    }

    /// <summary>Appends a shot's whole-number score (0-11) to this side's list and sets its counter to 1, in one update.</summary>
    public void UpdateBattleScore(float score, Action<bool>? callback)
    {
        if (!isNetwork || roomName.Length == 0 || teamType.Length == 0)
        {
            Answer(callback, false);
            return;
        }
        myScoreList.Add(score);
        pingNumber = 1;
        string list = string.Join(",", myScoreList.Select(v => Math.Clamp((int)MathF.Round(v), 0, PeerValues.MaxScore).ToString(CultureInfo.InvariantCulture)));
        string path = BattlesPath + roomID + "/" + teamType;
        WriteAndAnswer(new DbUpdate().Set(path, list).Set(path + "P", 1), callback);
    }

    /// <summary>Deletes this device's room (the host's, after the opponent arrived or the wait ended).</summary>
    public void RemoveRoom(Action<bool>? callback)
    {
        if (!isNetwork || roomName.Length == 0)
        {
            Answer(callback, false);
            return;
        }
        RemoveRoomListener();
        WriteAndAnswer(new DbUpdate().Delete(roomName), callback);
    }

    /// <summary>Deletes a room by id; the store refuses it while another live session owns it.</summary>
    public void RemoveRoom(string id, Action<bool>? callback)
    {
        if (!isNetwork || string.IsNullOrEmpty(id) || !DbPath.IsValidSegment(id))
        {
            Answer(callback, false);
            return;
        }
        WriteAndAnswer(new DbUpdate().Delete(RoomsPath + id), callback);
    }

    /// <summary>Stops listening to the battle and deletes it (either side may).</summary>
    public void RemoveBattle(Action<bool>? callback)
    {
        RemoveBattleListeners();
        RemoveBattle(roomID, callback);
    }

    public void RemoveBattle(string id, Action<bool>? callback)
    {
        if (!isNetwork || string.IsNullOrEmpty(id) || !DbPath.IsValidSegment(id))
        {
            Answer(callback, false);
            return;
        }
        WriteAndAnswer(new DbUpdate().Delete(BattlesPath + id), callback);
    }

    public void EndGame()
    {
        RemoveRoomListener();
        RemoveBattleListeners();
    }

    /// <summary>Stale rooms go one a second, the first on the next frame.</summary>
    protected override void Update()
    {
        string? id = null;
        lock (gate)
        {
            if (removeRoomIDs.Count == 0) return;
            removeTime -= Time.DeltaTime;
            if (removeTime > 0f) return;
            removeTime = StaleRemovalInterval;
            id = removeRoomIDs[0];
            removeRoomIDs.RemoveAt(0);
        }
        RemoveRoom(id, null);
        RemoveBattle(id, null);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        EndGame();
        Close();
    }

    const int QuitWaitMs = 1000;

    /// <summary>A quit ends the online sessions, so their rooms go at once instead of after their lease.</summary>
    protected override void OnApplicationQuit()
    {
        if (Instance != this) return;
        EndGame();
        var db = database;
        database = null;
        connecting = Task.FromResult<IRealtimeDatabase?>(null);
        var ending = new List<Task>();
        if (db != null) ending.Add(db.DisposeAsync().AsTask());
        ending.Add(RoomNetwork.CloseAsync());
        Task.WaitAll([.. ending], QuitWaitMs);
    }

    /// <summary>Talks to this database from now on (tests).</summary>
    internal void Use(IRealtimeDatabase db)
    {
        Close();
        database = db;
        connecting = Task.FromResult<IRealtimeDatabase?>(db);
    }

    /// <summary>Ends the database session (its records go with it).</summary>
    internal void Close()
    {
        var db = database;
        database = null;
        connecting = Task.FromResult<IRealtimeDatabase?>(null);
        if (db != null) _ = db.DisposeAsync().AsTask();
    }
}
