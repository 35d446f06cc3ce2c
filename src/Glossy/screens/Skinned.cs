using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Marks an object with its skin role, so <see cref="Skin.Dress(GameObject)"/> finds it again when the art
/// arrives, wherever it sits in its tree.</summary>
public sealed class Skinned : Component
{
    public SkinRole? Role;
    /// <summary>Whether the object wears the art (true), its plain look (false) or nothing yet.</summary>
    internal bool? WearsArt;
}
