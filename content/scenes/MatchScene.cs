using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The online match: the play rig with the match bow, touch input and the interface, the
/// field loader on its named object (the chosen row's field), the match controller on its named
/// object, the play trace, and the opponent's bow on remote seat 0, which nocks in the
/// opponent's model once the graph has dressed the seat. The bow rests low: the player raises it onto the face.
/// </summary>
public static class MatchScene
{
    public const string Name = MenuManager.MatchSceneName;
    public const string InitName = nameof(MatchFieldLoad);
    public const string ControlName = nameof(NetworkControl);
    public const string RemoteSeatName = "RemoteSeat0";
    public const string RoomLobbyName = RoomMatchControl.LobbyName, RoomControlName = nameof(RoomMatchControl);
    /// <summary>Where the view first looks: the face's height at the nearest row's distance.</summary>
    static readonly Vector3 LookAt = new(0, TargetTemplates.CentreHeight, 15f);

    public static void Build(Scene scene)
    {
        var archer = PlayRig.Build<BowMatch>(Vector3.Zero, RangeScene.EyeHeight, LookAt);
        if (archer.GetComponent<Bow>() is { bowBody: { } body }) body.LocalEulerAngles = new Vector3(PlayRig.RestPitch, 0, 0);
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<TouchHandler>();
        MenuRig.Build(null);
        new Node(InitName).AddComponent<MatchFieldLoad>();
        new Node(ControlName).AddComponent<NetworkControl>();
        new Node(nameof(PlayTrace)).AddComponent<PlayTrace>();
        // The room-service match's lobby and controller; only its graph calls them.
        new Node(RoomLobbyName).AddComponent<RoomLobbyManager>();
        new Node(RoomControlName).AddComponent<RoomMatchControl>();
        var remote = new Node(RemoteSeatName);
        remote.SetActive(false);
        var control = remote.AddComponent<ArcheryRemoteControl>();
        control.remoteActorNum = NetworkControl.RemoteSeat;
        control.bow = remote.AddComponent<BowRemote>();
        remote.SetActive(true);
    }
}
