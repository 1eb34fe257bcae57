using System.Globalization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The Elite run's listeners: the player's arrow landing, and the record's saves while the run plays.</summary>
public static partial class EliteControl
{
    /// <summary>The object-dictionary name of the points that pop up over a hit.</summary>
    public const string ScorePopName = "scorePop";

    /// <summary>The arrow the run plays with, kept while a save writes the player's own.</summary>
    static byte? arrowDuringSave;
    static bool subscribed;

    static void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        PState.OnArrowHit.Listener += OnArrowHit;
        GameCoreState.OnUserDataSaveEnter.Listener += OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener += OnSaveExit;
    }

    static void Unsubscribe()
    {
        if (GameState.Instance?.playerState is { } seat) seat.OnArrowHit.Listener -= OnArrowHit;
        GameCoreState.OnUserDataSaveEnter.Listener -= OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener -= OnSaveExit;
        subscribed = false;
    }

    /// <summary>
    /// Records the shot (passes through volumes do not count here) with its combo count, pops
    /// its points over the scene and, in flight, tells the graph "HIT".
    /// </summary>
    static void OnArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        float shown = score.GetScore(ScoreMode.IntegerWithPerfect);
        if (score.shotGrade == ArcheryGrade.noHit) Audio.PlayOneShot("noHit", 0f, null);
        else Audio.PlayOneShot(shown >= TenScore ? "ten" : "hit", 0f, null);
        if (arrow.Exists()) arrow.Node.SetParent(hit.Live(), keepWorldPose: true);
        // A miss comes without the draw's time; the list shows the time the player held it.
        if (score.shotGrade == ArcheryGrade.noHit && score.aimTime == 0) score.aimTime = PState.lastShotAimTime;
        var state = EState;
        state.AddShot(score);
        state.DoScoreChange.Raise();
        int index = state.scoreboard.Count - 1;
        if (MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(ScorePopName) is { } pop)
            panel.AttachPrefabAndGet<ScorePop>(pop)?.Init(state.GetScore(index));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ShotPrefix} {index + 1} score {shown} grade {score.shotGrade}"));
        if (FsmEntity.CurrentStateName.StartsWith(ArrowFlyPrefix, StringComparison.Ordinal)) FsmEntity.SendEventToCurrent(HitEvent);
    }

    /// <summary>A save while the run plays (its result, a quit) stores the player's own arrow, not the run's.</summary>
    static void OnSaveEnter()
    {
        if (UserData.Instance is not { } user || GameState.Instance?.eliteState is not { recentArrowEquippment: >= 0 } state) return;
        arrowDuringSave = user.equippedItem.arrow;
        user.equippedItem.arrow = (byte)state.recentArrowEquippment;
    }

    static void OnSaveExit()
    {
        if (UserData.Instance is not { } user || arrowDuringSave is not { } during) return;
        user.equippedItem.arrow = during;
        arrowDuringSave = null;
    }

    /// <summary>Forgets the static state (a fresh world).</summary>
    public static void ResetForNewWorld()
    {
        GameCoreState.OnUserDataSaveEnter.Listener -= OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener -= OnSaveExit;
        subscribed = false;
        arrowDuringSave = null;
    }
}
