/*
 * Hands out wait objects from two dictionaries, one for game seconds and one for real seconds,
 * creating an entry at the first request for a duration. Entries are never removed, so it suits a
 * small set of fixed durations.
 */
using Engine.Core;

namespace ZelPackage;

/// <summary>Shared wait objects, one per distinct number of seconds, so routines allocate no wait per wait.</summary>
public static class YieldInstructionCache
{
    public static readonly WaitEndOfFrame WaitForEndOfFrame = Wait.EndOfFrame;
    public static readonly WaitFixedStep WaitForFixedUpdate = Wait.FixedStep;

    static readonly Dictionary<float, WaitRealSeconds> _realTimeInterval = new(FloatComparer.Instance);
    static readonly Dictionary<float, WaitSeconds> _timeInterval = new(FloatComparer.Instance);

    public static WaitSeconds WaitForSeconds(float seconds)
    {
        // Asking for 0.5 twice creates one object and returns it both times; the real-time cache
        // works the same way.
        if (!_timeInterval.TryGetValue(seconds, out var wait)) _timeInterval[seconds] = wait = new WaitSeconds(seconds);
        return wait;
    }

    public static WaitRealSeconds WaitForRealSeconds(float seconds)
    {
        if (!_realTimeInterval.TryGetValue(seconds, out var wait)) _realTimeInterval[seconds] = wait = new WaitRealSeconds(seconds);
        return wait;
    }

    /// <summary>Exact float equality with the float's own hash.</summary>
    sealed class FloatComparer : IEqualityComparer<float>
    {
        public static readonly FloatComparer Instance = new();
        /// <summary>
        /// No tolerance: 0.5 and 0.5001 get separate waits, and a wait never runs for a
        /// neighbouring duration.
        /// </summary>
        public bool Equals(float x, float y) => x == y;
        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
