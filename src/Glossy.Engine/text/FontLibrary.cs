namespace Glossy.Engine;

/// <summary>The game's typeface: the first font of <see cref="Preferred"/> installed on the machine (found with
/// fontconfig, else in the usual font folders), else the engine's built-in one. The choice is logged. Headless
/// runs keep the built-in font, so text measures the same on every machine.</summary>
public sealed class FontLibrary
{
    /// <summary>Rounded, friendly sans faces first, then the common ones.</summary>
    public static readonly string[] Preferred =
    {
        "Nunito", "Quicksand", "Varela Round", "Fredoka", "Comfortaa", "M PLUS Rounded 1c", "Baloo 2",
        "Arial Rounded MT Bold", "Poppins", "Ubuntu", "Cantarell", "Noto Sans", "Open Sans", "DejaVu Sans",
        "Liberation Sans", "FreeSans", "Arial", "Helvetica",
    };

    public Font Builtin { get; } = new("Built-in", null, new BuiltinFontFace());

    /// <summary>The font texts use when they name none.</summary>
    public Font Default { get; private set; }

    public FontLibrary() { Default = Builtin; }

    /// <summary>Picks the installed font and loads it with <paramref name="loader"/>; falls back to the built-in one.</summary>
    public void UseInstalledFonts(IFontLoader loader, IReadOnlyList<InstalledFont>? installed = null) =>
        Use(Choose(loader, installed ?? InstalledFont.Discover()));

    /// <summary>The first of <see cref="Preferred"/> in <paramref name="installed"/> that loads. Any thread.</summary>
    public static FontChoice Choose(IFontLoader loader, IReadOnlyList<InstalledFont> installed)
    {
        var problems = new List<string>();
        foreach (var family in Preferred)
        {
            var file = InstalledFont.Pick(installed, family);
            if (file == null) continue;
            var face = loader.Load(file.Path, out var problem);
            if (face == null)
            {
                problems.Add($"Font '{family}' at {file.Path} could not be loaded ({problem}); trying the next one");
                continue;
            }
            return new FontChoice(new Font(family, file.Path, face), file with { Family = family }, problems);
        }
        return new FontChoice(null, null, problems);
    }

    /// <summary>Like <see cref="Choose(IFontLoader, IReadOnlyList{InstalledFont})"/> with the machine's fonts
    /// (<paramref name="discover"/>, by default <see cref="InstalledFont.Discover"/>), but starts from the font
    /// remembered in <paramref name="memory"/> without waiting for them; they are then looked through on a worker,
    /// and a better font installed since is remembered for the next start. Any thread.</summary>
    public static FontChoice Choose(IFontLoader loader, string memory, Func<IReadOnlyList<InstalledFont>>? discover = null)
    {
        discover ??= InstalledFont.Discover;
        if (RememberedFont.Read(memory) is { } known)
        {
            var remembered = Choose(loader, new[] { known });
            if (remembered.Font != null)
            {
                Task.Run(() => Remember(memory, discover(), known));
                return remembered;
            }
        }
        var choice = Choose(loader, discover());
        if (choice.File != null) RememberedFont.Write(memory, choice.File);
        return choice;
    }

    /// <summary>Writes the best installed font to <paramref name="memory"/> when it is not <paramref name="known"/>.</summary>
    static void Remember(string memory, IReadOnlyList<InstalledFont> installed, InstalledFont known)
    {
        foreach (var family in Preferred)
        {
            if (InstalledFont.Pick(installed, family) is not { } best) continue;
            if (best.Path != known.Path) RememberedFont.Write(memory, best with { Family = family });
            return;
        }
    }

    /// <summary>Logs <paramref name="choice"/> and makes its font the default (the built-in one without a font).</summary>
    public void Use(FontChoice choice)
    {
        foreach (var problem in choice.Problems) Log.Warning(problem);
        if (choice.Font is { } font)
        {
            Default = font;
            Log.Info($"Font: {font.Name} ({font.Path})");
            return;
        }
        Default = Builtin;
        Log.Warning("Font: built-in (none of the preferred fonts is installed)");
    }
}
