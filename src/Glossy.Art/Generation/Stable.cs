namespace Glossy.Art.Generation;

/// <summary>Seeds that depend only on text and the set's seed, never on the process (string hashes are randomised per run).</summary>
public static class Stable
{
    public static int Hash(string text, int seed)
    {
        uint h = 2166136261u ^ (uint)seed;
        foreach (char ch in text) { h ^= ch; h *= 16777619u; }
        return (int)(h & 0x7FFFFFFF);
    }

    public static Random Rng(string text, int seed) => new(Hash(text, seed));
}
