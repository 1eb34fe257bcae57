using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The games service: sign-in, achievements, leaderboard scores and the cloud copy of the whole
/// player record in one saved-game slot. Each save or load request keeps its own kind, so two
/// requests in a row each do what was asked.
/// </summary>
public sealed class GameServiceManager : ModelOnScene<GameServiceManager>
{
    public const string LoginPref = "loginToSocial";
    public const string SlotPrefix = "save";
    public const string ResetGameEvent = "RESET_GAME";
    public const string SaveTitleKey = "gpgSlotSaveTitle";
    public const string LoadTitleKey = "gpgSlotLoadTitle";
    /// <summary>The selection shows the one slot the game keeps.</summary>
    public const int ShownSlots = 1;

    /// <summary>Makes the service; set by the host before start-up (kept across worlds).</summary>
    public static Func<IGamesService> ServiceFactory { get; set; } = MakeLocalService;

    public Dictionary<string, bool> achievementCache = new(StringComparer.Ordinal);
    public bool isSaving;
    IGamesService? service;
    string? newSlotName;

    public IGamesService? Service => service;

    protected override void OnInstanceAwake() => InitBuild();

    public void InitBuild()
    {
        service = ServiceFactory();
        achievementCache = new(StringComparer.Ordinal);
    }

    public static IGamesService MakeLocalService() => new SqliteGamesService(Application.PersistentDataPath);

    public static void UseLocalService() => ServiceFactory = MakeLocalService;

    public bool IsAuthenticated() => service?.IsAuthenticated == true;

    /// <summary>The id of the signed-in games-service profile; empty when nobody is signed in.</summary>
    public static string GetPlayerName() => Instance.Exists() && Instance!.IsAuthenticated() ? Instance.service!.PlayerId : "";

    public void SignIn(Action<bool>? callback = null)
    {
        if (IsAuthenticated() || service == null) { callback?.Invoke(false); return; }
        service.SignIn(ok =>
        {
            if (ok)
            {
                DevicePrefs.SetInt(LoginPref, 1);
                LoadAchievement();
            }
            callback?.Invoke(ok);
        });
    }

    /// <summary>Remembers in the player settings whether to sign in at the next start.</summary>
    public static void KeepSignInWish(bool signIn)
    {
        if (PrefStandard.Instance is not { } pref) return;
        pref.loginToSocial = signIn;
        pref.SavePref();
    }

    public void SignOut()
    {
        if (!IsAuthenticated()) return;
        DevicePrefs.SetInt(LoginPref, 0);
        service!.SignOut();
    }

    public void UnlockAchievement(string id, Action<bool>? callback = null)
    {
        if (!IsAuthenticated()) return;
        service!.UnlockAchievement(id, ok =>
        {
            achievementCache[id] = ok;
            callback?.Invoke(ok);
        });
    }

    public void ReportScore(long score, string board, Action<bool>? callback = null)
    {
        if (!IsAuthenticated()) return;
        service!.ReportScore(board, score, ok => callback?.Invoke(ok));
    }

    /// <summary>Opens the achievements screen.</summary>
    public static Action? OpenAchievements { get; set; }
    /// <summary>Opens a leaderboard's screen, or all of them for an empty id.</summary>
    public static Action<string>? OpenLeaderboard { get; set; }

    /// <summary>The service's screens are the game's own; the slot choice is made at once until a scene with screens installs its screen.</summary>
    public static void UseOwnScreens()
    {
        OpenAchievements = () => MenuGpgAchievements.OpenScreen();
        OpenLeaderboard = id => MenuGpgLeaderboards.OpenScreen(id);
        ChooseSlot = null;
    }

    public void ShowAchievementsUI()
    {
        if (IsAuthenticated()) OpenAchievements?.Invoke();
    }

    public void ShowLeaderboardUI(string? id) => OpenLeaderboard?.Invoke(id ?? "");

    public void LoadAchievement() => service?.LoadAchievements(list =>
    {
        foreach (var (id, completed) in list) achievementCache[id] = completed;
    });

    /// <summary>The slot's description: the bucks after "Bucks : ", the coins right after ", Coins :".</summary>
    public static string Description(UserData record) =>
        string.Create(CultureInfo.InvariantCulture, $"Bucks : {record.bucks.Value}, Coins :{record.coin.Value}");

