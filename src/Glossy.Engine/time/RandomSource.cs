namespace Glossy.Engine;

/// <summary>The one random source of the game; seeded by the host so runs can be replayed.</summary>
public sealed class RandomSource
{
    Random _random;

    public RandomSource(int seed) { Seed = seed; _random = new Random(seed); }

    public int Seed { get; private set; }
    public void Reseed(int seed) { Seed = seed; _random = new Random(seed); }

    /// <summary>An integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);
    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        float a = Range(0f, MathF.Tau), r = MathF.Sqrt(Value);
        return new(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
