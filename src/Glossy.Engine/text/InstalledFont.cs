/*
 * Finds font files on the machine and picks the upright face of a wanted family. Discover asks
 * fc-list first and walks the fixed folders only when that yields null; an empty list still counts
 * as an answer. Pick works on either list, because Key brings fontconfig's family names and those
 * cut from file names to one form.
 */
using System.Diagnostics;

namespace Glossy.Engine;

/// <summary>A font file on the machine and the family it belongs to.</summary>
public sealed record InstalledFont(string Family, string Style, string Path)
{
    /// <summary>
    /// System.IO.Path is written out because plain Path would mean the record's own property here.
    /// </summary>
    static readonly string[] Folders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "/System/Library/Fonts", @"C:\Windows\Fonts",
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    };

    /// <summary>The regular face of <paramref name="family"/>: "Regular" or "Book" first, never italic.</summary>
    public static InstalledFont? Pick(IReadOnlyList<InstalledFont> fonts, string family)
    {
        var key = Key(family);
        InstalledFont? best = null;
        int bestScore = int.MaxValue;
        foreach (var f in fonts)
        {
            if (Key(f.Family) != key) continue;
            var style = f.Style.ToLowerInvariant();
            if (style.Contains("italic") || style.Contains("oblique")) continue;
            // The lowest score wins, and on a tie the earlier font in the list stays. "SemiBold"
            // contains "bold" and scores 3, so "Light" with 2 is picked before it.
            int score = style is "regular" or "book" or "" ? 0 : style.Contains("medium") ? 1 : style.Contains("bold") ? 3 : 2;
            if (score < bestScore) { best = f; bestScore = score; }
        }
        return best;
    }

    /// <summary>
    /// Makes "Noto Sans" equal to the "NotoSans" of a file name: both become "notosans".
    /// </summary>
    static string Key(string name) => name.Replace(" ", "").Replace("-", "").ToLowerInvariant();

    /// <summary>Asks fontconfig; without it, looks through the usual font folders.</summary>
    public static IReadOnlyList<InstalledFont> Discover() => FromFontconfig() ?? FromFolders();

    static List<InstalledFont>? FromFontconfig()
    {
        try
        {
            // Start throws Win32Exception when fc-list is not installed; the null returned for it
            // sends Discover to the folders.
            var info = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // One line per file with tabs between the fields; [0] takes only the first name where
            // a font lists several.
            info.ArgumentList.Add("--format=%{file}\t%{family[0]}\t%{style[0]}\n");
            using var p = Process.Start(info);
            if (p == null) return null;
            // Output is drained before the wait, since a child blocked on a full pipe would not
            // exit.
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000) || p.ExitCode != 0) return null;
            var list = new List<InstalledFont>();
            foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = line.Split('\t');
                // A line with a missing or extra tab is dropped, as are other formats such as .ttc
                // collections.
                if (parts.Length == 3 && IsFontFile(parts[0])) list.Add(new InstalledFont(parts[1], parts[2], parts[0]));
            }
            return list;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { return null; }
    }

    static bool IsFontFile(string path) => path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    static List<InstalledFont> FromFolders()
    {
        var list = new List<InstalledFont>();
        foreach (var folder in Folders)
        {
            if (!Directory.Exists(folder)) continue;
            // The try sits inside the loop so that an unreadable folder ends only its own walk:
            // files already found stay and the next folder is still searched.
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories))
                {
                    if (!IsFontFile(file)) continue;
                    // "DejaVuSans-Bold.ttf": family from the part before the dash, style after it.
                    var name = System.IO.Path.GetFileNameWithoutExtension(file);
                    int dash = name.IndexOf('-');
                    list.Add(new InstalledFont(dash < 0 ? name : name[..dash], dash < 0 ? "Regular" : name[(dash + 1)..], file));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return list;
    }
}
