using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The match's play: the start and end of a match, each shot's reset, the local draw and
/// release, both players' hits, the shot's result and the points that fly to the score bar.
/// </summary>
public sealed partial class NetworkControl
{
    public const string HitEvent = "HIT";
    public const string ArrowFlyPrefix = "arrowFly";
    public const string ShotPrefix = "[shot]";
    public const string MatchPointFxName = "matchScoreFx";
    public const string ScorePopName = "scorePop";
    public const string OverPanelName = "anchor-over";
    /// <summary>Where the points fly when the score bar is not open: near the local portrait, from the panel's centre with y up.</summary>
    public const float PointFlightInsetX = 90f, PointFlightY = 250f;
    /// <summary>Shots at targets farther than this (metres) are fast-forwarded.</summary>
    public const float FastForwardDistance = 20f;
    const float TenScore = 10f;
    static readonly Vector3 BuildPosition = new(0, 0, -100);

    public const string WinMission = "m_08";
    public const string ChainMissionA = "m_09";
    public const string ChainMissionB = "m_10";

    /// <summary>The player's own arrow while the row forces the standard one; -1 when nothing is forced.</summary>
    int ownArrow = -1;
    bool handlersOn;
    bool saveHooked;

    static MatchState MState => GameState.Instance!.matchState;
    static ArcheryState PState => GameState.Instance!.playerState!;

    /// <summary>A new match: its state, endless arrows, the row's one target built out of sight until the first shot places it.</summary>
    public void StateReset()
    {
        var game = GameState.Instance!;
        MState.InitState();
        PState.infiniyArrowMode = true;
        game.alreadyUseWindRemove = false;
        if (RmtSeat is { } rmt && Item.listArrow.Count > 0) rmt.equippedArrowPrefab = (Item.listArrow[0] as ItemArrow)?.playPrefab?.As<Template>();
        Target.AllDestroy();
        SharedControl.MakeTargetObject(MState.currentSeason?.targetID ?? TargetDict.NoTarget, BuildPosition);
    }

    /// <summary>
    /// Play starts: a Break arrow, or any bought arrow in a row that forbids items, gives way to
    /// the standard arrow until the match ends (a save meanwhile stores the player's own); the
    /// boosts do not count; both hit handlers listen.
    /// </summary>
    public void OnStartGame()
    {
        var user = UserData.Instance!;
        var game = GameState.Instance!;
        int arrow = user.GetEquipIndex(typeof(ItemArrow));
        bool forced = SharedControl.IsInBreakModeArrow(arrow) || (MState.currentSeason is { useItemAvailable: false } && arrow != 0);
        if (forced && Item.listArrow.Count > 0)
        {
            ownArrow = arrow;
            user.SetEquipItem(Item.listArrow[0]);
            HookSaves();
        }
        Target.speedAddMultiplier = 0;
        game.isGamePlaying = true;
        game.enableBoost = false;
        PState.Init();
        SharedControl.UpdateItemOption();
        if (!handlersOn)
        {
            PState.OnArrowHit.Listener += OnArrowHit;
            PState.OnArrowShoot.Listener += OnArrowShoot;
            if (RmtSeat is { } rmt) rmt.OnArrowHit.Listener += OnRmtArrowHit;
            handlersOn = true;
        }
        UIItemShop.pageNumInit = false;
    }

    /// <summary>Play ends: the handlers stop, the routines and the pending opponent turn end with them, the simulated opponent goes, the player's arrow comes back.</summary>
    public void OnEndGame()
    {
        Target.speedAddMultiplier = 0;
        if (GameState.Instance is { } game)
        {
            game.isGamePlaying = false;
            game.enableBoost = false;
            game.alreadyUseWindRemove = false;
        }
        if (handlersOn)
        {
            if (GameState.Instance?.playerState is { } seat)
            {
                seat.OnArrowHit.Listener -= OnArrowHit;
                seat.OnArrowShoot.Listener -= OnArrowShoot;
            }
            if (RmtSeat is { } rmt) rmt.OnArrowHit.Listener -= OnRmtArrowHit;
            handlersOn = false;
        }
        StopAllRoutines();
        CancelInvoke(nameof(TurnEnd));
        rmtShotDue = false;
        otherWaitTime = false;
        var rival = simulation;
        simulation = null;
        if (rival != null)
        {
            rival.networkControl = null;
            rival.Enabled = false;
            rival.Destroy();
        }
        RestoreOwnArrow();
    }

