namespace Engine.Core;

/// <summary>
/// The one shared source of the random draws that no caller seeds itself: unseeded until a run
/// that must replay seeds it (<see cref="Seed"/>), after which its draws repeat from run to run.
/// Safe from any thread, as the runtime's shared generator is. Process-wide: a world reset keeps it.
/// </summary>
public static class Draws
{
    static readonly Locked shared = new(System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue));

    public static Random Shared => shared;

    /// <summary>Restarts the shared draws from this seed.</summary>
    public static void Seed(int seed) => shared.Reseed(seed);

    /// <summary>A generator whose draws take a lock, so any thread may draw; reseeding swaps its inner generator.</summary>
    sealed class Locked(int seed) : Random
    {
        readonly object gate = new();
        Random inner = new(seed);

        public void Reseed(int seed)
        {
            lock (gate) inner = new Random(seed);
        }

        public override int Next() { lock (gate) return inner.Next(); }
        public override int Next(int maxValue) { lock (gate) return inner.Next(maxValue); }
        public override int Next(int minValue, int maxValue) { lock (gate) return inner.Next(minValue, maxValue); }
        public override long NextInt64() { lock (gate) return inner.NextInt64(); }
        public override long NextInt64(long maxValue) { lock (gate) return inner.NextInt64(maxValue); }
        public override long NextInt64(long minValue, long maxValue) { lock (gate) return inner.NextInt64(minValue, maxValue); }
        public override double NextDouble() { lock (gate) return inner.NextDouble(); }
        public override float NextSingle() { lock (gate) return inner.NextSingle(); }
        public override void NextBytes(byte[] buffer) { lock (gate) inner.NextBytes(buffer); }
        public override void NextBytes(Span<byte> buffer) { lock (gate) inner.NextBytes(buffer); }
        protected override double Sample() { lock (gate) return inner.NextDouble(); }
    }
}
