namespace Glossy.Engine;

/// <summary>A shader by name with float and colour parameters, set on a graphic.</summary>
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
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
}
