using System.Text.Json.Serialization;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The player's whole progress, one live record (<see cref="Instance"/>). The first 22 fields are
/// the saved form, in this order: never reorder, rename or retype them. The record is the store
/// of the wallet, the flags, the day change and the missions, and answers the equipment
/// questions of the game.
/// </summary>
[Serializable]
public class UserData : IWallet, IFlag, IDayPass, IMission
{
    const string GuestPrefix = "G_";
    const int GuestNameLength = 10;
    static readonly string[] BoostIds = ["zoom", "stable", "reward"];

    /// <summary>The live record; always the same object as <see cref="GameCoreState.userData"/>.</summary>
    public static UserData? Instance;
    /// <summary>Raised with an item kind whenever an equip index is stored (and by screens that need the same refresh).</summary>
    public static ZelAction<Type?> OnEquipmentChange;

    public string playerName = "";
    public ObservableLong coin;
    public ObservableLong bucks;
    public FlagEntity[] flagEntity = [];
    public Dictionary<int, int>? missionFlag;
    public EquippedItem equippedItem;
    public List<string>? purchasedItem;
    public TimerEntity[]? timerEntities;
    public int attCount;
    public int chainedAttCount;
    public ObservableDouble recentPlayDate;
    public ObservableDouble recentRewardAdDate;
    public Dictionary<string, int>? consumableItemCount;
    public ClassicRecord classicRecord;
    public ClassicBonusRecord classicBonusRecord;
    public BreakRecord breakRecord;
    public EliteRecord eliteRecord;
    public MatchRecord matchRecord;
    public CompetitionRecord competitionRecord;
    public TeamBattleRecord teamBattleRecord;
    public BreakPvpRecord breakPvpRecord;
    /// <summary>Kept in the stream; nothing reads or writes it.</summary>
    public float totalPlayTime;

    [NonSerialized, JsonIgnore] public Wallet? wallet;
    [NonSerialized, JsonIgnore] public Flag? flag;
    /// <summary>Never assigned: the day change is bound through its store.</summary>
    [NonSerialized, JsonIgnore] public DayPass? dayPass;

    public ref ObservableLong Point() => ref coin;
    public ref ObservableLong CashPoint() => ref bucks;
    public ref FlagEntity[] FlagArray() => ref flagEntity;
    public ref ObservableDouble RecentDate() => ref recentPlayDate;
    public ref Dictionary<int, int>? MissionDict() => ref missionFlag;

    /// <summary>Repairs the record after a load and binds the services to it; running it twice adds nothing twice.</summary>
    public void Init()
    {
        var pref = PrefGame.Instance;
        purchasedItem ??= new List<string>();
        foreach (var id in pref?.defautPurchasedItems ?? [])
            if (!purchasedItem.Contains(id)) purchasedItem.Add(id);
        consumableItemCount ??= new Dictionary<string, int>(StringComparer.Ordinal);
        flagEntity ??= [];
        RepairClassicRecord(pref);
        RepairEquipment();

        wallet = new Wallet(this);
        flag = new Flag(this);
        DayPass.Init(this);
        Mission.Init(this);

        Timer.InstallTimer();
        Timer.timerEntities = timerEntities;
        Timer.ReplayTimerEntity();

        DayPass.OnDayPass.Listener += SharedControl.DayPassOfAttendanceReward;
        DayPass.OnDayPass.Listener += SharedControl.DayPassMissionReset;
        DayPass.OnDayPass.Listener += SharedControl.DayPassOfVideoRewardAds;
        SharedControl.InitRewardAdSetting();
    }

    void RepairClassicRecord(PrefGame? pref)
    {
        if (classicRecord.checkPoints == null || classicRecord.checkPoints.Length == 0)
            classicRecord.checkPoints = [ClassicCheckPoint.Create(0, pref?.stdArrowNum ?? 0)];
        var points = classicRecord.checkPoints;
        for (int i = 0; i < points.Length; i++)
        {
            if (points[i].bestScore == null || points[i].bestScore.Length < ClassicCheckPoint.SlotCount) points[i].bestScore = new int[ClassicCheckPoint.SlotCount];
            if (points[i].tryCount == null || points[i].tryCount.Length < ClassicCheckPoint.SlotCount) points[i].tryCount = new byte[ClassicCheckPoint.SlotCount];
            if (points[i].perfectCount == null || points[i].perfectCount.Length < ClassicCheckPoint.SlotCount) points[i].perfectCount = new byte[ClassicCheckPoint.SlotCount];
            if (pref != null) points[i].stageStartNum = i * pref.classicStageNumPerCheckPoint;
        }
    }

    /// <summary>
    /// An equip index outside its kind's list (a damaged file, a catalogue that shrank) would
    /// fail every shot; it goes back to the kind's first, default item. No event is raised:
    /// nothing listens yet at load.
    /// </summary>
    void RepairEquipment()
    {
        foreach (var kind in Item.EquipKinds)
        {
            var list = Item.GetItemList(kind);
            if (list == null || list.Count == 0) continue;
            if (GetEquipIndex(kind) >= list.Count) StoreEquipIndex(kind, 0);
        }
    }

    /// <summary>The games-service id, else the chosen name, else a generated guest name that is kept.</summary>
    public string GetUserName()
    {
        var serviceName = GameServiceManager.GetPlayerName();
        if (!string.IsNullOrEmpty(serviceName)) return serviceName;
        if (!string.IsNullOrEmpty(playerName)) return playerName;
        playerName = GuestPrefix + GameCoreState.GetRandomName(GuestNameLength);
        return playerName;
    }

