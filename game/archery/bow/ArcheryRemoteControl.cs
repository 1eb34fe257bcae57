using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Binds a remote seat's bow: the seat at <see cref="remoteActorNum"/> of the play state's remote seats.</summary>
public sealed class ArcheryRemoteControl : Component
{
    public int remoteActorNum;
    public Bow? bow;
    public ArcheryState? _playerState;

    protected override void Awake() => Bind();

    protected override void Start() => Bind();

    void Bind()
    {
        if (_playerState != null || bow == null) return;
        var seats = GameState.Instance?.rmtPlayerState;
        if (seats == null || remoteActorNum < 0 || remoteActorNum >= seats.Length || seats[remoteActorNum] is not { } seat) return;
        _playerState = seat;
        bow.Init(seat);
    }
}
