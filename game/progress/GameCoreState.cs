namespace ZelPackage.Archery.Yol;

/// <summary>
/// Loads the player record at start-up (its file, else the backup, else the packaged default,
/// else the record authored here), repairs and binds it, and saves it on demand.
/// </summary>
public sealed class GameCoreState : ModelStable<GameCoreState>
{
    /// <summary>The save path of the record.</summary>
    public const string UserDataPath = "userData";
    const string NameCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The authored default record; after start-up the live one.</summary>
    public UserData userData = new();
    public static ZelAction OnUserDataSaveEnter;
    public static ZelAction OnUserDataSaveExit;

    /// <summary>The source of generated names; tests may seed it.</summary>
    public static Random Random { get; set; } = Engine.Core.Draws.Shared;

    public override void Init()
    {
        base.Init();
        var loaded = FileManager.ReadFileBodyFromInternalPath<UserData>(UserDataPath, false);
        if (loaded != null) userData = loaded;
        UserData.Instance = userData;
        userData.Init();
    }

    /// <summary>
    /// Writes the live record with the timers of this moment. A record that came from nowhere
    /// (no file, no backup, no packaged default) gets a new envelope, so it is saved as well.
    /// False when it could not be written: the record stays live and the next save tries again.
    /// </summary>
    public bool SaveUserData()
    {
        OnUserDataSaveEnter.Raise();
        userData.timerEntities = Timer.timerEntities;
        bool saved = FileManager.WriteFileBodyToInternalPath(UserDataPath, userData, true);
        if (!saved) Engine.Core.Log.Error("The player record was not saved; the next save tries again.");
        OnUserDataSaveExit.Raise();
        return saved;
    }

    public static string GetRandomName(int totLen)
    {
        var chars = new char[Math.Max(totLen, 0)];
        for (int i = 0; i < chars.Length; i++) chars[i] = NameCharacters[Random.Next(0, NameCharacters.Length)];
        return new string(chars);
    }

    /// <summary>The attendance rewards that can be claimed now (flag exactly 1).</summary>
    public int GetAttendanceRewardCount()
    {
        var pref = PrefGame.Instance;
        var flag = userData.flag;
        if (pref == null || flag == null) return 0;
        return pref.attendanceReward.Count(r => flag.GetFlag(r.id) == 1) + pref.chainedAttReward.Count(r => flag.GetFlag(r.id) == 1);
    }

    /// <summary>A completed mission's flag becomes 1: completed, reward not yet claimed.</summary>
    public void OnCompleteMission(MissionEntity mission)
    {
        // The start-up copy of this asset hears the event too; only the live state acts.
        if (Instance != this) return;
        userData?.flag?.SetFlag(mission.id, 1);
    }

    protected override void OnEnable() => Mission.OnComplete.Listener += OnCompleteMission;

    protected override void OnAssetDisable()
    {
        Mission.OnComplete.Listener -= OnCompleteMission;
        base.OnAssetDisable();
    }

    /// <summary>Forgets the live record and every progress listener and list (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        UserData.Instance = null;
        UserData.OnEquipmentChange.RemoveAllListener();
        OnUserDataSaveEnter.RemoveAllListener();
        OnUserDataSaveExit.RemoveAllListener();
        DayPass.ResetForNewWorld();
        Mission.ResetForNewWorld();
        Item.ClearLists();
    }
}
