namespace Glossy.Engine;

/// <summary>Turns a font file into glyphs with an atlas texture; the window backend supplies one.</summary>
public interface IFontLoader
{
    /// <summary>Null when the file cannot be used (the loader logs why).</summary>
    IFontFace? Load(string path);
}
