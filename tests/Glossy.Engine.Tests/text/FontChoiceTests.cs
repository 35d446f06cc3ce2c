/*
 * Exercises how FontLibrary.Choose picks a font, either from a list of installed fonts or from a
 * memory file backed by a function that lists them. FakeLoader decides by path which fonts load,
 * so the files need only exist and hold no real font data. The memory tests follow the file from
 * one start to the next: written on the first, used on the second, and replaced when its font
 * fails or a better one turns up. Each test works in its own temporary folder, which Dispose
 * deletes.
 */
namespace Glossy.Engine.Tests.text;

public sealed class FontChoiceTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), $"glossy-fonts-{Guid.NewGuid():N}");
    readonly string _memory;

    public FontChoiceTests()
    {
        Directory.CreateDirectory(_dir);
        // The cache folder is not created here, so the first start has to make it before it can
        // remember a font.
        _memory = Path.Combine(_dir, "cache", "font.txt");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Loads every file except the ones it is told are broken, and notes what it was asked for.</summary>
    sealed class FakeLoader(params string[] broken) : IFontLoader
    {
        public List<string> Asked { get; } = new();

        public IFontFace? Load(string path, out string? problem)
        {
            // Noted before the outcome is known, so Asked lists failed attempts too, in the order
            // they were made.
            Asked.Add(path);
            problem = broken.Contains(path) ? "damaged" : null;
            return problem == null ? new BuiltinFontFace() : null;
        }
    }

    string FontFile(string name)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, "font");
        return path;
    }

    [Fact]
    public void The_most_preferred_font_that_loads_wins_and_the_ones_that_failed_are_reported()
    {
        var nunito = FontFile("Nunito-Regular.ttf");
        var nunitoItalic = FontFile("Nunito-Italic.ttf");
        var dejavuBold = FontFile("DejaVuSans-Bold.ttf");
        var dejavu = FontFile("DejaVuSans.ttf");
        // Italic stands before Regular and Bold before Book, so taking the first file listed for a
        // family would pick the wrong style.
        var installed = new[]
        {
            new InstalledFont("Nunito", "Italic", nunitoItalic), new InstalledFont("Nunito", "Regular", nunito),
            new InstalledFont("DejaVu Sans", "Bold", dejavuBold), new InstalledFont("DejaVu Sans", "Book", dejavu),
            new InstalledFont("Some Display Face", "Regular", FontFile("Display.ttf")),
        };
        var loader = new FakeLoader(nunito);

        var choice = FontLibrary.Choose(loader, installed);

        Assert.Equal(("DejaVu Sans", dejavu), (choice.Font?.Name, choice.Font?.Path));
        Assert.Equal(new InstalledFont("DejaVu Sans", "Book", dejavu), choice.File);
        // Nunito's regular file is tried first and fails, then DejaVu's. The italic and bold files
        // are not tried as substitutes.
        Assert.Equal([nunito, dejavu], loader.Asked);
        Assert.Contains($"Font 'Nunito' at {nunito} could not be loaded (damaged)", Assert.Single(choice.Problems));

        // With its one font broken, Choose returns no font and reports the problem instead of
        // throwing.
        var none = FontLibrary.Choose(new FakeLoader(nunito), [new InstalledFont("Nunito", "Regular", nunito)]);
        Assert.Null(none.Font);
        Assert.Single(none.Problems);
    }

    [Fact]
    public void A_first_start_remembers_its_font_and_the_next_one_uses_it_while_a_better_one_is_found_for_later()
    {
        var dejavu = FontFile("DejaVuSans.ttf");
        var installed = new List<InstalledFont> { new("DejaVu Sans", "Book", dejavu) };
        var first = FontLibrary.Choose(new FakeLoader(), _memory, () => installed);
        Assert.Equal(dejavu, first.Font?.Path);
        Assert.Equal(new InstalledFont("DejaVu Sans", "Book", dejavu), RememberedFont.Read(_memory));

        // Installed since: the next start still takes the remembered font at once, and the one after gets the new one.
        var nunito = FontFile("Nunito-Regular.ttf");
        // The lambda hands out this same list, so the next Choose sees the added font.
        installed.Add(new InstalledFont("Nunito", "Regular", nunito));
        var loader = new FakeLoader();
        var second = FontLibrary.Choose(loader, _memory, () => installed);
        Assert.Equal(dejavu, second.Font?.Path);
        Assert.Equal([dejavu], loader.Asked);
        // The better font may be written to the memory after Choose has returned, so the test
        // waits for it before comparing the whole entry.
        Until.Holds(() => RememberedFont.Read(_memory)?.Path == nunito, "the new font remembered");
        Assert.Equal(new InstalledFont("Nunito", "Regular", nunito), RememberedFont.Read(_memory));
    }

    [Fact]
    public void A_remembered_font_that_no_longer_loads_sends_the_start_back_to_the_machines_fonts()
    {
        var dejavu = FontFile("DejaVuSans.ttf");
        var liberation = FontFile("LiberationSans-Regular.ttf");
        // The file exists, so the memory itself reads as valid, and the failure shows only when
        // the loader is asked.
        RememberedFont.Write(_memory, new InstalledFont("DejaVu Sans", "Book", dejavu));

        var choice = FontLibrary.Choose(new FakeLoader(dejavu), _memory, () => [new("Liberation Sans", "Regular", liberation)]);

        Assert.Equal(liberation, choice.Font?.Path);
        // The replacement is remembered as well, so the next start does not begin with the broken
        // font.
        Assert.Equal(liberation, RememberedFont.Read(_memory)?.Path);
    }

    /// <summary>
    /// A valid line is family, style and path, separated by tabs. The cases are an empty line, a
    /// missing path, a path to no file, an existing file under the family Papyrus, and a fourth
    /// field.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("DejaVu Sans\tBook")]
    [InlineData("DejaVu Sans\tBook\t{dir}/gone.ttf")]
    [InlineData("Papyrus\tRegular\t{font}")]
    [InlineData("DejaVu Sans\tBook\t{font}\textra")]
    public void A_damaged_or_stale_memory_is_not_trusted(string line)
    {
        var font = FontFile("DejaVuSans.ttf");
        Directory.CreateDirectory(Path.GetDirectoryName(_memory)!);
        // Attribute arguments must be constants, so the paths are filled in here, once the
        // temporary folder is known.
        File.WriteAllText(_memory, line.Replace("{dir}", _dir).Replace("{font}", font));
        Assert.Null(RememberedFont.Read(_memory));
        Assert.Null(RememberedFont.Read(Path.Combine(_dir, "never-written.txt")));
    }
}
