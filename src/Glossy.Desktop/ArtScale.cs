using Glossy.Art;
using Glossy.Engine;

namespace Glossy.Desktop;

/// <summary>The scale the art set is drawn at for a window: pictures are made at twice the design size, which stays
/// sharp up to a little over two window pixels per design unit (a full 4K screen shows 2.1); a taller window gets
/// them at three times. Every arrangement is <see cref="Canvas.DesignHeight"/> units tall, so the window's height
/// alone sets the pixels per unit.</summary>
public static class ArtScale
{
    public const float Standard = 2, Large = 3;
    /// <summary>Pixels per design unit up to which <see cref="Standard"/> is drawn from.</summary>
    public const float StandardReach = 2.2f;

    public static float For(float pixelsPerUnit) => pixelsPerUnit > StandardReach ? Large : Standard;

    /// <summary>For a window of <paramref name="height"/> pixels; without one asked for (the window fits the
    /// monitor), the standard set, which every monitor up to 4K rows shows sharp.</summary>
    public static float ForWindow(int? height) => height is > 0 and int h ? For(h / Canvas.DesignHeight) : Standard;

    /// <summary>The settings of the set for that scale.</summary>
    public static ArtSettings Settings(float scale) => ArtSettings.Default with { Scale = scale };
}
