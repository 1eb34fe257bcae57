using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

using Bounds = Engine.Rendering.Bounds;

/// <summary>The play operations of the static hub: building targets by id and placing them on the range.</summary>
public static partial class SharedControl
{
    /// <summary>Widest half-width in metres a target may be placed off the centre line.</summary>
    const float MaxPlacementHalfWidth = 16f;
    /// <summary>Draws per target to find a place clear of the targets placed before it.</summary>
    public const int PlacementTries = 10;

    /// <summary>Random source of the placement and wind draws; tests may seed it.</summary>
    public static Random random = Draws.Shared;

    /// <summary>Builds the template of an id at the position with no rotation; 255 or an unknown id builds nothing.</summary>
    public static Node? MakeTargetObject(byte targetID, Vector3 pos)
    {
        if (targetID == TargetDict.NoTarget) return null;
        if (TargetDict.GetObject(targetID) is not Template template)
        {
            Log.Warning($"No target template with id {targetID}.");
            return null;
        }
        var node = template.Instantiate();
        node.Position = pos;
        node.Rotation = Quaternion.Identity;
        return node;
    }

    /// <summary>Places every target of the list ahead, at the distance with half the spread, within the allowed angle.</summary>
    public static void RepositionAllTarget(List<Target> list, float distance, float distanceSpread) =>
        Reposition(list, distance, distanceSpread, side: 0, PlacementTries);

    /// <summary>As <see cref="RepositionAllTarget"/>, but at least a third of the limit angle off the centre, on one side.</summary>
    public static void RepositionAllTargetToSide(List<Target> list, float distance, float distanceSpread, bool isLeftSide) =>
        Reposition(list, distance, distanceSpread, isLeftSide ? -1 : 1, PlacementTries);

    /// <summary>The far end of the farthest root target along the shooting axis; 0 with none.</summary>
    public static float GetFarTargetDist()
    {
        float far = 0;
        foreach (var t in Target.list)
            far = MathF.Max(far, t.Node.Position.Z + t.targetBounds.Center.Z + t.targetBounds.Size.Z);
        return far;
    }

    /// <summary>
    /// Each target gets up to <paramref name="tries"/> draws; a draw whose box overlaps the box
    /// of a target already placed in this call is drawn again. When none is clear the last draw stays.
    /// </summary>
    internal static void Reposition(List<Target> list, float distance, float distanceSpread, int side, int tries)
    {
        if (list.Count == 0) return;
        var settings = PrefGame.Instance;
        float maxX = settings?.targetPosMaxX ?? 0;
        float fovRadians = (settings?.targetPosFOV ?? 0) * MathF.PI / 180f;
        var placed = new List<Bounds>(list.Count);
        foreach (var target in list.ToArray())
        {
            if (!target.Exists()) continue;
            var box = target.targetBounds;
            Vector3 position = default;
            for (int attempt = 0; attempt < Math.Max(tries, 1); attempt++)
            {
                position = Draw(box, distance, distanceSpread, maxX, fovRadians, side);
                var moved = new Bounds(box.Center + position, box.Size);
                if (!placed.Any(p => p.Intersects(moved))) break;
            }
            target.Node.Position = position;
            placed.Add(new Bounds(box.Center + position, box.Size));
        }
    }

    static Vector3 Draw(Bounds box, float distance, float distanceSpread, float maxX, float fovRadians, int side)
    {
        float r = Uniform(-distanceSpread, distanceSpread);
        float d = distance + r * 0.5f;
        float w = Math.Clamp(maxX - 0.5f * box.Size.X, 0, MaxPlacementHalfWidth);
        float a = d > 0 ? MathF.Min(MathF.Atan(w / d), fovRadians) : 0;
        float theta = side == 0 ? Uniform(-a, a) : side * Uniform(a / 3, a);
        return new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta)) * d;
    }

    static float Uniform(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
