using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The bonus stage's listeners on the player's arrows, the birds and the record's save.</summary>
public static partial class ClassicBonusControl
{
    /// <summary>The equipment the stage plays with, kept while a save writes the player's own.</summary>
    static (byte scope, byte arrow)? equipmentDuringSave;

    static void Subscribe()
    {
        if (PState is { } p)
        {
            p.OnArrowHit.Listener += OnArrowHit;
            p.OnArrowPass.Listener += OnArrowPass;
            p.OnArrowShoot.Listener += OnArrowShoot;
        }
        TargetBird.OnBirdDown.Listener += OnBirdDown;
        GameCoreState.OnUserDataSaveEnter.Listener += OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener += OnSaveExit;
    }

    static void Unsubscribe()
    {
        if (PState is { } p)
        {
            p.OnArrowHit.Listener -= OnArrowHit;
            p.OnArrowPass.Listener -= OnArrowPass;
            p.OnArrowShoot.Listener -= OnArrowShoot;
        }
        TargetBird.OnBirdDown.Listener -= OnBirdDown;
        GameCoreState.OnUserDataSaveEnter.Listener -= OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener -= OnSaveExit;
    }

    public static void OnArrowShoot(Arrow arrow) => pointTimeLength = 0;

    public static void OnArrowPass(Arrow arrow, ArcheryScore score, Node? target) { }

    /// <summary>A bird is a point, a bomb the birds it brought down; a miss plays "noHit".</summary>
    public static void OnArrowHit(Arrow arrow, ArcheryScore score, Node? target)
    {
        if (arrow.Exists()) arrow.Node.SetParent(target.Exists() ? target : null, keepWorldPose: true);
        if (score.shotGrade == ArcheryGrade.noHit) Audio.PlayOneShot("noHit", 0f, null);
        if (BState is { } state) state.currentScore.Value += (int)score.score;
        if (FsmEntity.CurrentStateName.StartsWith(FlyStatePrefix, StringComparison.Ordinal)) FsmEntity.SendEventToCurrent(HitEvent);
    }

    /// <summary>Each bird of one arrow sends its point a little later than the one before.</summary>
    public static void OnBirdDown(Node bird)
    {
        pointTimeLength += PointDelayMin + (float)Random.NextDouble() * (PointDelayMax - PointDelayMin);
        var panel = MenuManager.Instance.Live()?.mainMenuPanel.Live();
        if (panel == null || ObjectDictionary.GetObject<Template>(ScoreFxName) is not { } template) return;
        panel.AttachPrefabAndGet<ClassicBonusPointFx>(template)?.Init(pointTimeLength, bird);
    }

    /// <summary>
    /// A save while the stage runs (a quit mid-stage) stores the scope and arrow the player chose,
    /// not the stage's defaults; the stage's own are back once the save is written.
    /// </summary>
    static void OnSaveEnter()
    {
        if (UserData.Instance is not { } user || BState is not { } state) return;
        equipmentDuringSave = (user.equippedItem.scope, user.equippedItem.arrow);
        user.equippedItem.scope = state.recentScopeEquippment;
        user.equippedItem.arrow = state.recentArrowEquippment;
    }

    static void OnSaveExit()
    {
        if (UserData.Instance is not { } user || equipmentDuringSave is not { } during) return;
        user.equippedItem.scope = during.scope;
        user.equippedItem.arrow = during.arrow;
        equipmentDuringSave = null;
    }

    /// <summary>Forgets the static state (a fresh world).</summary>
    public static void ResetForNewWorld()
    {
        Unsubscribe();
        pointTimeLength = 0;
        equipmentDuringSave = null;
        Random = Draws.Shared;
    }
}
