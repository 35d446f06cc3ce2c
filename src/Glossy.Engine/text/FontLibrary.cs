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

    /// <summary>The font texts use when they name none (also given to <see cref="Text.DefaultFont"/>).</summary>
    public Font Default
    {
        get => _default;
        private set { _default = value; Text.DefaultFont = value; }
    }
    Font _default = null!;

    public FontLibrary() { Default = Builtin; }

    /// <summary>Picks the installed font and loads it with <paramref name="loader"/>; falls back to the built-in one.</summary>
    public void UseInstalledFonts(IFontLoader loader, IReadOnlyList<InstalledFont>? installed = null)
    {
        installed ??= InstalledFont.Discover();
        foreach (var family in Preferred)
        {
            var file = InstalledFont.Pick(installed, family);
            if (file == null) continue;
            var face = loader.Load(file.Path);
            if (face == null)
            {
                Log.Warning($"Font '{family}' at {file.Path} could not be loaded; trying the next one");
                continue;
            }
            Default = new Font(family, file.Path, face);
            Log.Info($"Font: {family} ({file.Path})");
            return;
        }
        Default = Builtin;
        Log.Warning("Font: built-in (none of the preferred fonts is installed)");
    }
}
