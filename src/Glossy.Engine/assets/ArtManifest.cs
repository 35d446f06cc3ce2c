/*
 * Parses the art folder's JSON manifest into dictionaries that outlive the parsed document. Read
 * treats each top-level property as optional: an absent one gives an empty dictionary, a scale of
 * 1 or an empty generator. The files that the sounds name are not looked for here.
 */
using System.Text.Json;

namespace Glossy.Engine;

/// <summary>The art folder's <c>manifest.json</c>: the generation scale, every atlas with its sprite names,
/// and every sound with its file.</summary>
public sealed record ArtManifest(string Generator, float Scale, IReadOnlyDictionary<string, string[]> Atlases,
    IReadOnlyDictionary<string, string> Sounds)
{
    public const string FileName = "manifest.json";

    /// <summary>Throws <see cref="AssetFormatException"/> when the file is missing or damaged.</summary>
    public static ArtManifest Read(string root)
    {
        var path = Path.Combine(root, FileName);
        if (!File.Exists(path)) throw new AssetFormatException($"Art manifest not found: {path}");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var r = doc.RootElement;
            var atlases = new Dictionary<string, string[]>(StringComparer.Ordinal);
            // ToArray copies the names out before the document is disposed; a lazy query would
            // read it too late. A repeated atlas name keeps its last list, and a null sprite name
            // becomes empty.
            if (r.TryGetProperty("atlases", out var a))
                foreach (var p in a.EnumerateObject())
                    atlases[p.Name] = p.Value.EnumerateArray().Select(e => e.GetString() ?? "").ToArray();
            var sounds = new Dictionary<string, string>(StringComparer.Ordinal);
            if (r.TryGetProperty("sounds", out var s))
                foreach (var p in s.EnumerateObject()) sounds[p.Name] = p.Value.GetString() ?? "";
            float scale = r.TryGetProperty("scale", out var sc) ? sc.GetSingle() : 1f;
            if (!(scale > 0)) throw new AssetFormatException($"Art manifest {path} has scale {scale}");
            var generator = r.TryGetProperty("generator", out var g) ? g.ToString() : "";
            return new ArtManifest(generator, scale, atlases, sounds);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // A value of the wrong JSON kind, such as a scale of "2" in quotes, arrives as
            // InvalidOperationException. An IOException from reading the file passes through
            // unwrapped.
            throw new AssetFormatException($"Art manifest {path} is damaged: {e.Message}", e);
        }
    }
}
