using Content;
using Engine.Assets;
using Engine.Core;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Friend;

/// <summary>The booted game with a menu rig and a Friend match started by its steps (no scene, no graph).</summary>
sealed class FriendWorld : IDisposable
{
    public readonly MenuWorld World;

    public FriendWorld(int stdShot = 3, int seed = 1, Action<MenuRig>? fill = null)
    {
        World = new MenuWorld(fill);
        SharedControl.SeedRandomDraws(seed);
        PrefGame.Instance!.friendMatchStdShot = stdShot;
        FriendMatchControl.SelectGame();
        FriendMatchControl.OnStartGame();
        FriendMatchControl.StateReset();
    }

    public FriendMatchState Match => GameState.Instance!.friendMatchState;
    public ArcheryState SeatA => GameState.Instance!.playerState!;
    public ArcheryState SeatB => GameState.Instance!.friendState!;
    public UserData User => UserData.Instance!;
    public MenuManager Manager => World.Manager;

    public Arrow NewArrow() => Resources.Load<Template>(Content.ArrowTemplates.Basic)!.Instantiate().GetComponent<Arrow>()!;

    /// <summary>The current player's shot scored through their seat's hit, then the branch's answer, and on past it as the graph goes.</summary>
    public string Shoot(float score, int grade = ArcheryGrade.normal)
    {
        var seat = FriendMatchControl.PState(Match.currentPlayer)!;
        seat.OnArrowHit.Raise(NewArrow(), new ArcheryScore(score, 1f, grade), null);
        string answer = FriendMatchControl.DecideState();
        if (answer != FriendMatchControl.GameOverEvent)
        {
            FriendMatchControl.NextShot();
            FriendMatchControl.NextPlayer();
        }
        return answer;
    }

    public void Dispose()
    {
        FriendMatchControl.OnEndGame();
        World.Dispose();
    }
}
