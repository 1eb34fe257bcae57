using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The play state of the running game, reached through <see cref="ModelStable{T}.Instance"/>:
/// the mode, the wind, every seat's shot state, the field and distances, flags that screens
/// watch, the last results, the modes' run states and a scratch flag table. The seats are their
/// own assets, referenced by path.
/// </summary>
public sealed partial class GameState : ModelStable<GameState>
{
    public bool isGamePlaying;
    public bool isTutorialPlaying;
    public ObservableBool isShootOff;
    public GameMode gameMode;
    public GameType gameType;
    /// <summary>Signed wind strength of the current shot; positive blows toward +x.</summary>
    public float wind;
    public bool alreadyUseWindRemove;
    [JsonConverter(typeof(AssetPathConverter))]
    public ArcheryState? playerState;
    [JsonConverter(typeof(AssetPathConverter))]
    public ArcheryState? friendState;
    public EquippedItem friendEquippedItem;
    public ObservableFloat aimFovScale = ObservableFloat.From(1f);
    [JsonConverter(typeof(AssetPathConverter))]
    public ArcheryState?[] rmtPlayerState = [];
    public EquippedItem[] rmtPlayerEquippedItem = [];
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public float farTargetDist;
    public float targetDistance;
    public bool enableBoost;
    [JsonIgnore] public ZelAction OnBoostActived;
    public float lastScoreMultiply;
    public long lastRewardCoin;
    public long lastPerfectGemReward;
    public string lastPurchasableItemId = "";
    public List<string> lastCompleteMission = new();
    public ObservableBool isEquipmentCoverTarget;
    public ClassicState classicState = new();
    public BreakState breakState = new();
    public EliteState eliteState = new();
    public MatchState matchState = new();
    public ClassicBonusState classicBonusState = new();
    public FriendMatchState friendMatchState = new();
    public TutorialState tutorialState = new();
    public bool inappReward;
    /// <summary>Scratch flags of the running game; empty whenever the asset is enabled.</summary>
    public Dictionary<string, int> tempFlag = new(StringComparer.Ordinal);
    [JsonIgnore] public ZelAction OnArrowNumChange;
    public int stageClearAddArrow;

    protected override void OnEnable()
    {
        tempFlag = new Dictionary<string, int>(StringComparer.Ordinal);
        SubscribeItemOptionHandlers();
    }

    protected override void OnAssetDisable()
    {
        UnsubscribeItemOptionHandlers();
        base.OnAssetDisable();
    }
}
