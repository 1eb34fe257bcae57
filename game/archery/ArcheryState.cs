using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>
/// One player seat's shot state: the commands the controllers give the bow, the results the
/// arrow reports, and the numbers that shape a shot (arrows, range, zoom, aim clock, shake).
/// </summary>
public sealed class ArcheryState : DataAsset
{
    /// <summary>Raised by the arrow as it leaves the bow.</summary>
    [JsonIgnore] public ZelAction<Arrow> OnArrowShoot;
    /// <summary>Never raised: a miss arrives as <see cref="OnArrowHit"/> with a zero score.</summary>
    [JsonIgnore] public ZelAction<Arrow> OnArrowMiss;
    /// <summary>Raised once for each pass-through volume, with the pass score and the volume.</summary>
    [JsonIgnore] public ZelAction<Arrow, ArcheryScore, Node?> OnArrowPass;
    /// <summary>Raised once per arrow when its flight ends; no object for a miss.</summary>
    [JsonIgnore] public ZelAction<Arrow, ArcheryScore, Node?> OnArrowHit;
    [JsonIgnore] public ZelAction DoEngagueArrow;
    [JsonIgnore] public ZelAction DoStartAiming;
    [JsonIgnore] public ZelAction DoStopAiming;
    [JsonIgnore] public ZelAction DOCancelAiming;
    [JsonIgnore] public ZelAction DoShootArrow;

    public string archeryID = "";
    /// <summary>The seat replays received shots instead of measuring its own.</summary>
    public bool remotePlayer;
    [JsonConverter(typeof(AssetPathConverter))]
    public HandShake? handShake;
    public float handShakeScale = 1f;
    public int shotCount;
    /// <summary>The arrow template the bow nocks; set from the equipped arrow item.</summary>
    [JsonIgnore] public Template? equippedArrowPrefab;
    public bool infiniyArrowMode;
    public int remainArrow;
    public float windPiercing;
    public float zoomRatio = 1f;
    public int quiverArrowCapacity;
    public float arrowStraightFlyDistance;
    public float aimingTimeLength;
    public Vector2 aimingRotateDelta;
    public float aimingTotalDurationBeforeThisShot;
    /// <summary>Game time at which the current draw started; 0 while no draw runs.</summary>
    public float aimingStartTimeInThisShot;
    public float lastShotAimTime;
    /// <summary>Per-seat registry, made anew when the asset is enabled; the bow files itself under "bow".</summary>
    [JsonIgnore] public Dictionary<string, object> hashtable = new(StringComparer.Ordinal);

    /// <summary>
    /// The aim clock subscribes before anything else can, so it starts, stops and cancels
    /// before the bow's own handlers run.
    /// </summary>
    protected override void OnEnable()
    {
        hashtable = new Dictionary<string, object>(StringComparer.Ordinal);
        DoStartAiming.Listener += StartAiming;
        DoStopAiming.Listener += StopAiminig;
        DOCancelAiming.Listener += CancelAiming;
    }

    protected override void OnDisable()
    {
        DoStartAiming.Listener -= StartAiming;
        DoStopAiming.Listener -= StopAiminig;
        DOCancelAiming.Listener -= CancelAiming;
    }

    /// <summary>Start of a game.</summary>
    public void Init()
    {
        shotCount = 0;
        aimingTotalDurationBeforeThisShot = 0;
        ShotInit();
    }

    /// <summary>Start of a shot: no draw, no aim input, a new shake.</summary>
    public void ShotInit()
    {
        aimingStartTimeInThisShot = 0;
        aimingRotateDelta = Vector2.Zero;
        handShake?.Reset();
    }

    public void StartAiming() => aimingStartTimeInThisShot = Time.GameTime;

    /// <summary>
    /// Ends the draw. A stop without a running draw leaves the last aim time alone: taking the
    /// whole game clock as the draw would make a shot look endlessly slow.
    /// </summary>
    public void StopAiminig()
    {
        var stamp = aimingStartTimeInThisShot;
        if (stamp > 0)
        {
            var held = Time.GameTime - stamp;
            lastShotAimTime = held;
            aimingTotalDurationBeforeThisShot += held;
        }
        aimingStartTimeInThisShot = 0;
    }

    /// <summary>
    /// Ends an abandoned draw: the clock stops and its time counts nowhere (neither the last
    /// aim time nor the game's total), so warnings and gauges that read it see no draw.
    /// </summary>
    public void CancelAiming() => aimingStartTimeInThisShot = 0;

    public void SubArrow(int n) => remainArrow = Math.Max(remainArrow - n, 0);

    /// <summary>Fills up to the quiver's capacity; a count already at or above it is kept.</summary>
    public void AddArrow(int n)
    {
        if (remainArrow < quiverArrowCapacity) remainArrow = (int)Math.Min((long)remainArrow + n, quiverArrowCapacity);
    }

    [JsonIgnore] public bool HasArrow => infiniyArrowMode || remainArrow > 0;

    [JsonIgnore]
    public float CurrentAimimgDuration => aimingStartTimeInThisShot > 0 ? Time.GameTime - aimingStartTimeInThisShot : 0;

    [JsonIgnore] public float GetTotalAimingDuration => aimingTotalDurationBeforeThisShot + CurrentAimimgDuration;

    [JsonIgnore]
    public Vector2 GetHandShakePos =>
        aimingStartTimeInThisShot == 0 || handShake == null
            ? Vector2.Zero
            : handShake.GetShakeAtTime(Time.GameTime - aimingStartTimeInThisShot) * handShakeScale;
}
