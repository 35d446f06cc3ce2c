namespace Glossy.WindowTests.game;

/// <summary>The repository's input scripts, copied for a test with their screenshots sent to the test's folder.</summary>
static class RepositoryScript
{
    /// <summary>Writes scripts/<paramref name="name"/> into <paramref name="dir"/>, every "shot FILE" there too; returns the copy.</summary>
    public static string CopyInto(string dir, string name)
    {
        var copy = Path.Combine(dir, name);
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", name));
        File.WriteAllLines(copy, lines.Select(l => l.StartsWith("shot ", StringComparison.Ordinal) ? "shot " + Path.Combine(dir, l[5..]) : l));
        return copy;
    }
}
