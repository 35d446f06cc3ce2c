/*
 * Times the PNG codec on pages drawn from fixed seeds, then writes a small art folder to disk and
 * loads it twice through a headless engine. Page supplies the pictures, and the encoded 1024 page
 * serves both as the decoder's input and as the image file of the atlases LoadArt writes. Each
 * load steps its own host until the loader reports done, which yields the total time, the longest
 * step and the number of steps.
 */
using System.Diagnostics;
using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>PNG decode and encode at the sizes the game meets (an atlas page, a cover capture) and a whole
/// art-folder load: wall time and the longest main-thread frame while it runs.</summary>
public sealed class AssetsBenchmark : IBenchmark
{
    public string Name => "assets";

    /// <summary>Soft shapes on transparency, like a page of trimmed sprites.</summary>
    static Texture Page(int size, int seed)
    {
        // The fixed seed draws the same shapes in each run, so timings and the encoded size
        // compare between runs.
        var rng = new Random(seed);
        var t = new Texture(size, size);
        for (int n = 0; n < 40; n++)
        {
            // The radius runs from 20 to size / 6 - 1, so a size below 120 makes Next throw for a
            // minimum above its maximum.
            int cx = rng.Next(size), cy = rng.Next(size), r = rng.Next(20, size / 6);
            var c = new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), 255);
            for (int y = Math.Max(0, cy - r); y < Math.Min(size, cy + r); y++)
                for (int x = Math.Max(0, cx - r); x < Math.Min(size, cx + r); x++)
                {
                    int d2 = (x - cx) * (x - cx) + (y - cy) * (y - cy);
                    if (d2 > r * r) continue;
                    // Shade falls from 255 at the centre to 175 at the rim (255 - 80), which gives
                    // the encoder gradients instead of flat colour.
                    byte shade = (byte)(255 - 80 * d2 / (r * r));
                    t.SetPixel(x, y, new Color32((byte)(c.R * shade / 255), (byte)(c.G * shade / 255), (byte)(c.B * shade / 255), 255));
                }
        }
        return t;
    }

    public void Run(Figures figures, RunSize size)
    {
        var page = Page(1024, 1).EncodeToPng();
        figures.Report("png_decode_1024_ms", Measure.MedianMs(() => PngDecoder.Decode(page), size.Of(20, 1), size.Of(3, 0)), "ms");
        var capture = Page(740, 2);
        var cropped = new Texture(480, 740);
        // Keeps the left 480 columns of the 740-wide page. Rows are 2960 bytes apart in the source
        // and 1920 in the target, so row 1 is copied from byte 2960 to byte 1920.
        for (int y = 0; y < 740; y++) capture.Pixels.Slice(y * 740 * 4, 480 * 4).CopyTo(cropped.Pixels[(y * 480 * 4)..]);
        figures.Report("png_encode_480x740_ms", Measure.MedianMs(() => cropped.EncodeToPng(), size.Of(20, 1), size.Of(3, 0)), "ms");
        figures.Report("png_encode_480x740_kb", cropped.EncodeToPng().Length / 1024.0, "KiB");

        var root = Directory.CreateTempSubdirectory("glossy-bench-art-").FullName;
        // The first load pays the JIT of the loading path (one long frame); the second shows the steady cost.
        try { LoadArt(figures, root, page, "cold"); LoadArt(figures, root, page, "warm"); }
        finally { Directory.Delete(root, true); }
    }

    static void LoadArt(Figures figures, string root, byte[] page, string run)
    {
        // The figure name below spells out 24x1024, so a change to this count or to the page size
        // has to be made there too.
        const int atlases = 24;
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        var names = Enumerable.Range(0, atlases).Select(i => $"A{i}").ToArray();
        File.WriteAllText(Path.Combine(root, "manifest.json"),
            "{ \"scale\": 2, \"atlases\": {" + string.Join(",", names.Select(n => $"\"{n}\": [\"{n}-s\"]")) + "} }");
        foreach (var n in names)
        {
            File.WriteAllText(Path.Combine(root, "atlases", n + ".json"),
                $"{{ \"name\": \"{n}\", \"pages\": [\"atlases/{n}-0.png\"], \"sprites\": [ {{ \"name\": \"{n}-s\", \"x\": 0, \"y\": 0, \"w\": 512, \"h\": 512 }} ] }}");
            // All atlases share the same image bytes but have separate files, so each is read
            // under its own path. The warm run overwrites the folder with the same content.
            File.WriteAllBytes(Path.Combine(root, "atlases", n + "-0.png"), page);
        }

        using var host = new HeadlessHost();
        host.Step(); // the engine's own first-frame work is not the loader's
        var watch = Stopwatch.StartNew();
        var load = host.Engine.Assets.LoadArt(root);
        double longestFrame = 0;
        int frames = 0;
        while (!load.IsDone)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            longestFrame = Math.Max(longestFrame, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            frames++;
            // The pause lies outside the timed step, so it does not lengthen the longest frame,
            // though it does count in the total load time.
            Thread.Sleep(1);
        }
        figures.Report($"atlas_load_24x1024_{run}_ms", watch.Elapsed.TotalMilliseconds, "ms");
        figures.Report($"atlas_load_{run}_longest_frame_ms", longestFrame, "ms");
        figures.Report($"atlas_load_{run}_frames", frames, "frames");
    }
}
