/*
 * Command line entry: it reads the options, checks them, then makes whichever of the art folder,
 * contact sheets and icon were asked for, in that order. It returns 0 on success, 2 for bad usage
 * and 1 when the icon cannot be written.
 */
using System.Diagnostics;
using System.Globalization;
using Glossy.Art;
using Glossy.Art.Review;

const string Usage = "usage: Glossy.Art --out DIR [--scale S] [--sheets DIR] [--seed N] [--icon FILE]";
string? outDir = null, sheets = null, icon = null;
var settings = ArtSettings.Default;
try
{
    for (int i = 0; i < args.Length; i++)
    {
        // Moves i past the value so the loop does not read it as an option. Whatever follows is
        // taken, even text that starts with dashes.
        string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
        switch (args[i])
        {
            case "--out": outDir = Next(); break;
            // The invariant culture makes "0.5" mean the same under every system locale.
            case "--scale": settings = settings with { Scale = float.Parse(Next(), CultureInfo.InvariantCulture) }; break;
            case "--seed": settings = settings with { Seed = int.Parse(Next(), CultureInfo.InvariantCulture) }; break;
            case "--sheets": sheets = Next(); break;
            case "--icon": icon = Next(); break;
            default: throw new ArgumentException($"Unknown option {args[i]}");
        }
    }
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Usage);
    return 2;
}
if (outDir == null && sheets == null && icon == null)
{
    Console.Error.WriteLine(Usage);
    return 2;
}
if (settings.Scale is <= 0 or > 4)
{
    Console.Error.WriteLine("--scale must be above 0 and at most 4");
    return 2;
}
var clock = Stopwatch.StartNew();
if (outDir != null)
{
    bool made = ArtCache.Ensure(outDir, settings);
    Console.WriteLine(made ? $"Generated {outDir} in {clock.Elapsed.TotalSeconds:0.0} s" : $"{outDir} is up to date");
}
if (sheets != null)
{
    // Only the seed is passed, so --scale has no effect on the sheets.
    ContactSheets.Write(sheets, settings.Seed);
    Console.WriteLine($"Contact sheets in {sheets}");
}
if (icon != null)
{
    try
    {
        // The full path gives a bare file name a folder too; a root path has none and skips the
        // creation.
        if (Path.GetDirectoryName(Path.GetFullPath(icon)) is { } folder) Directory.CreateDirectory(folder);
        File.WriteAllBytes(icon, Glossy.Art.Skin.AppIcon.Png());
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"The icon could not be written to {icon}: {e.Message}");
        return 1;
    }
    Console.WriteLine($"Icon in {icon}");
}
return 0;
