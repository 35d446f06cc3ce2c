/*
 * Generates the art once into a fresh temporary folder, then measures that same folder, so the
 * steps of Run depend on their order: the cache check and the page count both read what Ensure
 * wrote. TextureBytes follows the manifest to the atlas files and from those to their page images.
 * The folder goes at the end even when a step throws.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json;
using Glossy.Art;

namespace Glossy.Bench;

/// <summary>A full generation at scale 2, the warm-start cache check, and the texture memory of every atlas page.</summary>
public sealed class ArtBenchmark : IBenchmark
{
    public string Name => "art";

    public void Run(Figures figures, RunSize size)
    {
        // The new GUID gives a folder no earlier run has filled, so Ensure has to generate instead
        // of finding a ready cache.
        var root = Path.Combine(Path.GetTempPath(), "glossy-art-bench-" + Guid.NewGuid().ToString("N"));
        var settings = new ArtSettings(2f, 1);
        try
        {
            var clock = Stopwatch.StartNew();
            ArtCache.Ensure(root, settings);
            figures.Report("art_generate_s", clock.Elapsed.TotalSeconds, "s");
            figures.Report("art_cache_check_s", Measure.MedianMs(() => ArtCache.IsReady(root, settings), size.Of(50, 1), size.Of(5, 0)) / 1000, "s");
            figures.Report("art_texture_mb", TextureBytes(root) / 1e6, "MB");
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, true); }
    }

    /// <summary>RGBA bytes of every page, read from the PNG headers.</summary>
    static long TextureBytes(string root)
    {
        long total = 0;
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "manifest.json")));
        foreach (var atlas in manifest.RootElement.GetProperty("atlases").EnumerateObject())
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "atlases", atlas.Name + ".json")));
            foreach (var page in doc.RootElement.GetProperty("pages").EnumerateArray())
            {
                // A PNG's first 24 bytes are the signature (8), the IHDR length and type (8), then
                // big-endian width at 16 and height at 20, so no pixels are decoded.
                var header = new byte[24];
                using (var f = File.OpenRead(Path.Combine(root, page.GetString()!))) f.ReadExactly(header);
                // The 4L makes the product 64-bit; a 1024 × 1024 page adds 4,194,304 bytes.
                total += 4L * BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)) * BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20));
            }
        }
        return total;
    }
}
