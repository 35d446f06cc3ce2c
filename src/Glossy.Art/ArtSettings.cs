using System.Globalization;

namespace Glossy.Art;

/// <summary>What a generated set depends on besides the generator itself.</summary>
public sealed record ArtSettings(float Scale = 2f, int Seed = 1)
{
    public static readonly ArtSettings Default = new();

    /// <summary>Identifies a set: a cache made with another key is out of date.</summary>
    public string Key => string.Create(CultureInfo.InvariantCulture, $"{Generator.Version}|scale={Scale}|seed={Seed}");
}