    public int GetEquipIndex(Type kind)
    {
        if (kind == typeof(ItemBow)) return equippedItem.bow;
        if (kind == typeof(ItemArrow)) return equippedItem.arrow;
        if (kind == typeof(ItemQuiver)) return equippedItem.quiver;
        if (kind == typeof(ItemString)) return equippedItem.bowString;
        if (kind == typeof(ItemScope)) return equippedItem.scope;
        if (kind == typeof(ItemCharacter)) return equippedItem.character;
        return -1;
    }

    /// <summary>Stores the index for an equip kind; the event is raised for every kind.</summary>
    public void SetEquipIndex(Type kind, byte num)
    {
        StoreEquipIndex(kind, num);
        OnEquipmentChange.Raise(kind);
    }

    void StoreEquipIndex(Type kind, byte num)
    {
        if (kind == typeof(ItemBow)) equippedItem.bow = num;
        else if (kind == typeof(ItemArrow)) equippedItem.arrow = num;
        else if (kind == typeof(ItemQuiver)) equippedItem.quiver = num;
        else if (kind == typeof(ItemString)) equippedItem.bowString = num;
        else if (kind == typeof(ItemScope)) equippedItem.scope = num;
        else if (kind == typeof(ItemCharacter)) equippedItem.character = num;
    }

    /// <summary>The equipped item of an equip kind; null for another kind, or for an index the catalogue does not hold.</summary>
    public Item? GetEquipItem(Type kind)
    {
        int index = GetEquipIndex(kind);
        var list = Item.GetItemList(kind);
        return index < 0 || list == null || index >= list.Count ? null : list[index];
    }

    public void SetEquipItem(Item item)
    {
        var kind = item.GetType();
        var list = Item.GetItemList(kind);
        if (list == null) return;
        int index = list.IndexOf(item);
        if (index < 0 || index > byte.MaxValue) return;
        SetEquipIndex(kind, (byte)index);
    }

    public int GetItemState(Item item)
    {
        if (purchasedItem == null || !purchasedItem.Contains(item.id)) return ItemState.NotPurchased;
        return GetEquipItem(item.GetType()) == item ? ItemState.Equpped : ItemState.OwnedAndNotEquipped;
    }

    /// <summary>Records ownership and adds a consumable's units; the payment is the caller's.</summary>
    public void BuyItem(Item item)
    {
        purchasedItem ??= new List<string>();
        bool owned = purchasedItem.Contains(item.id);
        if (!item.isConsumable && owned) return;
        if (!owned) purchasedItem.Add(item.id);
        if (item.isConsumable && item is ItemConsumable { buyQuantity: > 0 } consumable)
        {
            consumableItemCount ??= new Dictionary<string, int>(StringComparer.Ordinal);
            consumableItemCount.TryGetValue(item.id, out var count);
            consumableItemCount[item.id] = (int)Math.Min((long)count + consumable.buyQuantity, int.MaxValue);
        }
    }

    /// <summary>Uses one unit of a consumable; the last unit takes it out of the owned items and unequips it.</summary>
    public void ConsumeItem(Item? item)
    {
        if (item is not ItemConsumable { isConsumable: true, isDefaultItem: false } consumable) return;
        if (consumableItemCount == null || !consumableItemCount.TryGetValue(item.id, out var count)) return;
        count = Math.Max(count - 1, 0);
        consumableItemCount[item.id] = count;
        if (count != 0) return;
        purchasedItem?.Remove(item.id);
        var kind = consumable.GetType();
        if (GetEquipIndex(kind) >= 0 && GetEquipItem(kind) == item) SetEquipIndex(kind, 0);
    }

    public float GetEquippedItemOptionMagnitude(ItemOptionType type) => ItemOption.GetMagnitude(type, EquippedOptionLists());

    public int GetEquippedItemOptionGrade(ItemOptionType type) => ItemOption.GetTotalGrade(type, EquippedOptionLists());

    public int GetEquippedItemOptionFullGrade() => ItemOption.GetAllOptionTotalGrade(EquippedOptionLists());

    public int GetEquippedItemOptionTypeNum() => ItemOption.GetAllOptionTypeNum(EquippedOptionLists());

    /// <summary>The boosts (zoom, stable, reward), then the options of the equipped bow, arrow, character, quiver, scope and string.</summary>
    ItemOption[][] EquippedOptionLists()
    {
        var boosts = new ItemOption[BoostIds.Length];
        bool enabled = GameState.Instance?.enableBoost ?? false;
        for (int i = 0; i < BoostIds.Length; i++)
            if (enabled && (flag?.GetFlag(SharedControl.BoostFlagPrefix + BoostIds[i]) ?? 0) > 0)
                boosts[i] = BoostItem.dict[BoostIds[i]].option;
        return
        [
            boosts,
            OptionsOf(typeof(ItemBow)),
            OptionsOf(typeof(ItemArrow)),
            OptionsOf(typeof(ItemCharacter)),
            OptionsOf(typeof(ItemQuiver)),
            OptionsOf(typeof(ItemScope)),
            OptionsOf(typeof(ItemString)),
        ];
    }

    ItemOption[] OptionsOf(Type kind) => GetEquipItem(kind)?.option ?? [];
}
