namespace Glossy.Engine;

/// <summary>The font picked and loaded for the game (null: none could be), the file it came from, and what went
/// wrong on the way; made on any thread, logged and put to use by <see cref="FontLibrary.Use"/>.</summary>
public sealed record FontChoice(Font? Font, InstalledFont? File, IReadOnlyList<string> Problems);
