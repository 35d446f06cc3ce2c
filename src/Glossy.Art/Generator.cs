/*
 * Runs a whole build: plan, element atlases, button atlases, sounds, then the manifest. The two
 * atlas passes run in parallel inside themselves but strictly one after the other, because the
 * buttons are framed with the bounds that the first pass measures. RenderAll serves both passes,
 * and the manifest repeats the plan's names rather than reading the written atlases back.
 */
using System.Reflection;
using System.Text.Json;
using Glossy.Art.Atlas;
using Glossy.Art.Generation;
using Glossy.Art.Sound;

namespace Glossy.Art;

/// <summary>Draws every atlas and synthesises every sound of the game into one folder.</summary>
public static class Generator
{
    /// <summary>Changes whenever the generator's code does (deterministic builds keep the module id stable otherwise).</summary>
    public static string Version { get; } = "1.0-" + typeof(Generator).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    /// <summary>
    /// Cancelling makes the parallel loops throw, so no new manifest is written, though finished
    /// atlases stay on disk. The token is not passed on to the sounds or the manifest.
    /// </summary>
    public static void Run(string root, ArtSettings settings, IProgress<float>? progress = null, CancellationToken ct = default)
    {
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        var plan = ArtPlan.Build(settings.Seed);
        // One step per sprite and per button, plus one for the sounds and manifest together.
        int total = plan.Atlases.Sum(a => a.Sprites.Count) + plan.Buttons.Sum(b => b.Items.Count) + 1, done = 0;
        // Called from several worker threads, hence the interlocked add; reports can reach the
        // listener out of order.
        void Tick(int n) => progress?.Report(Math.Min(1f, Interlocked.Add(ref done, n) / (float)total));
        var options = new ParallelOptions { CancellationToken = ct };

        // Keyed by sprite name across all atlases, so names must be unique: a repeated one would
        // overwrite the earlier bounds.
        var bounds = new System.Collections.Concurrent.ConcurrentDictionary<string, SkiaSharp.SKRect>();
        Parallel.ForEach(plan.Atlases, options, atlas =>
        {
            float scale = settings.Scale * atlas.Detail;
            var sprites = RenderAll(atlas.Sprites, scale, options);
            foreach (var s in sprites) bounds[s.Recipe.Name] = s.DesignBounds;
            AtlasWriter.Write(AtlasPacker.Pack(atlas.Name, sprites, scale), root);
            Tick(sprites.Length);
        });
        Parallel.ForEach(plan.Buttons, options, atlas =>
        {
            // Throws if a button's element was not among the sprites rendered above.
            var recipes = atlas.Items.Select(i => ItemButtons.Recipe(i, bounds[i.Element.Name])).ToArray();
            var sprites = RenderAll(recipes, settings.Scale, options);
            AtlasWriter.Write(AtlasPacker.Pack(atlas.Name, sprites, settings.Scale), root);
            Tick(sprites.Length);
        });
        var sounds = SoundBank.Write(root);
        WriteManifest(root, settings, plan, sounds);
        Tick(1);
    }

    static RenderedSprite[] RenderAll(IReadOnlyList<SpriteRecipe> recipes, float scale, ParallelOptions options)
    {
        var result = new RenderedSprite[recipes.Count];
        // Each iteration writes only its own slot, so no lock is needed and the results keep the
        // order of the recipes.
        Parallel.For(0, recipes.Count, options, i => result[i] = SpriteRenderer.Render(recipes[i], scale));
        return result;
    }

    static void WriteManifest(string root, ArtSettings settings, ArtPlan plan, IReadOnlyDictionary<string, string> sounds)
    {
        using var stream = File.Create(Path.Combine(root, "manifest.json"));
        // Declared after the stream and so disposed before it, which flushes the buffered JSON
        // while the file is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("generator", Version);
        json.WriteNumber("scale", settings.Scale);
        json.WriteNumber("pixelsPerUnit", 100);
        json.WriteStartObject("atlases");
        foreach (var (name, sprites) in plan.Atlases.Select(a => (a.Name, a.Sprites.Select(s => s.Name)))
                     .Concat(plan.Buttons.Select(b => (b.Name, b.Items.Select(i => i.Name)))))
        {
            json.WriteStartArray(name);
            foreach (var s in sprites) json.WriteStringValue(s);
            json.WriteEndArray();
        }
        json.WriteEndObject();
        json.WriteStartObject("sounds");
        foreach (var (clip, path) in sounds) json.WriteString(clip, path);
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
