namespace ZelPackage.Archery;

/// <summary>
/// A pile of loose blocks on a target: blocks stay frozen until the game waits for a hit, then
/// physics acts on them; after the hit command the pile watches them, and once every hit pile
/// of the scene has been still for <see cref="QuietPeriod"/> of physics time it counts the
/// blocks still standing and reports them.
/// </summary>
public abstract class BlockPile : UpdatableMonobehaviour, ITargetEvent
{
    /// <summary>Seconds of physics time every hit pile must stay still before a pile rests.</summary>
    public const float QuietPeriod = 0.25f;

    /// <summary>Raised by the mode on each arrow hit: every enabled pile starts watching its blocks.</summary>
    public static ZelAction DoBlockPileHit;
    /// <summary>A pile has come to rest, with its count.</summary>
    public static ZelAction<BlockPile, BreakScore> OnAllBlockPileSleeped;
    /// <summary>A block has fallen out (once per block until the next reset).</summary>
    public static ZelAction<BlockPile, Engine.Core.Node> OnEachBlockPileSleeped;
    public static int idSequence;
    /// <summary>Blocks of every pile reset since the last round reset.</summary>
    public static int totalBlockCount;

    /// <summary>
    /// The hit piles still moving. A set of piles rather than a bit per id, so no two piles share a
    /// mark; a pile leaves it when it rests, is disabled or destroyed, and a round reset empties it.
    /// </summary>
    static readonly HashSet<BlockPile> movingPiles = new();

    public int id;
    public BlockPileState state = BlockPileState.Ready;
    /// <summary>Physics time at which the quiet period ends; 0 while none runs.</summary>
    public float endTimeOfSleepCheck;

    protected BlockPile()
    {
        onUpdate = false;
        onFixedUpdate = true;
    }

    /// <summary>True while some hit pile of the scene is still moving.</summary>
    public static bool AnyPileMoving => movingPiles.Count > 0;

    public static bool IsMoving(BlockPile pile) => movingPiles.Contains(pile);

    /// <summary>Pile ids and the round's block total back to 0; called before the targets of a new round are reset.</summary>
    public static void RoundReset()
    {
        idSequence = 0;
        totalBlockCount = 0;
        movingPiles.Clear();
    }

    /// <summary>A new world forgets the piles, counts and listeners of the old one.</summary>
    internal static void ResetForNewWorld()
    {
        RoundReset();
        DoBlockPileHit.RemoveAllListener();
        OnAllBlockPileSleeped.RemoveAllListener();
        OnEachBlockPileSleeped.RemoveAllListener();
    }

    public virtual void OnResetOfTarget()
    {
        state = BlockPileState.Ready;
        endTimeOfSleepCheck = 0;
        movingPiles.Remove(this);
        id = idSequence++;
        totalBlockCount += GetTotalBlockNum();
        PhysicEnable(false);
        BlockPositionReset();
    }

    public virtual void OnReadyOfTarget() { }

    public virtual void OnHitWaitOfTarget() => PhysicEnable(true);

    public abstract void BlockPositionReset();
    public abstract void PhysicEnable(bool enable);
    public abstract bool IsSleeped();
    public abstract int GetTotalBlockNum();
    public abstract int GetLiveBlockNum();
    public abstract void OnAllBlockedIsSleeped();

    public virtual void OnBlockPileHit()
    {
        state = BlockPileState.Hitted;
        endTimeOfSleepCheck = 0;
    }

    /// <summary>The clock of the quiet period: seconds simulated by the world the blocks live in.</summary>
    protected abstract float PhysicsTime(float fixedTime);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime)
    {
        if (state != BlockPileState.Hitted) return;
        float t = PhysicsTime(fixedTime);
        if (IsSleeped()) movingPiles.Remove(this);
        else movingPiles.Add(this);

        if (movingPiles.Count == 0 && endTimeOfSleepCheck > 0)
        {
            if (t <= endTimeOfSleepCheck) return;
            state = BlockPileState.Sleep;
            endTimeOfSleepCheck = 0;
            OnAllBlockedIsSleeped();
            PhysicEnable(false);
            OnAllBlockPileSleeped.Raise(this, new BreakScore(GetTotalBlockNum(), GetLiveBlockNum()));
            return;
        }
        endTimeOfSleepCheck = t + QuietPeriod;
    }

    protected override void DoOnEnable() => DoBlockPileHit.Listener += OnBlockPileHit;

    protected override void DoOnDisable()
    {
        DoBlockPileHit.Listener -= OnBlockPileHit;
        // A pile that goes away while moving must not keep the others from resting.
        movingPiles.Remove(this);
    }
}
