using System.Globalization;
using System.Numerics;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// A line for scripts and their tests at every nock of a seat: "[aim] NAME turn YAW RAISE", the
/// degrees the seat's bow must turn right and up to bring its sight line onto the face's centre.
/// </summary>
public sealed class SeatAimTrace : Component
{
    public const string Prefix = "[aim]";

    /// <summary>The seats followed, each with its bow and its name in the line.</summary>
    public (Func<ArcheryState?> seat, Func<Bow?> bow, string name)[] seats = [];

    readonly List<(ArcheryState seat, Action nock)> followed = new();

    protected override void OnEnable()
    {
        foreach (var (seatOf, bowOf, name) in seats)
        {
            if (seatOf() is not { } seat) continue;
            Action nock = () => Print(bowOf(), name);
            seat.DoEngagueArrow.Listener += nock;
            followed.Add((seat, nock));
        }
    }

    protected override void OnDisable()
    {
        foreach (var (seat, nock) in followed) seat.DoEngagueArrow.Listener -= nock;
        followed.Clear();
    }

    static void Print(Bow? bow, string name)
    {
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor();
        if (face == null || bow?.bowBody == null) return;
        var turn = Turn(bow.bowBody, face.Position);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix} {name} turn {turn.X:0.0} {turn.Y:0.0}"));
    }

    /// <summary>Degrees right and up from the bow's sight line to a point.</summary>
    public static Vector2 Turn(Node bowBody, Vector3 world)
    {
        var d = bowBody.InverseTransformDirection(world - bowBody.Position);
        const float deg = 180f / MathF.PI;
        return new Vector2(MathF.Atan2(d.X, d.Z) * deg, MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * deg);
    }
}
