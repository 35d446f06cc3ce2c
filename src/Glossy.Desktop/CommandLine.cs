/*
 * Turns the argument list into a LaunchOptions value in a single pass from left to right. Parse
 * starts from the defaults and replaces its options with an altered copy for each argument
 * understood, so a repeated option takes its last value. The first argument it cannot accept ends
 * the pass with null and a message, and nothing read before it is returned. Numbers are read with
 * the invariant culture, so a command line means the same on every system.
 */
using System.Globalization;

namespace Glossy.Desktop;

/// <summary>The executable's options, as the README lists them.</summary>
static class CommandLine
{
    public const string Usage =
        "usage: Glossy.Desktop [--data-dir DIR] [--pictures-dir DIR] [--size WxH] [--scene NAME] [--seed N] [--frames N] [--seconds S]\n" +
        "                      [--screenshot FILE] [--script FILE] [--headless] [--mute] [--cheats]\n" +
        "                      [--monkey SEED EVENTS] [--busy]";

    /// <summary>Null with <paramref name="error"/> set when the arguments are not understood.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        var c = CultureInfo.InvariantCulture;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Flags take no value. The continue moves on to the next argument of the outer loop,
            // past the value handling below.
            switch (name)
            {
                case "--headless": o = o with { Headless = true }; continue;
                case "--mute": o = o with { Mute = true }; continue;
                case "--cheats": o = o with { Cheats = true }; continue;
                case "--busy": o = o with { Busy = true }; continue;
            }
            if (name == "--monkey")
            {
                // Both numbers must follow, so with --monkey at index 0 the list needs at least
                // three entries. The seed may be negative; the event count may not be below 1.
                if (i + 2 >= args.Count || !int.TryParse(args[i + 1], c, out var monkeySeed) || !int.TryParse(args[i + 2], c, out var events) || events < 1)
                { error = "--monkey wants a seed and a positive number of events"; return null; }
                o = o with { Monkey = (monkeySeed, events) };
                i += 2;
                continue;
            }
            // Checked before the value, so a misspelt last option is reported as unknown and not
            // as lacking a value. A new option with a value belongs both in this list and in the
            // switch below.
            if (name is not ("--data-dir" or "--pictures-dir" or "--scene" or "--screenshot" or "--script" or "--size" or "--seed" or "--frames" or "--seconds"))
            { error = $"unknown option '{name}'"; return null; }
            if (i + 1 >= args.Count) { error = $"{name} needs a value"; return null; }
            // The next argument is the value whatever it looks like, and advancing i keeps it from
            // being read as an option.
            var value = args[++i];
            switch (name)
            {
                case "--data-dir": o = o with { DataDir = value }; break;
                case "--pictures-dir": o = o with { PicturesDir = value }; break;
                case "--scene": o = o with { Scene = value }; break;
                case "--screenshot": o = o with { Screenshot = value }; break;
                case "--script": o = o with { Script = value }; break;
                case "--size":
                    var wh = value.Split('x', 'X');
                    // Exactly two parts are required: 1280x720 passes, while 1280 and 1280x720x2
                    // do not.
                    if (wh.Length != 2 || !int.TryParse(wh[0], c, out var w) || !int.TryParse(wh[1], c, out var h) || w < 64 || h < 64 || w > 16384 || h > 16384)
                    { error = $"--size wants WIDTHxHEIGHT in pixels (64 to 16384), not '{value}'"; return null; }
                    o = o with { Size = (w, h) };
                    break;
                case "--seed":
                    if (!int.TryParse(value, c, out var seed)) { error = $"--seed wants a whole number, not '{value}'"; return null; }
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(value, c, out var frames) || frames < 1) { error = $"--frames wants a positive whole number, not '{value}'"; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--seconds":
                    // Written as !(seconds > 0) because NaN fails every comparison and would slip
                    // through seconds <= 0. Infinity is positive, so it needs its own test.
                    if (!float.TryParse(value, NumberStyles.Float, c, out var seconds) || !(seconds > 0) || float.IsInfinity(seconds))
                    { error = $"--seconds wants a positive number, not '{value}'"; return null; }
                    o = o with { Seconds = seconds };
                    break;
            }
        }
        return o;
    }
}