    /// <summary>A new slot's name: "save" and the local time in the 64-bit binary date form.</summary>
    public static string NewSlotName(DateTime localNow) =>
        SlotPrefix + DateTime.SpecifyKind(localNow, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows a saved-game selection (the slot screen, set where the game has screens); none chooses at once.</summary>
    public static Action<SlotRequest>? ChooseSlot { get; set; }

    /// <summary>The service's saved-game selection: lists the slots, then lets the player choose.</summary>
    public void ShowSelectSavedGameUI(string titleKey, int maxSlots, bool allowCreate, bool allowDelete, Action<SlotSelectStatus, SavedSlot?> answer)
    {
        if (service == null) { answer(SlotSelectStatus.Error, null); return; }
        service.ListSlots(slots =>
        {
            var request = new SlotRequest(titleKey, slots, maxSlots, allowCreate, allowDelete, answer);
            if (ChooseSlot is { } choose) choose(request);
            else request.ChooseAtOnce();
        });
    }

    /// <summary>Deletes a slot from the selection; the slots after it go to the answer.</summary>
    public void DeleteSlot(string name, Action<IReadOnlyList<SavedSlot>> slotsAfter)
    {
        if (service == null) { slotsAfter([]); return; }
        var games = service;
        games.DeleteSlot(name, _ =>
        {
            if (name == newSlotName) newSlotName = null;
            games.ListSlots(slotsAfter);
        });
    }

    /// <param name="done">Hears whether the record reached the slot (the developer scene prints it).</param>
    public void CloudSave(Action<bool>? done = null)
    {
        if (!IsAuthenticated()) { Toast("noConnect"); done?.Invoke(false); return; }
        isSaving = true;
        ShowSelectSavedGameUI(SaveTitleKey, ShownSlots, allowCreate: true, allowDelete: true, (status, chosen) =>
        {
            if (status != SlotSelectStatus.Selected) { Toast("noCloud"); done?.Invoke(false); return; }
            var record = UserData.Instance;
            if (record == null) { Toast("cloudSaveNO"); done?.Invoke(false); return; }
            // A new slot is named once: two saves in a row that both found none write the same slot.
            string name = chosen is { Name.Length: > 0 } ? chosen.Name : newSlotName ??= NewSlotName(WallClock.Now);
            SaveGame(name, FileManager.ToByteArray(record), 0, ok =>
            {
                Toast(ok ? "cloudSaveOK" : "cloudSaveNO");
                done?.Invoke(ok);
            });
        });
    }

    /// <summary>Commits the bytes into the slot with the live record's balances as its description and the played time.</summary>
    public void SaveGame(string slot, byte[] bytes, double playedSeconds, Action<bool>? answer = null)
    {
        if (service == null || UserData.Instance is not { } record) { answer?.Invoke(false); return; }
        service.CommitSlot(new SavedSlot(slot, Description(record), playedSeconds, bytes), ok => answer?.Invoke(ok));
    }

    /// <param name="done">Hears whether a record was loaded.</param>
    public void CloudLoad(Action<bool>? done = null)
    {
        if (!IsAuthenticated()) { Toast("noConnect"); done?.Invoke(false); return; }
        isSaving = false;
        var games = service!;
        ShowSelectSavedGameUI(LoadTitleKey, ShownSlots, allowCreate: false, allowDelete: false, (status, chosen) =>
        {
            if (status != SlotSelectStatus.Selected || chosen is not { Name.Length: > 0 }) { Toast("noCloud"); done?.Invoke(false); return; }
            games.ReadSlot(chosen.Name, slot =>
            {
                if (slot == null) { Toast("cloudLoadNO"); done?.Invoke(false); return; }
                done?.Invoke(TakeOver(slot.Data));
            });
        });
    }

    /// <summary>Makes the slot's record the live one everywhere, saves it and restarts the flow; bad bytes change nothing.</summary>
    public static bool TakeOver(byte[] bytes)
    {
        UserData loaded;
        try
        {
            if (bytes.Length == 0) throw new InvalidDataException("the slot is empty");
            loaded = FileManager.ByteArrayToObject<UserData>(bytes) ?? throw new InvalidDataException("the slot holds no record");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"The cloud slot is not a player record ({e.Message}); nothing was loaded.");
            Toast("cloudLoadNO");
            return false;
        }
        var core = GameCoreState.Instance;
        if (core == null) { Toast("cloudLoadNO"); return false; }
        var cached = FileManager.GetFileData(GameCoreState.UserDataPath);
        var previous = (core.userData, cached?.fileBody);
        try
        {
            if (cached != null) cached.fileBody = loaded;
            core.userData = loaded;
            UserData.Instance = loaded;
            loaded.Init();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"The cloud record could not be set up ({e.Message}); the previous record stays.");
            core.userData = previous.userData;
            if (cached != null) cached.fileBody = previous.fileBody;
            UserData.Instance = previous.userData;
            previous.userData.Init();
            Toast("cloudLoadNO");
            return false;
        }
        core.SaveUserData();
        Toast("cloudLoadOK");
        RewardAds.HideBanner();
        FsmEntity.SendEventToCurrent(ResetGameEvent);
        return true;
    }

    static void Toast(string key) => ServiceToast.Pop(Localization.Get(key));
}
