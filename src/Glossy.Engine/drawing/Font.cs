namespace Glossy.Engine;

/// <summary>A typeface the renderer can draw; <see cref="Path"/> is null for the engine's built-in font.</summary>
public sealed class Font
{
    public Font(string name, string? path) { Name = name; Path = path; }
    public string Name { get; }
    public string? Path { get; }
    public int Handle { get; internal set; }
    public override string ToString() => Name;
}
