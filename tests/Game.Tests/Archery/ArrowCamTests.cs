/*
 * Covers the cameras that follow a shot: which rig is picked, what happens with no arrow shot, how
 * one camera takes over from another, and how the first-person view comes back. Most tests use
 * NockedArrow to set Arrow.lastArrow without a flight, then call EnableArrowCam, which spawns a
 * rig and leaves it in the static _arrowCam or _breakCam. A replaced camera is disabled at once
 * and leaves the world with the next frame. The last test runs the whole path from press to hit
 * and back.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class ArrowCamTests
{
    /// <summary>
    /// Not a rig name: it stands for whichever of OrdinaryRigs the random pick gives.
    /// </summary>
    const string Ordinary = "ordinary";
    const string Near = "arrow-deciding-near";
    const string Far = "arrow-deciding-far";
    static readonly string[] OrdinaryRigs = ["arrow-chase", "arrow-side", "arrow-high"];

    /// <summary>An arrow on the bow that has not flown, registered as the one shot last.</summary>
    static Arrow NockedArrow(ArcheryState seat, Vector3 at)
    {
        var node = Resources.Load<Template>(ArrowTemplates.Basic)!.Instantiate();
        node.Position = at;
        var arrow = node.GetComponent<Arrow>()!;
        arrow.Init(seat);
        // The body is moved along with the node, so that physics and scene agree on where the
        // arrow stands.
        arrow._rigid!.Teleport(at);
        // The cameras follow this static, so setting it is what makes the arrow count as shot.
        Arrow.lastArrow = arrow;
        return arrow;
    }

    /// <summary>
    /// Fills the scoreboard until its entries sum to the total, at most 9 points apiece: 29 becomes
    /// 9, 9, 9 and 2. The normal grade keeps perfect points out of the sum, and a total of 0 leaves
    /// the board empty.
    /// </summary>
    static void SetClassicTotal(GameState game, int total, byte stageTarget)
    {
        game.classicState.currentStage.targetScore = stageTarget;
        game.classicState.scoreboard.Clear();
        for (; total > 0; total -= Math.Min(total, 9))
            game.classicState.scoreboard.Add(new ArcheryScore(Math.Min(total, 9), 0, ArcheryGrade.normal));
    }

    /// <summary>
    /// A Match shot decides at 3 shots. A FriendMatch looks at the count of the player whose turn
    /// it is, so player 1 with 2 shots stays ordinary although the other has 3. Classic decides
    /// from 30 points against a stage target of 40, that is from 10 points short. The Elite and
    /// BreakSingle rows stay ordinary. A deciding shot takes the near rig with the target at z 6
    /// and the far one at z 30.
    /// </summary>
    [Theory]
    // game type, current player, player's shots, friend's shots, Classic total, main target z, rig
    [InlineData(GameType.Match, 0, 3, 0, 0, 6f, Near)]
    [InlineData(GameType.Match, 0, 3, 0, 0, 30f, Far)]
    [InlineData(GameType.Match, 0, 2, 0, 0, 30f, Ordinary)]
    [InlineData(GameType.FriendMatch, 0, 3, 0, 0, 30f, Far)]
    [InlineData(GameType.FriendMatch, 1, 0, 3, 0, 6f, Near)]
    [InlineData(GameType.FriendMatch, 1, 3, 2, 0, 30f, Ordinary)]
    [InlineData(GameType.FriendMatch, 2, 3, 3, 0, 30f, Ordinary)]
    [InlineData(GameType.Classic, 0, 0, 0, 29, 30f, Ordinary)]
    [InlineData(GameType.Classic, 0, 0, 0, 30, 30f, Far)]
    [InlineData(GameType.Classic, 0, 0, 0, 31, 6f, Near)]
    [InlineData(GameType.Elite, 0, 3, 0, 40, 30f, Ordinary)]
    [InlineData(GameType.BreakSingle, 0, 3, 0, 40, 6f, Ordinary)]
    public void The_deciding_shot_picker_takes_the_rig_by_game_and_distance(
        GameType type, int player, int shots, int friendShots, int classicTotal, float targetZ, string expected)
    {
        using var game = new TestGame();
        game.Host.Frame();
        var state = GameState.Instance!;
        state.gameType = type;
        state.friendMatchState.currentPlayer = player;
        state.playerState!.shotCount = shots;
        state.friendState!.shotCount = friendShots;
        SetClassicTotal(state, classicTotal, stageTarget: 40);
        Target.GetTarget()!.Node.Position = new Vector3(0, 0, targetZ);
        NockedArrow(state.playerState, new Vector3(0, 1.6f, 0));

        // The pick is random, so eight seeds are tried: a deciding shot must give the same rig
        // each time, an ordinary one may vary within its list.
        for (int seed = 0; seed < 8; seed++)
        {
            SharedControl.random = new Random(seed);
            ArrowCam.EnableArrowCam();
            string rig = ArrowCam._arrowCam!.Node.Name;
            if (expected == Ordinary) Assert.Contains(rig, OrdinaryRigs);
            else Assert.Equal(expected, rig);
        }
        Assert.Equal(MarkerMainCamera.NormalFov, MarkerMainCamera.targetFOV);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_few_rigs_every_pick_stays_in_the_list(int count)
    {
        // One seeded generator serves all the rounds, so picks vary yet repeat from run to run.
        // InRange includes both ends, which makes count - 1 the highest index allowed, even when
        // the list is shorter than the picker would like.
        var random = new Random(1);
        for (int i = 0; i < 50; i++)
            foreach (bool deciding in new[] { false, true })
                foreach (bool near in new[] { false, true })
                    Assert.InRange(ArrowCam.PickIndex(deciding, near, count, random), 0, count - 1);
    }

    [Fact]
    public void Nothing_spawns_without_an_arrow_shot()
    {
        using var game = new TestGame();
        game.Host.Frame();
        // The field is static, so it is cleared here to make sure that no arrow counts as shot.
        Arrow.lastArrow = null;
        ArrowCam.EnableArrowCam();
        SharedControl.EnableArrowCam();
        BreakCam.EnableArrowCam();
        Assert.Empty(World.FindObjectsOfType<ArrowCam>());
        Assert.Empty(World.FindObjectsOfType<BreakCam>());
    }

    [Fact]
    public void The_camera_of_player_Bs_arrow_plays_hit_when_that_arrow_lands()
    {
        using var game = new TestGame();
        game.Host.Frame();
        var state = GameState.Instance!;
        state.gameType = GameType.FriendMatch;
        state.friendMatchState.currentPlayer = 1;
        var arrow = NockedArrow(state.friendState!, new Vector3(0, 1.6f, 0));
        ArrowCam.EnableArrowCam();
        var cam = ArrowCam._arrowCam!;
        // The camera gets one frame to start before its animation state is read.
        game.Host.Frame();
        Assert.Equal(ArrowCam.ShotState, cam.anim!.CurrentStateName());
        // Raised on the friend's seat, so the camera must be listening to the seat of the arrow it
        // follows. The state is read with no frame between, so the change has to be immediate.
        state.friendState!.OnArrowHit.Raise(arrow, new ArcheryScore(10, 1, ArcheryGrade.good), null);
        Assert.Equal(ArrowCam.HitState, cam.anim.CurrentStateName());
    }

    [Fact]
    public void Enabling_a_camera_retires_the_one_before_so_one_camera_drives()
    {
        using var game = new TestGame();
        game.Host.Frame();
        NockedArrow(GameState.Instance!.playerState!, new Vector3(0, 1.6f, 0));
        SharedControl.EnableArrowCam();
        var first = ArrowCam._arrowCam!;
        BreakCam.EnableArrowCam();
        var ride = BreakCam._breakCam!;
        // Retired already within the call, before a frame has run; being removed from the world
        // comes later.
        Assert.False(first.IsActiveAndEnabled);
        ArrowCam.EnableArrowCam();
        Assert.False(ride.IsActiveAndEnabled);
        game.Host.Frame();
        Assert.False(first.IsAlive);
        Assert.False(ride.IsAlive);
        Assert.Single(World.FindObjectsOfType<ArrowCam>());
        // Each rig moves the main camera through a MainCamForcedMove, and two active ones would
        // pull it to different places.
        Assert.Equal(1, World.FindObjectsOfType<MainCamForcedMove>().Count(m => m._isActive));
    }

    [Fact]
    public void The_Break_camera_rides_halfway_from_the_held_arrow_to_the_front_of_the_target()
    {
        using var game = new TestGame();
        game.Host.Frame();
        Assert.Equal(new Vector3(0, 0, RangeScene.TargetDistance), Target.list[0].Node.Position);
        GameState.Instance!.farTargetDist = 30;
        // The arrow is placed at z 40, beyond the far distance of 30 set above.
        NockedArrow(GameState.Instance.playerState!, new Vector3(0, 1, 40));
        // With a single rig in the list the random pick has one outcome, so the position below can
        // be checked by number.
        BreakCamProvider.Instance!.arrowCamObj = [new AssetRef(CameraRigs.BreakRide)];
        BreakCam.EnableArrowCam();
        game.Host.Frame();
        var ride = BreakCam._breakCam!;
        Assert.Equal(0.5f, ride.posLerp);
        var at = ride.Node.Position;
        Assert.Equal(0f, at.X, 4);
        Assert.Equal(1.5f, at.Y, 4);
        Assert.Equal(27.5f, at.Z, 4);
    }

    [Fact]
    public void The_practice_follows_the_shot_and_its_end_gives_back_the_first_person_view_exactly()
    {
        using var game = new TestGame();
        game.Host.Frames(5);
        var anchor = MarkerMainCamera.anchor!;
        // The rest pose is read before the press, because the rig takes over the anchor once the
        // arrow flies.
        var (restPos, restRot) = (anchor.LocalPosition, anchor.LocalRotation);
        var seat = GameState.Instance!.playerState!;
        bool hit = false;
        // Subscribed before the shot, so that the hit cannot be missed.
        seat.OnArrowHit.Listener += (_, _, _) => hit = true;
        game.Host.PointerDown(new Vector2(360, 980));
        game.Host.Seconds(1);
        game.Host.PointerUp();
        game.Host.Frames(3);
        var cam = ArrowCam._arrowCam!;
        Assert.True(cam.IsActiveAndEnabled);
        // Driven by the rig's forced move, behind the arrow and looking along its flight.
        Assert.True(Vector3.Distance(anchor.Position, Arrow.lastArrow!.Node.Position) < 3);
        // Fails if no hit is reported within 300 frames, so a lost arrow cannot hang the test.
        Assert.True(game.Host.RunUntil(() => hit, 300));
        game.Host.Frame();
        Assert.Equal(ArrowCam.HitState, cam.anim!.CurrentStateName());
        // The delay runs from the hit, and 0.1 s is added so that the check does not fall on the
        // very frame of the return.
        game.Host.Seconds(CameraRigs.PracticeReturnDelay + 0.1f);
        Assert.False(cam.IsAlive);
        // Compared without a tolerance, so the pose has to be restored as it was and not worked
        // back to with rounding.
        Assert.Equal(restPos, anchor.LocalPosition);
        Assert.Equal(restRot, anchor.LocalRotation);
    }
}
