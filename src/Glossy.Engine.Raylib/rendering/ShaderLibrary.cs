using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Shaders by the name a <see cref="Material"/> gives. Sources are registered at start-up; each is compiled
/// on first use (on the main thread, with the window's GL context). A material's float and colour parameters are
/// set as uniforms of the same names (colours as vec4).</summary>
public static class ShaderLibrary
{
    static readonly Dictionary<string, (string? Vertex, string Fragment)> Sources = new();
    static readonly Dictionary<string, Shader?> Compiled = new();
    static readonly Dictionary<(uint, string), int> Locations = new();

    /// <summary>Registers a shader; a null vertex source takes Raylib's default one.</summary>
    public static void Register(string name, string? vertexSource, string fragmentSource)
    {
        Sources[name] = (vertexSource, fragmentSource);
        Compiled.Remove(name);
    }

    public static bool IsRegistered(string name) => Sources.ContainsKey(name);

    /// <summary>The compiled shader, or null (logged once) when it is unknown or does not compile.</summary>
    internal static Shader? Get(string name)
    {
        if (Compiled.TryGetValue(name, out var cached)) return cached;
        Shader? shader = null;
        if (!Sources.TryGetValue(name, out var src)) Log.Error($"Shader '{name}' is not registered; drawn without it");
        else
        {
            var s = Raylib_cs.Raylib.LoadShaderFromMemory(src.Vertex, src.Fragment);
            if (Raylib_cs.Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault()) shader = s;
            else Log.Error($"Shader '{name}' did not compile; drawn without it");
        }
        Compiled[name] = shader;
        return shader;
    }

    internal static unsafe void Apply(Shader shader, Material material)
    {
        foreach (var (name, value) in material.Floats)
        {
            int loc = Location(shader, name);
            if (loc >= 0) { float v = value; Raylib_cs.Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Float); }
        }
        foreach (var (name, c) in material.Colors)
        {
            int loc = Location(shader, name);
            if (loc < 0) continue;
            var v = new System.Numerics.Vector4(c.R, c.G, c.B, c.A);
            Raylib_cs.Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec4);
        }
    }

    static int Location(Shader shader, string name)
    {
        if (Locations.TryGetValue((shader.Id, name), out var loc)) return loc;
        return Locations[(shader.Id, name)] = Raylib_cs.Raylib.GetShaderLocation(shader, name);
    }

    /// <summary>Forgets compiled shaders (the GL context is going away).</summary>
    internal static void Unload()
    {
        foreach (var s in Compiled.Values) if (s is { } shader) Raylib_cs.Raylib.UnloadShader(shader);
        Compiled.Clear();
        Locations.Clear();
    }
}
