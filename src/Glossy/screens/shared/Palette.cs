using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The interface colours used where a picture of the skin is not (yet) at hand.</summary>
static class Palette
{
    public static readonly Color Pink = Color.FromHex("#F06EAA");
    public static readonly Color DeepPink = Color.FromHex("#C2357B");
    public static readonly Color Violet = Color.FromHex("#7A4FC9");
    public static readonly Color Blush = Color.FromHex("#FDE3EF");
    public static readonly Color Gold = Color.FromHex("#F2C14E");
    public static readonly Color Mint = Color.FromHex("#5CCB9A");
    public static readonly Color Grey = Color.FromHex("#B9B0C2");
    /// <summary>Violet dark enough for small text on the light backgrounds.</summary>
    public static readonly Color Plum = Color.FromHex("#5B2E91");
    public static readonly Color Ink = Color.FromHex("#3B1F4A");
}
