using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Friend match's steps, called by its flow graph in the order a match runs: two players on
/// one device take turns shot for shot, player A opening every pair; both shots of a pair share the
/// target and the wind. The arrows' listeners and the record's save are in FriendMatchControl.Listeners.cs.
/// </summary>
public static partial class FriendMatchControl
{
    public const string HitEvent = "HIT";
    public const string ContinueEvent = "CONTINUE";
    public const string ShootOffEvent = "SHOOT_OFF";
    public const string GameOverEvent = "GAME_OVER";
    public const string SelectEvent = "SELECT";
    /// <summary>"HIT" is only heard in the states whose names begin so.</summary>
    public const string ArrowFlyPrefix = "arrowFly";
    public const string WinState = "win", LoseState = "lose";
    public const string OutroA = "anim-1", OutroB = "anim-2";
    /// <summary>Where a new target is built before it is placed.</summary>
    static readonly Vector3 BuildPosition = new(0, 0, -100);

    public static FriendMatchState? FState => GameState.Instance?.friendMatchState;
    static PrefGame? Pref => PrefGame.Instance;

    /// <summary>Player 0's seat is the play state's player, any other the friend's.</summary>
    public static ArcheryState? PState(int playerNum) => playerNum == 0 ? GameState.Instance?.playerState : GameState.Instance?.friendState;

    static int Current => FState?.currentPlayer ?? 0;

    // ----- Before the scene loads -----

    /// <summary>The first season row and endless arrows for both players.</summary>
    public static void SelectGame()
    {
        FState?.InitInfo(0);
        for (int p = 0; p < 2; p++)
            if (PState(p) is { } seat) seat.infiniyArrowMode = true;
    }

    // ----- The match -----

    /// <summary>
    /// The owner's character, scope and arrow remembered, the first arrow and scope equipped, boosts
    /// off, both seats with the same options at zoom 1, and both seats' listeners on.
    /// </summary>
    public static void OnStartGame()
    {
        var game = GameState.Instance;
        var state = FState;
        if (game == null || state == null) return;
        if (UserData.Instance is { } user)
        {
            state.recentCharEquippment = user.equippedItem.character;
            state.recentScopeEquippment = user.equippedItem.scope;
            state.recentArrowEquippment = user.equippedItem.arrow;
            if (Item.listArrow.Count > 0) user.SetEquipItem(Item.listArrow[0]);
            if (Item.listScope.Count > 0) user.SetEquipItem(Item.listScope[0]);
        }
        Target.speedAddMultiplier = 0;
        game.isGamePlaying = true;
        game.enableBoost = false;
        SharedControl.UpdateItemOption();
        SharedControl.UpdateItemOptionTo(game.friendState);
        for (int p = 0; p < 2; p++) PState(p)?.Init();
        Subscribe();
        // The zoom and stability options do not count here.
        for (int p = 0; p < 2; p++)
        {
            if (PState(p) is not { } seat) continue;
            seat.zoomRatio = 1;
            seat.handShakeScale = 1;
        }
        game.aimFovScale.Value = 1;
    }

    /// <summary>The owner's arrow, character and scope back; the listeners go.</summary>
    public static void OnEndGame()
    {
        Unsubscribe();
        if (UserData.Instance is { } user && FState is { } state)
        {
            Equip(user, Item.listArrow, state.recentArrowEquippment);
            Equip(user, Item.listCharacter, state.recentCharEquippment);
            Equip(user, Item.listScope, state.recentScopeEquippment);
        }
        if (GameState.Instance is { } game)
        {
            game.isGamePlaying = false;
            game.enableBoost = false;
        }
    }

    static void Equip<T>(UserData user, List<T> list, byte index) where T : Item
    {
        if (index < list.Count) user.SetEquipItem(list[index]);
    }

    /// <summary>A new match: characters drawn, the first target made and placed on player A's side.</summary>
    public static void StateReset()
    {
        if (FState is not { } state) return;
        state.InitState();
        // The friend's seat nocks its own arrow (the catalogue's first); the player's follows the owner's equipment.
        if (PState(1) is { } friend && GameState.Instance is { } game)
            friend.equippedArrowPrefab = OutfitItems.At<ItemArrow>(game.friendEquippedItem.arrow)?.playPrefab?.As<Engine.Assets.Template>();
        var season = state.currentSeason;
        Target.speedAddMultiplier = 0;
        Target.AllDestroy();
        if (season == null) return;
        MakeTarget(season);
        SharedControl.RepositionAllTargetToSide(Target.list, season.targetDistance, season.targetDistanceSpread, false);
    }

