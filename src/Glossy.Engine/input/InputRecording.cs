using System.Globalization;
using System.Numerics;

namespace Glossy.Engine;

/// <summary>Input frames kept one a line ("x y down wheelX wheelY keys"), so a session can be played again frame by frame.</summary>
public sealed class InputRecording
{
    public List<InputFrame> Frames { get; } = new();

    public void Save(string path)
    {
        using var w = new StreamWriter(path);
        foreach (var f in Frames)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{f.Pointer.X:R} {f.Pointer.Y:R} {(f.PointerDown ? 1 : 0)} {f.Wheel.X:R} {f.Wheel.Y:R} {(int)f.Keys}"));
    }

    /// <summary>Reads a recording; a damaged line is logged and skipped.</summary>
    public static InputRecording Load(string path)
    {
        var rec = new InputRecording();
        int number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var c = CultureInfo.InvariantCulture;
            if (p.Length == 6 && float.TryParse(p[0], c, out var x) && float.TryParse(p[1], c, out var y) && int.TryParse(p[2], c, out var down)
                && float.TryParse(p[3], c, out var wx) && float.TryParse(p[4], c, out var wy) && int.TryParse(p[5], c, out var keys))
                rec.Frames.Add(new InputFrame(new Vector2(x, y), down != 0, new Vector2(wx, wy), (Key)keys));
            else Log.Warning($"Input recording '{path}' line {number} is damaged; skipped");
        }
        return rec;
    }

    /// <summary>A source that plays the frames in order, then leaves the pointer up where it was.</summary>
    public IInputSource Replay()
    {
        var source = new ScriptedInput();
        foreach (var f in Frames) source.Enqueue(f);
        if (Frames.Count > 0) source.Release(Frames[^1].Pointer);
        return source;
    }
}
