namespace Glossy.Art.Catalogue;

/// <summary>One category of the game's catalogue: the plural word names its atlases, the stem its pictures.</summary>
public sealed record Category(string Word, string Stem, int Count);
