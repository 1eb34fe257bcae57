using System.Collections;
using System.Numerics;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The heads-up set of the range practice, on the scene's menu manager: the arrow count and the
/// pause button from the start, a light wind with its gauge from the second shot on, and the
/// score pop-up and flying points after a hit. Escape (the back key) opens the pause dialog
/// through the pause button. It counts the practice's shots itself and leaves the rest of the
/// practice (nocking, arrows, the wind's reset before each shot) to the practice.
/// </summary>
public sealed class PracticeHeadsUp : Component
{
    /// <summary>A light wind to the left.</summary>
    public const float LightWind = -1.6f;

    public int Shots { get; private set; }

    ArcheryState? seat;

    // The practice readies the seat at its own start; the displays follow a frame later.
    protected override void Start() => StartRoutine(SetUpNextFrame());

    IEnumerator SetUpNextFrame()
    {
        yield return null;
        SetUp();
    }

    void SetUp()
    {
        var manager = MenuManager.Instance.Live();
        if (manager == null || GameState.Instance?.playerState is not { } playerSeat) return;
        manager.OpenMenu<MenuArrowCount>();
        manager.OpenMenu<MenuPauseBtn>();
        seat = playerSeat;
        seat.OnArrowHit.Listener += OnHit;
        seat.DoEngagueArrow.Listener += OnNock;
    }

    protected override void OnDestroy()
    {
        if (seat == null) return;
        seat.OnArrowHit.Listener -= OnHit;
        seat.DoEngagueArrow.Listener -= OnNock;
        seat = null;
    }

    void OnHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        Shots++;
        // The practice may count its shots as well: never count one twice.
        if (seat != null) seat.shotCount = Math.Max(seat.shotCount, Shots);
        GameState.Instance?.OnArrowNumChange.Raise();
        if (score.GetScore(ScoreMode.IntegerWithPerfect) > 0) HudScene.Show(score);
    }

    /// <summary>A new arrow on the bow: from the second shot the wind blows and the gauge shows it.</summary>
    void OnNock()
    {
        if (Shots == 0 || GameState.Instance is not { } game) return;
        game.wind = LightWind;
        // The arrow drifts with the environment's wind; the match bow sets it itself, the practice's bow does not.
        if (ArcheryEnv.Instance is { } env) env.windDirection = new Vector3(LightWind, 0, 0);
        SharedControl.OpenWindGauge();
        MenuManager.Instance.Live()?.FindMenuFromActived<MenuWindGauge>()?.Refresh();
    }
}
