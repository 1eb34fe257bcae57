using System.Globalization;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The Friend match's listeners on both players' arrows and on the record's save.</summary>
public static partial class FriendMatchControl
{
    /// <summary>The line each shot prints, with the shooter's letter.</summary>
    public const string ShotPrefix = "[shot]";

    /// <summary>The arrow whose pass-through last slowed the physics: one slow motion an arrow.</summary>
    public static Arrow? prevPassArrow;

    static ArcheryState? seatA, seatB;
    /// <summary>What the match plays with, kept while a save writes the owner's own.</summary>
    static (byte character, byte scope, byte arrow)? equipmentDuringSave;

    static void Subscribe()
    {
        Unsubscribe();
        seatA = PState(0);
        seatB = PState(1);
        if (seatA != null)
        {
            seatA.OnArrowHit.Listener += OnArrowHitP1;
            seatA.OnArrowPass.Listener += OnArrowPassP1;
        }
        if (seatB != null)
        {
            seatB.OnArrowHit.Listener += OnArrowHitP2;
            seatB.OnArrowPass.Listener += OnArrowPassP2;
        }
        GameCoreState.OnUserDataSaveEnter.Listener += OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener += OnSaveExit;
    }

    static void Unsubscribe()
    {
        if (seatA != null)
        {
            seatA.OnArrowHit.Listener -= OnArrowHitP1;
            seatA.OnArrowPass.Listener -= OnArrowPassP1;
        }
        if (seatB != null)
        {
            seatB.OnArrowHit.Listener -= OnArrowHitP2;
            seatB.OnArrowPass.Listener -= OnArrowPassP2;
        }
        seatA = seatB = null;
        GameCoreState.OnUserDataSaveEnter.Listener -= OnSaveEnter;
        GameCoreState.OnUserDataSaveExit.Listener -= OnSaveExit;
    }

    static void OnArrowHitP1(Arrow arrow, ArcheryScore score, Node? target) => OnArrowHit(arrow, score, target, 0);
    static void OnArrowHitP2(Arrow arrow, ArcheryScore score, Node? target) => OnArrowHit(arrow, score, target, 1);
    static void OnArrowPassP1(Arrow arrow, ArcheryScore score, Node? target) => OnArrowPass(arrow, score, target, 0);
    static void OnArrowPassP2(Arrow arrow, ArcheryScore score, Node? target) => OnArrowPass(arrow, score, target, 1);

    /// <summary>The first pass of an arrow shakes the camera and dips the physics into slow motion.</summary>
    public static void OnArrowPass(Arrow arrow, ArcheryScore score, Node? target, int playerNum)
    {
        if (!ReferenceEquals(arrow, prevPassArrow))
        {
            MarkerMainCamera.Instance?.ShakeCamera();
            PhysicTimeControl.Instance?.SetTimeScale(ClassicControl.PassSlowMotion, false);
            PhysicTimeControl.Instance?.SetTimeScale(1f, true);
            prevPassArrow = arrow;
        }
        bool balloon = target != null && target.Name.Contains("balloon", StringComparison.OrdinalIgnoreCase);
        Audio.PlayOneShot(balloon ? "smallPop" : "crack", 0f, null);
        MergeScore(playerNum, score);
        FState?.DoScoreChange.Raise(playerNum);
    }

    /// <summary>The hit: its sound, the merged entry, the Classic hit popup, the shot's line, then "HIT" while the arrow flies.</summary>
    public static void OnArrowHit(Arrow arrow, ArcheryScore score, Node? target, int playerNum)
    {
        if (arrow.Exists()) arrow.Node.SetParent(target.Live(), true);
        float shown = score.GetScore(ScoreMode.IntegerWithPerfect);
        HitSounds.Play(score);
        var entry = MergeScore(playerNum, score);
        FState?.DoScoreChange.Raise(playerNum);
        int fromPasses = (int)(entry.GetScore(ScoreMode.IntegerWithPerfect) - shown);
        if (MenuManager.Instance.Live()?.OpenMenu<MenuClassicScorePop>() is { } pop) pop.Init(entry, fromPasses, false);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ShotPrefix} {MenuAimFriendMatch.PlayerLetters[Math.Clamp(playerNum, 0, 1)]} {(PState(playerNum)?.shotCount ?? 0) + 1} score {entry.GetScore(ScoreMode.IntegerWithPerfect)} grade {entry.shotGrade}"));
        if (FsmEntity.CurrentStateName.StartsWith(ArrowFlyPrefix, StringComparison.Ordinal)) FsmEntity.SendEventToCurrent(HitEvent);
    }

    /// <summary>Adds a score to that player's entry of this shot (passes and the hit make one entry); returns the entry.</summary>
    public static ArcheryScore MergeScore(int playerNum, ArcheryScore score)
    {
        if (FState is not { } state || playerNum < 0 || playerNum >= state.scoreboard.Count) return score;
        var list = state.scoreboard[playerNum];
        int index = PState(playerNum)?.shotCount ?? 0;
        if (index < list.Count) return list[index] = list[index] + score;
        list.Add(score);
        return score;
    }

    /// <summary>
    /// A save during the match (a quit, a signal) writes the owner's own character, scope and
    /// arrow, not the drawn character and the match's first arrow and scope; those are back once
    /// the save is written.
    /// </summary>
    static void OnSaveEnter()
    {
        if (UserData.Instance is not { } user || FState is not { } state) return;
        var e = user.equippedItem;
        equipmentDuringSave = (e.character, e.scope, e.arrow);
        user.equippedItem.character = state.recentCharEquippment;
        user.equippedItem.scope = state.recentScopeEquippment;
        user.equippedItem.arrow = state.recentArrowEquippment;
    }

    static void OnSaveExit()
    {
        if (UserData.Instance is not { } user || equipmentDuringSave is not { } during) return;
        user.equippedItem.character = during.character;
        user.equippedItem.scope = during.scope;
        user.equippedItem.arrow = during.arrow;
        equipmentDuringSave = null;
    }

    /// <summary>Forgets the static state (a fresh world).</summary>
    public static void ResetForNewWorld()
    {
        Unsubscribe();
        prevPassArrow = null;
        equipmentDuringSave = null;
    }
}
