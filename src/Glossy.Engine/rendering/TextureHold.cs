namespace Glossy.Engine;

/// <summary>Pictures a screen will show soon but has not given to a graphic yet (the pages of a list it makes on a
/// tap): while the hold is in a loaded scene they go up to the GPU ahead, in the frames before, and stay there, as
/// the pictures of its graphics do.</summary>
public sealed class TextureHold : Component
{
    readonly List<Texture> _textures = new();

    public IReadOnlyList<Texture> Textures => _textures;

    public void Hold(IEnumerable<Texture> textures)
    {
        foreach (var texture in textures)
        {
            _textures.Add(texture);
            Engine.Current.Rendering.Prepare(texture);
        }
    }
}
