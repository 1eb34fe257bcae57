using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The Friend match scene: two seats 1.5 m either side of the centre (player A on the left, B on
/// the right), each with its bow, sight and anchors; one camera that moves to the eye of the
/// player whose turn it is; touch input, the interface with the panel "anchor-over" for the point
/// flights, and the field loader on its named object. The field comes with the initialiser, the
/// archers' models and the targets with the match's graph.
/// </summary>
public static class FriendMatchScene
{
    public const string Name = "friendMatch";
    /// <summary>The object the scene-load action finds the initialiser on.</summary>
    public const string InitName = nameof(FriendMatchFieldLoad);
    public const float SeatOffset = 1.5f;
    /// <summary>Where both bows first look: straight down the range at the season's distance.</summary>
    const float LookDistance = 20f;
    /// <summary>The share of the way the camera covers a second between the seats.</summary>
    const float CameraSpeed = 6f;

    public static readonly Vector3 SeatA = new(-SeatOffset, 0, 0), SeatB = new(SeatOffset, 0, 0);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var a = PlayRig.Seat<BowCommon, ArcheryControl, MarkerPlayer1st>("SeatA", SeatA, RangeScene.EyeHeight);
        var b = PlayRig.Seat<BowCommon, ArcheryFriendControl, MarkerFriend1st>("SeatB", SeatB, RangeScene.EyeHeight);
        // Each player's camera pose is at the seat's eye, behind its bow and sight, so the sight shows where that bow shoots.
        var poseA = new Node("camAnchor0", a.Eye);
        var poseB = new Node("camAnchor1", b.Eye);
        var a3rd = new Node("MarkerPlayer3rd", a.Root);
        a3rd.AddComponent<MarkerPlayer3rd>();
        var b3rd = new Node("MarkerFriend3rd", b.Root);
        b3rd.AddComponent<MarkerFriend3rd>();
        foreach (var seat in new[] { a, b })
        {
            PlayRig.PointAt(seat.Bow, seat.Root.Position + new Vector3(0, TargetTemplates.CentreHeight, LookDistance));
            seat.Root.SetActive(true);
        }

        var cameraAnchor = new Node("CameraAnchor") { Position = poseA.Position, Rotation = poseA.Rotation };
        PlayRig.BuildCameras(new Node("CameraRig", cameraAnchor));
        var control = new Node(nameof(MultiplayCamControl));
        control.SetActive(false);
        var cam = control.AddComponent<MultiplayCamControl>();
        cam.camAnchor = [poseA, poseB];
        cam.anchor = cameraAnchor;
        cam.speed = CameraSpeed;
        control.AddComponent<MultiplayCrosshairControl>().crosshairs = [a.Sight, b.Sight];
        var seats = control.AddComponent<FriendSeats>();
        seats.player3rd = a3rd;
        seats.player1st = a.FirstPerson;
        seats.friend3rd = b3rd;
        seats.friend1st = b.FirstPerson;
        control.SetActive(true);

        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<TouchHandler>();
        MenuRig.Build(AddPointPanel);
        new Node(InitName).AddComponent<FriendMatchFieldLoad>();
        var trace = new Node(nameof(SeatAimTrace));
        trace.SetActive(false);
        trace.AddComponent<SeatAimTrace>().seats =
        [
            (() => GameState.Instance?.playerState, () => a.Bow, MenuAimFriendMatch.PlayerLetters[0]),
            (() => GameState.Instance?.friendState, () => b.Bow, MenuAimFriendMatch.PlayerLetters[1]),
        ];
        trace.SetActive(true);
    }

    /// <summary>The panel the shot's points fly over, above the screens and below the dialogs.</summary>
    static void AddPointPanel(MenuRig rig)
    {
        var node = new Node(FriendMatchControl.PointPanel, rig.Canvas.Node);
        RectTransform.Of(node).Stretch();
        node.SiblingIndex = rig.Main.Node.SiblingIndex + 1;
        var panel = node.AddComponent<MenuPanel>();
        panel.usedCanvas = rig.Canvas;
        rig.Manager.menuPanel = [.. rig.Manager.menuPanel, panel];
    }
}
