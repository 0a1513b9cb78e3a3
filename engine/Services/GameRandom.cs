namespace Quillmere.Engine;

/// <summary>
/// The one source of randomness (one per <see cref="EngineContext"/>). Method names say whether the upper bound can come out:
/// <see cref="IntInclusive"/> is "a whole number from a to b" (both ends), <see cref="IntExclusive"/> never returns max,
/// <see cref="FloatInclusive"/> may return either end.
/// </summary>
public static class GameRandom
{
    static Random rng => EngineContext.Current.Services.random;

    public static void Seed(int seed) => EngineContext.Current.Services.random = new Random(seed);

    /// <summary>Unseeded again, for a real run after tests or a benchmark.</summary>
    public static void Reseed() => EngineContext.Current.Services.random = new Random();

    public static int IntInclusive(int min, int max) => max <= min ? min : rng.Next(min, max + 1);

    public static int IntExclusive(int min, int max) => max <= min ? min : rng.Next(min, max);

    public static float FloatInclusive(float min, float max)
    {
        if (max <= min) return min;
        // 2^24 + 1 steps so both ends are reachable
        int step = rng.Next(0, (1 << 24) + 1);
        return min + (max - min) * (step / (float)(1 << 24));
    }

    /// <summary>0..1, both ends included.</summary>
    public static float Value => FloatInclusive(0f, 1f);

    public static bool Chance(float probability) => rng.NextDouble() < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[IntExclusive(0, items.Count)];

    public static System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(FloatInclusive(-1, 1), FloatInclusive(-1, 1), FloatInclusive(-1, 1));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