    static void MakeTarget(FriendMatchSeason season)
    {
        if (season.targetID.Length == 0) return;
        SharedControl.MakeTargetObject(season.targetID[SharedControl.random.Next(season.targetID.Length)], BuildPosition);
    }

    // ----- The shot -----

    /// <summary>
    /// The current player's shot. Player A's shots after the first bring a new target and new wind;
    /// player B shoots at the target and in the wind of A's shot before, placed again on B's side.
    /// </summary>
    public static void ShotReset()
    {
        var game = GameState.Instance;
        if (game == null || FState is not { } state) return;
        int p = state.currentPlayer;
        var season = state.currentSeason;
        if (p == 0 && season != null)
        {
            if ((PState(0)?.shotCount ?? 0) > 0)
            {
                Target.AllDestroy();
                MakeTarget(season);
            }
            game.wind = SharedControl.MakeWindStrength(season.windAppearRatio, season.windStrength, season.windStrengthSpread);
            if (ArcheryEnv.Instance is { } env) env.windDirection = new Vector3(game.wind, 0, 0);
        }
        if (season != null) SharedControl.RepositionAllTargetToSide(Target.list, season.targetDistance, season.targetDistanceSpread, p == 0);
        MenuManager.Instance.Live()?.FindMenuFromActived<MenuFriendMatchScore>()?.UpdateTurnMark();
        if (PState(p) is { } seat)
        {
            seat.ShotInit();
            seat.DoEngagueArrow.Raise();
        }
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
    }

    /// <summary>The camera to the current player's seat and that seat's sight on.</summary>
    public static void MultiCamMoveToPlayer()
    {
        MultiplayCamControl.CameraMove(Current);
        MultiplayCrosshairControl.Instance.Live()?.SelectCrosshair(Current);
    }

    /// <summary>Both players' third-person models on, their first-person models off.</summary>
    public static void SwitchToPlayer()
    {
        if (GOPool.Instance is not { } pool) return;
        pool.playerInstance.Live()?.SetActive(true);
        pool.friendInstance.Live()?.SetActive(true);
        pool.player1stInstance.Live()?.SetActive(false);
        pool.friend1stInstance.Live()?.SetActive(false);
    }

    /// <summary>Both first-person models on; a model that comes back on nudges its player's aim.</summary>
    public static void SwitchToPlayer1st()
    {
        if (GOPool.Instance is not { } pool) return;
        pool.playerInstance.Live()?.SetActive(false);
        pool.friendInstance.Live()?.SetActive(false);
        if (pool.player1stInstance.Live() is { } a)
        {
            bool wasHidden = !a.ActiveSelf;
            a.SetActive(true);
            if (wasHidden) ArcheryControl.Instance?.MoveAim();
        }
        if (pool.friend1stInstance.Live() is { } b)
        {
            bool wasHidden = !b.ActiveSelf;
            b.SetActive(true);
            if (wasHidden) ArcheryFriendControl.Instance?.MoveAim();
        }
    }

    public static void PlayAnimationOfCurrentPlayer(string name) =>
        SharedControl.PlayState(Current == 0 ? GOPool.Instance?.playerInstance : GOPool.Instance?.friendInstance, name);

    public static void PlayAnimationOfCurrentPlayer1st(string name) =>
        SharedControl.PlayState(Current == 0 ? GOPool.Instance?.player1stInstance : GOPool.Instance?.friend1stInstance, name);

    public static void StartAiming()
    {
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        Audio.PlayOneShot("breath", 0f, null);
        PState(Current)?.DoStartAiming.Raise();
    }

    public static void StopAiming()
    {
        MarkerMainCamera.SetNormalFOV();
        PState(Current)?.DoStopAiming.Raise();
    }

    /// <summary>The draw given up: the bow lowers and the arrow stays nocked.</summary>
    public static void CancelAiming() => PState(Current)?.DOCancelAiming.Raise();

