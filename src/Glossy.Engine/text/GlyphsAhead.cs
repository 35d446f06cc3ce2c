namespace Glossy.Engine;

/// <summary>Makes the glyphs of every text that is on in the loaded scenes, shown or not yet, at the size the window
/// draws it at, lets the sizes none of them draws at go, and lays the glyph pages out with the rest: when a scene
/// has loaded (as part of its loading), the window took a new size or the default font changed, where the player
/// already waits. A panel that opens later then finds its sizes made, so no busy moment rasterises glyphs or lays a
/// page out anew.</summary>
sealed class GlyphsAhead
{
    readonly SceneManager _scenes;
    readonly FontLibrary _fonts;
    readonly Func<System.Numerics.Vector2> _screenSize;
    System.Numerics.Vector2 _size;
    Font? _font;

    public GlyphsAhead(SceneManager scenes, FontLibrary fonts, Func<System.Numerics.Vector2> screenSize)
    {
        _scenes = scenes;
        _fonts = fonts;
        _screenSize = screenSize;
        scenes.SceneLoaded += _ => Prepare();
    }

    /// <summary>Makes the sizes again when the window's size or the default font changed since the last time.</summary>
    public void Check()
    {
        if (_screenSize() != _size || !ReferenceEquals(_font, _fonts.Default)) Prepare();
    }

    void Prepare()
    {
        _size = _screenSize();
        _font = _fonts.Default;
        var faces = new HashSet<IFontFace>(ReferenceEqualityComparer.Instance);
        var loaded = new HashSet<IFontFace>(ReferenceEqualityComparer.Instance);
        // Inactive objects are panels yet to open; a text switched off itself waits until it is switched on.
        foreach (var text in _scenes.FindComponents<Text>(includeInactive: true))
            if (text.Enabled && text.PrepareGlyphs() is { } prepared)
            {
                faces.Add(prepared.Sized);
                loaded.Add(prepared.Loaded);
            }
        // Sizes no text here asked for go before the pages are laid out, so each is laid out once, tightly.
        foreach (var face in loaded) face.KeepOnlySizesAskedThisFrame();
        foreach (var face in faces) _ = face.PixelsRevision;
    }
}
