using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The built seat models of the scene, for the view switches and the animation steps. It only
/// refers to them: they belong to their scene, and a destroyed one counts as none.
/// </summary>
public sealed class GOPool : ModelOnScene<GOPool>
{
    public const int RemoteSeats = 3;

    public Node? playerInstance;
    public Node? player1stInstance;
    public Node? friendInstance;
    public Node? friend1stInstance;
    public Node?[] rmtPlayerInstance = new Node?[RemoteSeats];
    public Node?[] rmtPlayer1stInstance = new Node?[RemoteSeats];

    protected override void OnEnable()
    {
        rmtPlayerInstance = new Node?[RemoteSeats];
        rmtPlayer1stInstance = new Node?[RemoteSeats];
    }
}
