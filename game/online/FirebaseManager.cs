/*
 * Listens to the two NetworkBase events while enabled; a join request starts a timed routine,
 * whose refusal reaches the caller through the callback NetworkBase stored.
 */
using System.Collections;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Answers the network facade: every join request through it fails after 3 s.</summary>
public sealed class FirebaseManager : ModelOnScene<FirebaseManager>
{
    public const float JoinAnswerSeconds = 3f;

    protected override void OnEnable()
    {
        NetworkBase.onSetting.Listener += OnInit;
        NetworkBase.onJoinRoom.Listener += JoinRoom;
    }

    /// <summary>
    /// Mirrors OnEnable: a listener left behind would start an extra routine per request after
    /// re-enabling.
    /// </summary>
    protected override void OnDisable()
    {
        NetworkBase.onSetting.Listener -= OnInit;
        NetworkBase.onJoinRoom.Listener -= JoinRoom;
    }

    void OnInit() { }

    void JoinRoom() => StartRoutine(FailJoin());

    static IEnumerator FailJoin()
    {
        yield return Wait.Seconds(JoinAnswerSeconds);
        NetworkBase.OnJoinRoom(false, 0, 0);
    }
}