    /// <summary>The release; no arrow leaves the quiver.</summary>
    public static void ShootArrow()
    {
        MarkerMainCamera.SetNormalFOV();
        Audio.PlayOneShot("shoot", 0f, null);
        if (PState(Current) is { } seat)
        {
            seat.DoStopAiming.Raise();
            seat.DoShootArrow.Raise();
        }
        Target.AllHitWait();
    }

    // ----- After the shot -----

    public static void ShotResult() { }

    /// <summary>The shot's points fly to the shooter's score list, over the panel "anchor-over".</summary>
    public static void PopScoreGatherEffect()
    {
        int p = Current;
        int n = (int)ThisShot(p).GetScore(ScoreMode.IntegerWithPerfect);
        if (n <= 0) return;
        Audio.PlayOneShot("explo", 0f, null);
        var panel = MenuManager.Instance.Live()?.GetMenuPanel(PointPanel);
        if (panel == null || ObjectDictionary.GetObject<Engine.Assets.Template>(PointFxName) is not { } fx) return;
        float side = p == 0 ? -1 : 1;
        var to = new Vector2((panel._CanvasSize.X * 0.5f - PointEdgeInset) * side, PointY);
        for (int i = 0; i < n; i++)
            panel.AttachPrefabAndGet<MatchPointFx>(fx)?.Init(to.X, to.Y, (float)i / n);
    }

    public const string PointPanel = "anchor-over";
    public const string PointFxName = "matchScoreFx";
    /// <summary>The points land this far in from the canvas edge, at this height from the centre with y up.</summary>
    public const float PointEdgeInset = 90f, PointY = 250f;

    public static void BranchState() => FsmEntity.SendEventToCurrent(DecideState());

    /// <summary>
    /// After a shot, before <see cref="NextShot"/>: once both have shot as often as each other and
    /// at least the standard shots, different totals end the match and equal ones call a shoot-off.
    /// </summary>
    public static string DecideState()
    {
        var state = FState;
        if (state == null) return ContinueEvent;
        int a = (PState(0)?.shotCount ?? 0) + (state.currentPlayer == 0 ? 1 : 0);
        int b = (PState(1)?.shotCount ?? 0) + (state.currentPlayer != 0 ? 1 : 0);
        if (a != b || a < (Pref?.friendMatchStdShot ?? 0)) return ContinueEvent;
        if (state.GetTotalScore(0) != state.GetTotalScore(1)) return GameOverEvent;
        if (GameState.Instance is { } game && !game.isShootOff.Value) game.isShootOff.Value = true;
        return ShootOffEvent;
    }

    public static void NextShot()
    {
        if (PState(Current) is { } seat) seat.shotCount++;
    }

    public static void NextPlayer()
    {
        if (FState is { } state) state.currentPlayer = state.currentPlayer == 1 ? 0 : 1;
    }

    /// <summary>Player B wins ties (reached only outside a "GAME_OVER").</summary>
    public static void GameOver()
    {
        Audio.PlayOneShot("clear", 0f, null);
        if (FState is { } state) state.wonPlayer = state.GetTotalScore(1) >= state.GetTotalScore(0) ? 1 : 0;
    }

    /// <summary>The winner cheers, the other droops; the outro camera turns to the winner's side.</summary>
    public static void PlayWonPlayerAnim()
    {
        int won = FState?.wonPlayer ?? 0;
        var pool = GOPool.Instance;
        SharedControl.PlayState(pool?.playerInstance, won == 0 ? WinState : LoseState);
        SharedControl.PlayState(pool?.friendInstance, won != 0 ? WinState : LoseState);
        MarkerEventCam.EnableOutroCam(won == 0 ? OutroA : OutroB);
    }

    /// <summary>The outro camera off, the view back with the players (a rematch).</summary>
    public static void HideOutro() => MarkerEventCam.DisableEventCam();

    /// <summary>The current player's entry of this shot; a shot that reported nothing counts as no hit.</summary>
    static ArcheryScore ThisShot(int p)
    {
        var list = FState?.ScoresOf(p);
        int index = PState(p)?.shotCount ?? 0;
        return list != null && index < list.Count ? list[index] : default;
    }
}
