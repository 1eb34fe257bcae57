using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The design table: every tuning value of the game, authored in its asset and only read.</summary>
public sealed class PrefGame : Pref<PrefGame>
{
    /// <summary>A pack of wind removers on sale.</summary>
    [Serializable]
    public struct WindRemoveItem
    {
        public int quantity;
        public Cost cost;
    }

    public string gameVersion = "";
    /// <summary>Metres an arrow flies straight before gravity acts.</summary>
    public float stdRange;
    public int stdArrowNum;
    public float stdAimingTimeLength;
    public float stdMatchAimingTimeLengthBonus;
    public float stdAimingWarnTime;
    public float aimMinimumTime;
    /// <summary>The cancel line on the aiming screen: a release below it cancels.</summary>
    public float aimVerticalMinimum;
    public float bowMinumumAngle;
    public Cost[] bullseyeReward = [];
    public Cost[] perfectReward = [];
    /// <summary>Degrees either side within which targets are placed.</summary>
    public float targetPosFOV;
    public float targetPosMaxX;
    public int stdArrowBuyNum;
    public WindRemoveItem[] windRemoveItem = [];
    public Cost continueGameCost;
    public int continueAddArrowNum;
    public Cost inGameBuyArrowCost;
    /// <summary>Name of the sprite atlas of shared icons; see <see cref="DefaultAtlas"/>.</summary>
    public string defaultAtlas = "";
    public float sightDefaultFov;
    public Curve? sightWeightCurve;
    public Vector3 sightOffset;
    public Cost tutorialReward;
    public int tutorialTargetScore;
    public float tutorialTargetDistance;
    public int classicStageNumPerCheckPoint;
    public int classicStageNumPerSeason;
    public int classicMaxStage;
    public int classicCoinPerScoreReward;
    public int[] classicCoinPerPassReward = [];
    public int classicCoinPerBullseyeReward;
    public int classicCoinOfPerfectReward;
    public int[] classicBonusCoinPerBirdDown = [];
    public float classicBonusGameTime;
    public int breakRoundNumPerSeason;
    public int breakCoinPerScoreReward;
    public int breakCoinOfStrikeReward;
    public int breakCoinOfSpareReward;
    public Cost breakCoinOfBonusCoin;
    public Curve? breakWindStrengthCurve;
    public int breakUnlockClassicStage;
    public int matchUnlockClassicStage;
    public int friendMatchStdShot;
    public int eliteCoinPerScoreReward;
    public int eliteRoundNumPerReplaceTarget;
    /// <summary>What one Elite continue costs: the offer shows it and confirming pays it.</summary>
    public Cost eliteContinueCost;
    public string[] defautPurchasedItems = [];
    public string[] inGameShopItems = [];
    public string[] inBreakGameShopItems = [];
    public RewardPack[] packageItem = [];
    public CreditItemValue[] bucksItem = [];
    public CreditItemValue[] coinItem = [];
    public RewardPack[] attendanceReward = [];
    public RewardParamPack[] chainedAttReward = [];
    /// <summary>The rewarded-video steps; param[0] is the wait in seconds, param[1] the id of its timer.</summary>
    public RewardParamPack[] videoAdReward = [];

    /// <summary>The atlas is drawn at start-up, after the settings load, so it is looked up by name when asked for.</summary>
    [JsonIgnore] public SpriteAtlas? DefaultAtlas => SpriteAtlas.FindAtlas(defaultAtlas);

    // The authored values are used as they stand.
    public override void LoadPref() { }
    public override void SavePref() { }
    public override void ResetPref() { }
}