    void RestoreOwnArrow()
    {
        UnhookSaves();
        if (ownArrow < 0) return;
        var list = Item.GetItemList(typeof(ItemArrow));
        if (UserData.Instance is { } user && list != null && ownArrow < list.Count) user.SetEquipItem(list[ownArrow]);
        ownArrow = -1;
    }

    void HookSaves()
    {
        if (saveHooked) return;
        GameCoreState.OnUserDataSaveEnter.Listener += SaveOwnArrow;
        GameCoreState.OnUserDataSaveExit.Listener += SaveForcedArrow;
        saveHooked = true;
    }

    void UnhookSaves()
    {
        if (!saveHooked) return;
        GameCoreState.OnUserDataSaveEnter.Listener -= SaveOwnArrow;
        GameCoreState.OnUserDataSaveExit.Listener -= SaveForcedArrow;
        saveHooked = false;
    }

    // A save during the match writes the player's own arrow; play goes on with the standard one.
    void SaveOwnArrow()
    {
        if (ownArrow >= 0 && UserData.Instance is { } user) user.equippedItem.arrow = (byte)ownArrow;
    }

    void SaveForcedArrow()
    {
        if (ownArrow >= 0 && UserData.Instance is { } user) user.equippedItem.arrow = 0;
    }

    /// <summary>Before each shot: the row's wind, the target placed again, a new shot nocked, the simulated opponent armed.</summary>
    public void ShotReset()
    {
        var game = GameState.Instance!;
        var row = MState.currentSeason;
        game.alreadyUseWindRemove = false;
        game.wind = row == null ? 0 : SharedControl.MakeWindStrength(row.windAppearRatio, row.windStrength, row.windStrengthSpread);
        if (ArcheryEnv.Instance is { } env) env.windDirection = new Vector3(game.wind, 0, 0);
        if (row != null) SharedControl.RepositionAllTarget(Target.list, row.targetDistance, row.targetDistanceSpread);
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
        PState.ShotInit();
        PState.DoEngagueArrow.Raise();
        simulation?.DelayTimeShot();
    }

    public void ShotResetRmtPlayer() => RmtSeat?.DoEngagueArrow.Raise();

    /// <summary>The answer to "DRAG": the aim view, the draw sounds, the draw.</summary>
    public void StartAiming()
    {
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        Audio.PlayOneShot("breath", 0f, null);
        PState.DoStartAiming.Raise();
    }

    /// <summary>The answer to "CANCEL": the draw is given up, the arrow stays nocked.</summary>
    public void CancelAiming()
    {
        SharedControl.CancelAiming();
        MarkerMainCamera.SetNormalFOV();
    }

    /// <summary>The release, drawn or not (the round timer releases an undrawn arrow where the bow points).</summary>
    public void ShootArrow()
    {
        MarkerMainCamera.SetNormalFOV();
        Audio.PlayOneShot(ShootSound, 0f, null);
        PState.DoStopAiming.Raise();
        PState.DoShootArrow.Raise();
        PState.SubArrow(1);
        Target.AllHitWait();
    }

    public void ShotResult()
    {
        var user = UserData.Instance!;
        user.ConsumeItem(user.GetEquipItem(typeof(ItemArrow)));
    }

    /// <summary>The shot just recorded (the count moves on after it); none when the count points past the list.</summary>
    static ArcheryScore? ThisShot()
    {
        var board = MState.localScoreboard;
        int index = PState.shotCount;
        return index >= 0 && index < board.Count ? board[index] : null;
    }

    /// <summary>One point per point of the shot flies to the score bar.</summary>
    public void PopScoreGatherEffect()
    {
        int n = ThisShot() is { } shot ? (int)shot.GetScore(ScoreMode.IntegerWithPerfect) : 0;
        if (n <= 0) return;
        Audio.PlayOneShot("explo", 0f, null);
        var manager = MenuManager.Instance.Live();
        var panel = manager?.GetMenuPanel(OverPanelName) ?? manager?.mainMenuPanel;
        if (panel.Live() is not { } p || ObjectDictionary.GetObject<Template>(MatchPointFxName) is not { } fx) return;
        var to = manager?.FindMenuFromActived<MenuMatchScore>()?.LocalTotalPoint(p)
            ?? new Vector2(-0.5f * p._CanvasSize.X + PointFlightInsetX, PointFlightY);
        for (int i = 0; i < n; i++) p.AttachPrefabAndGet<MatchPointFx>(fx)?.Init(to.X, to.Y, (float)i / n);
    }

