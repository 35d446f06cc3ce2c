using System.Numerics;

namespace Glossy.Engine;

/// <summary>A shader by name with float and colour parameters, set on a graphic. The renderer hands each parameter
/// to the shader as a uniform of the same name (colours, and vectors, as vec4).</summary>
public sealed class Material
{
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, Color> _colors = new();

    public Material(string shader) { Shader = shader; }
    public string Shader { get; }

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;
    /// <summary>A four-number parameter; it travels with the colours, which are vec4s too.</summary>
    public void SetVector(string name, Vector4 value) => _colors[name] = new Color(value.X, value.Y, value.Z, value.W);
    public Vector4 GetVector(string name) => _colors.TryGetValue(name, out var c) ? new Vector4(c.R, c.G, c.B, c.A) : Vector4.Zero;
    public bool HasFloat(string name) => _floats.ContainsKey(name);
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;

    /// <summary>Where the graphic's mesh lies, for shaders that work in the graphic's own units: "_UvRect" is the
    /// mesh's texture-coordinate bounds (u min, v min, u max, v max) and "_LocalRect" the same corners in local
    /// units, measured from the centre of <paramref name="rect"/>. The renderer calls it whenever the mesh is rebuilt;
    /// a material shared by several graphics carries the last one's.</summary>
    public void FitTo(MeshBuffer mesh, Rect rect)
    {
        var vertices = mesh.Vertices;
        if (vertices.Length == 0) return;
        Vector2 uvMin = new(float.MaxValue), uvMax = new(float.MinValue), pMin = new(float.MaxValue), pMax = new(float.MinValue);
        foreach (ref readonly var v in vertices)
        {
            uvMin = Vector2.Min(uvMin, v.Uv); uvMax = Vector2.Max(uvMax, v.Uv);
            pMin = Vector2.Min(pMin, v.Position); pMax = Vector2.Max(pMax, v.Position);
        }
        var centre = rect.Center;
        SetVector("_UvRect", new Vector4(uvMin, uvMax.X, uvMax.Y));
        SetVector("_LocalRect", new Vector4(pMin - centre, pMax.X - centre.X, pMax.Y - centre.Y));
    }
}
