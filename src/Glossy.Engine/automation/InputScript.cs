using System.Globalization;

namespace Glossy.Engine;

/// <summary>An input script: one step a line, "tap PATH", "hover PATH", "drag PATH DX DY", "wheel PATH NOTCHES", "back",
/// "wait SECONDS", "until PATH", "shot FILE", "key NAME", "quit" (the run ends as when the window is closed); blank
/// lines and lines starting with '#' are skipped. Paths may hold spaces.</summary>
public sealed class InputScript
{
    public sealed record Step(string Verb, string Argument, float X = 0, float Y = 0);

    public List<Step> Steps { get; } = new();

    /// <summary>Reads a script; a line that is not a step is logged and skipped.</summary>
    public static InputScript Parse(IEnumerable<string> lines, string source = "script")
    {
        var script = new InputScript();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var step = ParseLine(line);
            if (step != null) script.Steps.Add(step);
            else Log.Warning($"{source} line {number}: '{line}' is not a step; skipped");
        }
        return script;
    }

    static Step? ParseLine(string line)
    {
        int space = line.IndexOf(' ');
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var c = CultureInfo.InvariantCulture;
        switch (verb)
        {
            case "back" or "quit": return rest.Length == 0 ? new Step(verb, "") : null;
            case "tap" or "hover" or "shot" or "key" or "until": return rest.Length > 0 ? new Step(verb, rest) : null;
            case "wait": return float.TryParse(rest, c, out var s) && s >= 0 ? new Step(verb, rest, s) : null;
            case "drag":
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 3 || !float.TryParse(parts[^2], c, out var dx) || !float.TryParse(parts[^1], c, out var dy)) return null;
                return new Step(verb, string.Join(' ', parts[..^2]), dx, dy);
            case "wheel":
                int last = rest.LastIndexOf(' ');
                if (last < 0 || !float.TryParse(rest[(last + 1)..], c, out var notches)) return null;
                return new Step(verb, rest[..last].Trim(), notches);
            default: return null;
        }
    }

    /// <summary>Plays the steps in order; a step that cannot be carried out is logged and the script goes on.</summary>
    public void Play(Automation automation, Action<string> screenshot)
    {
        foreach (var step in Steps)
        {
            try
            {
                switch (step.Verb)
                {
                    case "tap": automation.Tap(step.Argument); break;
                    case "hover": automation.Hover(step.Argument); break;
                    case "drag": automation.Drag(step.Argument, step.X, step.Y); break;
                    case "wheel": automation.Wheel(step.Argument, step.X); break;
                    case "back": automation.Back(); break;
                    case "quit": automation.Engine.App.Quit(); break;
                    case "wait": automation.Advance(step.X); break;
                    case "until": automation.WaitFor(step.Argument); break;
                    case "shot": screenshot(step.Argument); break;
                    case "key":
                        if (Enum.TryParse<Key>(step.Argument, ignoreCase: true, out var key) && key != Key.None) automation.Press(key);
                        else Log.Warning($"Script: unknown key '{step.Argument}'");
                        break;
                }
            }
            catch (InvalidOperationException e) { Log.Warning($"Script: {step.Verb} {step.Argument}: {e.Message}"); }
            if (automation.Engine.App.QuitRequested) return;
        }
    }
}
