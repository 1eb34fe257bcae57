using Engine.Ui;

namespace ZelPackage;

/// <summary>The framework settings; of several assets the one with the highest priority wins.</summary>
public sealed class PrefZelPackage : Pref<PrefZelPackage>
{
    public int priority;
    public bool startAndJumpScene;
    public string startSceneName = "";
    public string startFsmName = "";
    public List<string> allwaysLoadAssetBundle = new();
    /// <summary>Resource path of the not-enough-credit dialog template.</summary>
    public string notEnoughCreditModal = "";
    /// <summary>Name of the sprite atlas that holds the currency icons.</summary>
    public string atals = "";
    public string pointSprName = "";
    public string pointCashSprName = "";
    public string rewardAdSprName = "";
    public string textMeshSpriteName = "";
    public string pointTextMeshName = "";
    public string pointCashTextMeshName = "";
    public string rewardAdTextMeshName = "";
    public string freeName = "";
    public string notAvailableName = "";
    public string rewardAdName = "";

    public override void Init()
    {
        if (Instance == null || Instance.priority < priority) Instance = this;
    }

    public override void LoadPref() { }
    public override void SavePref() { }
    public override void ResetPref() { }
    public override void OnInitEnd() { }

    /// <summary>The atlas sprite of a currency or of the rewarded video; nothing for other types or without an atlas.</summary>
    public static Sprite? GetSprite(CostType costType)
    {
        var p = Instance;
        if (p == null || string.IsNullOrEmpty(p.atals)) return null;
        var name = costType switch
        {
            CostType.Point => p.pointSprName,
            CostType.CashPoint => p.pointCashSprName,
            CostType.RewardAd => p.rewardAdSprName,
            _ => null,
        };
        return name == null ? null : SpriteAtlas.FindSprite(p.atals, name);
    }

}
