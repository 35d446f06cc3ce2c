namespace Glossy.Engine;

/// <summary>The font file picked on an earlier run, kept in a one-line file so that a start finds its font without
/// asking fontconfig. It is trusted only while the file it names exists and its family is still one of
/// <see cref="FontLibrary.Preferred"/>.</summary>
public static class RememberedFont
{
    public static InstalledFont? Read(string memory)
    {
        try
        {
            if (!File.Exists(memory)) return null;
            var parts = File.ReadAllText(memory).TrimEnd('\n', '\r').Split('\t');
            if (parts.Length != 3 || !File.Exists(parts[2]) || !FontLibrary.Preferred.Contains(parts[0])) return null;
            return new InstalledFont(parts[0], parts[1], parts[2]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>False when the file could not be written (the next start asks fontconfig again).</summary>
    public static bool Write(string memory, InstalledFont font)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(memory));
            if (dir != null) Directory.CreateDirectory(dir);
            var temp = memory + ".tmp";
            File.WriteAllText(temp, $"{font.Family}\t{font.Style}\t{font.Path}\n");
            File.Move(temp, memory, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
