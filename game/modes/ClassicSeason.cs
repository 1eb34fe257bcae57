using System.Numerics;
using Engine.Assets;
using Engine.Motion;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// One season of the Classic ladder: its stage rows, one field and one bonus row per checkpoint.
/// The generator parameters are kept as authored; nothing in the game reads them.
/// </summary>
public sealed class ClassicSeason : ModelList<ClassicSeason>
{
    /// <summary>A spare copy kept with the assets; never part of the table.</summary>
    public bool isBackupData;
    public string nameID = "";
    public int seasonNum;
    public AssetRef? uiMapPrefab;
    public Vector2[] pointPos = [];
    public string[] fieldID = [];
    public ClassicBonusStage[] bonusStageInfo = [];
    public ClassicStage[] stageInfo = [];
    public int fixTargetStart;
    public int fixTargetEnd;
    public int obsTargetStart;
    public int obsTargetEnd;
    public int moveTargetStart;
    public int moveTargetEnd;
    public float normalToMoveRatioMultiply;
    public int bossIntervalStage = 5;
    public int speedAppendMultiplier;
    public int addTargetScore;
    public int addDistance;
    public float addSpeed;
    public float addWind;
    public float randomWindRatioMultipy;
    public float randomWindMinAppearRatio;
    public float randomWindMaxAppearRatio;
    public Curve? normalToMoveTargetRatio;
    public Curve? targetScoreCurve;
    public Curve? distanceCurve;
    public Curve? windCurve;
    public Curve? randomWinAppearCurve;
    public Curve? addSpeedCurve;
    public bool disableBossStage;
    public bool updateTarget;
    public bool updateWind;
    public bool updateSpeed;
    public bool UpdateTargetScore;
    public bool UpdateTargetDist;
    public bool UpdateArrowLimit;
    public bool repaireArrowLimits;

    /// <summary>
    /// Files the row under its asset name, leaving spare copies out; the table is then ordered by
    /// id, which gives the season order.
    /// </summary>
    public override void Assign()
    {
        list ??= new List<ClassicSeason>();
        dict ??= new Dictionary<string, ClassicSeason>(StringComparer.Ordinal);
        if (isBackupData) return;
        if (dict.ContainsKey(Name)) throw new DuplicateIdException(Name, nameof(ClassicSeason));
        dict[Name] = this;
        list.Add(this);
    }

    /// <summary>A tenth of the score, rounded up.</summary>
    public static int GetLimitScore(int score) => (int)Math.Ceiling(score / 10.0);
}
