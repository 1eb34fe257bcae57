using System.Globalization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial's listeners on the player's arrows and on the record's save.</summary>
public static partial class TutorialControl
{
    /// <summary>The line each shot prints.</summary>
    public const string ShotPrefix = "[shot]";

    static ArcheryState? subscribed;
    /// <summary>The arrow the game plays with, kept while a save writes the player's own.</summary>
    static byte? arrowDuringSave;

    static void Subscribe()
    {
        Unsubscribe();
        if (PState is { } seat)
        {
            seat.OnArrowHit.Listener += OnArrowHit;
            seat.OnArrowPass.Listener += OnArrowPass;
            subscribed = seat;
        }
        GameCoreState.OnUserDataSaveEnter.Listener += OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener += OnSaveExit;
    }

    static void Unsubscribe()
    {
        if (subscribed is { } seat)
        {
            seat.OnArrowHit.Listener -= OnArrowHit;
            seat.OnArrowPass.Listener -= OnArrowPass;
        }
        subscribed = null;
        GameCoreState.OnUserDataSaveEnter.Listener -= OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener -= OnSaveExit;
    }

    static void OnArrowPass(Arrow arrow, ArcheryScore score, Node? passed)
    {
        Audio.PlayOneShot("crack", 0f, null);
        if (TState is not { } state) return;
        MergeScore(score);
        state.passCount++;
        state.DoScoreChange.Raise();
    }

    static void OnArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        if (arrow.Exists()) arrow.Node.SetParent(hit.Live(), true);
        float shown = score.GetScore(ScoreMode.IntegerWithPerfect);
        HitSounds.Play(score);
        if (TState is not { } state) return;
        var entry = MergeScore(score);
        state.DoScoreChange.Raise();
        int fromPasses = (int)(entry.GetScore(ScoreMode.IntegerWithPerfect) - shown);
        if (MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(ScorePopName) is { } pop)
            panel.AttachPrefabAndGet<TutorialScorePop>(pop)?.Init(entry, fromPasses);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ShotPrefix} {(PState?.shotCount ?? 0) + 1} score {entry.GetScore(ScoreMode.IntegerWithPerfect)} grade {entry.shotGrade}"));
        if (FsmEntity.CurrentStateName.StartsWith(ArrowFlyPrefix, StringComparison.Ordinal)) FsmEntity.SendEventToCurrent(HitEvent);
    }

    /// <summary>Adds a score to this shot's entry (a shot's passes and hit make one entry); returns the entry.</summary>
    public static ArcheryScore MergeScore(ArcheryScore score)
    {
        var board = TState!.scoreboard;
        int index = PState?.shotCount ?? 0;
        if (index < board.Count) return board[index] = board[index] + score;
        board.Add(score);
        return score;
    }

    /// <summary>A save during the game (a quit, the clear) writes the player's own arrow, not the tutorial's.</summary>
    static void OnSaveEnter()
    {
        if (UserData.Instance is not { } user || TState is not { } state) return;
        arrowDuringSave = user.equippedItem.arrow;
        user.equippedItem.arrow = state.recentArrowEquippment;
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
        Unsubscribe();
        arrowDuringSave = null;
        MenuTutorialMessage.tutorialStep = 0;
    }
}
