using Engine.Core;
using Engine.Physics;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The cans of the season's coin-bonus round: a fixed set of cans of which only the first n show
/// and count, n being the cans earned in the season's rounds. Hidden cans are neither watched nor
/// counted, so knocking every shown can down clears the pile.
/// </summary>
public sealed class BlockPileBonus : BlockPileCommon
{
    Node[] objs = [];

    /// <summary>The cans taking part this round.</summary>
    public static int EarnedCans => Math.Max(GameState.Instance?.breakState.seasonBonusScore ?? 0, 0);

    public override void OnResetOfTarget()
    {
        if (objs.Length < pileRigid.Length) objs = pileRigid.Select(r => r.Node).ToArray();
        base.OnResetOfTarget();
        int shown = Math.Min(EarnedCans, objs.Length);
        for (int i = 0; i < objs.Length; i++) objs[i].SetActive(i < shown);
    }

    bool Shown(int i) => i < objs.Length && objs[i].ActiveSelf;

    public override bool IsSleeped()
    {
        bool sleeping = true;
        for (int i = 0; i < pileRigid.Length; i++)
        {
            if (eachSleepFlag[i] || !Shown(i)) continue;
            if (IsDead(i))
            {
                eachSleepFlag[i] = true;
                OnEachBlockPileSleeped.Raise(this, pileRigid[i].Node);
                continue;
            }
            var rb = pileRigid[i];
            sleeping &= rb.IsSleeping || rb.IsKinematic;
        }
        return sleeping;
    }

    public override void OnAllBlockedIsSleeped()
    {
        for (int i = 0; i < pileRigid.Length; i++)
        {
            if (!Shown(i)) continue;
            if (!eachSleepFlag[i])
            {
                if (!IsDead(i)) continue;
                eachSleepFlag[i] = true;
                OnEachBlockPileSleeped.Raise(this, pileRigid[i].Node);
            }
            if (sleepAnchor != null) pileRigid[i].Node.SetParent(sleepAnchor);
        }
    }

    public override int GetTotalBlockNum() => Math.Min(EarnedCans, pileRigid.Length);

    /// <summary>The shown cans still standing: hidden ones would keep an all-down round from ever clearing.</summary>
    public override int GetLiveBlockNum()
    {
        int live = 0;
        for (int i = 0; i < pileRigid.Length; i++)
            if (Shown(i) && pileRigid[i].Node.Parent == standbyAnchor) live++;
        return live;
    }
}
