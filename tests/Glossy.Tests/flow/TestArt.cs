using Glossy.Engine;

namespace Glossy.Tests.flow;

/// <summary>Small art folders for tests: every sprite a 4 x 4 grey picture on its atlas's one page.</summary>
static class TestArt
{
    /// <summary>Writes <paramref name="atlases"/> under <paramref name="root"/>; a sprite's <c>Extra</c> adds fields
    /// to its entry (its frame, offset, pivot).</summary>
    public static string Write(string root, int pixelsPerUnit, params (string Atlas, (string Name, string Extra)[] Sprites)[] atlases)
    {
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        var listed = string.Join(", ", atlases.Select(a => $"\"{a.Atlas}\": [{string.Join(", ", a.Sprites.Select(s => $"\"{s.Name}\""))}]"));
        File.WriteAllText(Path.Combine(root, "manifest.json"),
            $$"""{ "generator": "test", "scale": 1, "pixelsPerUnit": {{pixelsPerUnit}}, "atlases": { {{listed}} }, "sounds": {} }""");
        foreach (var (atlas, sprites) in atlases)
        {
            var entries = sprites.Select(s => $$"""{ "name": "{{s.Name}}", "page": 0, "x": 0, "y": 0, "w": 4, "h": 4{{(s.Extra == "" ? "" : ", " + s.Extra)}} }""");
            File.WriteAllText(Path.Combine(root, "atlases", atlas + ".json"),
                $$"""{ "name": "{{atlas}}", "pages": ["atlases/{{atlas}}-0.png"], "sprites": [ {{string.Join(", ", entries)}} ] }""");
            File.WriteAllBytes(Path.Combine(root, "atlases", atlas + "-0.png"), PngEncoder.Encode(4, 4, Enumerable.Repeat((byte)200, 64).ToArray()));
        }
        return root;
    }

    /// <summary>Sprites with nothing but their names.</summary>
    public static (string Name, string Extra)[] Named(params string[] names) => names.Select(n => (n, "")).ToArray();
}
