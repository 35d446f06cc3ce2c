namespace Glossy.Engine;

/// <summary>Turns a font file into glyphs with an atlas texture; the window backend supplies one. Loading needs no
/// window, so it may run on a worker thread.</summary>
public interface IFontLoader
{
    /// <summary>Null when the file cannot be used, with <paramref name="problem"/> saying why.</summary>
    IFontFace? Load(string path, out string? problem);
}