    public void NextShot() => PState.shotCount++;

    void OnArrowShoot(Arrow arrow)
    {
        if (GameState.Instance is { farTargetDist: > FastForwardDistance }) PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
    }

    /// <summary>The local hit: sounds, the score kept, the popup of the shot just recorded, "HIT", the move, and the score sent to the opponent.</summary>
    void OnArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        int s = (int)score.GetScore(ScoreMode.IntegerWithPerfect);
        if (score.shotGrade == ArcheryGrade.noHit) Audio.PlayOneShot("noHit", 0f, null);
        else if (s >= TenScore) Audio.PlayOneShot(score.shotGrade == ArcheryGrade.perfect ? "bullseye" : "ten", 0f, null);
        else Audio.PlayOneShot("hit", 0f, null);
        arrow.Node.SetParent(hit.Live(), true);
        var board = MState.localScoreboard;
        board.Add(score);
        MState.DoScoreChange.Raise();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ShotPrefix} {board.Count} score {s} grade {score.shotGrade}"));
        if (MenuManager.Instance.Live()?.OpenMenu<MenuMatchScorePop>() is { } pop) pop.Init(board[^1]);
        if (FsmEntity.CurrentStateName.StartsWith(ArrowFlyPrefix, StringComparison.Ordinal)) FsmEntity.SendEventToCurrent(HitEvent);
        LocalPlayerHitTarget(score);
        if (simulation == null) Handler?.UpdateBattleScore(Math.Clamp(s, 0, PeerValues.MaxScore), null);
    }

    /// <summary>The opponent's replayed arrow landed: it books the number sent (or, simulated, where it landed).</summary>
    void OnRmtArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        arrow.Node.SetParent(hit.Live(), true);
        arrow._targetRmt.Live()?.Destroy();
        if (!rmtHitPending) return;
        BookRmtShot(hit, rmtBooked ?? score);
    }

    void BookRmtShot(Node? hit, ArcheryScore score)
    {
        rmtHitPending = false;
        rmtBooked = null;
        MState.remoteScoreboard.Add(score);
        MState.DoScoreChange.Raise();
        RmtPlayerHitTarget(score, RemoteActor);
    }

    /// <summary>The opponent's hit with its sound, popup and "HIT" (the room-service match's step).</summary>
    public void RemotePlayerHitTarget(ArcheryScore score)
    {
        Audio.PlayOneShot("hit", 0f, null);
        MState.remoteScoreboard.Add(score);
        MState.DoScoreChange.Raise();
        var manager = MenuManager.Instance.Live();
        if (manager?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(ScorePopName) is { } pop)
            panel.AttachPrefabAndGet<ScorePop>(pop)?.Init((int)score.GetScore(ScoreMode.IntegerWithPerfect));
        FsmEntity.SendEventToCurrent(HitEvent);
    }

    public void RemotePlayerHitTarget(int score) { }

    /// <summary>The opponent's models on the remote seat: its third-person figure stands beside the player and draws the replayed arrows.</summary>
    public void AssignOpponent()
    {
        SharedControl.AssignRemotePlayer(RemoteSeat);
        var pool = GOPool.Instance;
        if (pool == null) return;
        var third = pool.rmtPlayerInstance[RemoteSeat].Live();
        pool.rmtPlayer1stInstance[RemoteSeat].Live()?.SetActive(false);
        third?.SetActive(true);
        if (RmtSeat is { } seat && seat.hashtable.TryGetValue(Bow.HashKey, out var filed) && filed is Bow bow && third?.GetComponent<CharOutfit>()?.arrowPoint is { } hand)
            bow.arrowHanger = hand;
    }

    public void OpenArrowBuyMenu()
    {
        if (MState.currentSeason is { useItemAvailable: true }) MenuManager.Instance.Live()?.OpenMenu<Menu>(MenuBuyArrowName);
    }

    public const string MenuBuyArrowName = "menuBuyArrow";
}
