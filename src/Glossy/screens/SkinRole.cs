using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>What an image or text is to the skin (a panel, a pink pill button, a price): the generated picture it
/// takes once its atlas is loaded, and how it is dressed with it or, before or without the art, plainly.
/// The roles are listed in <see cref="Skin"/>.</summary>
public sealed class SkinRole
{
    readonly Action<GameObject, Sprite?> _dress;

    internal SkinRole(string name, string? atlas, string? sprite, Type? dresses, Action<GameObject, Sprite?> dress)
    {
        Name = name;
        Dresses = dresses;
        Atlas = atlas;
        Sprite = sprite;
        _dress = dress;
    }

    public string Name { get; }
    /// <summary>The atlas and sprite of the role's picture; none for a text style.</summary>
    public string? Atlas { get; }
    public string? Sprite { get; }
    /// <summary>The component the role dresses (an image, a text, a design's fitter); none for what only shows or hides.</summary>
    public Type? Dresses { get; }

    /// <summary>The role's picture when its atlas is loaded (asking for one of an atlas not loaded says nothing).</summary>
    internal Sprite? Art => Atlas != null && GameArt.HasAtlas(Atlas) ? GameArt.Sprite(Atlas, Sprite!) : null;

    internal void Dress(GameObject go, Sprite? art) => _dress(go, art);

    public override string ToString() => Name;
}
