namespace Glossy.Art.Atlas;

/// <summary>A drawn sprite trimmed to its visible pixels (straight-alpha RGBA), with its place in its frame.</summary>
public sealed class RenderedSprite
{
    public required SpriteRecipe Recipe { get; init; }
    public required float Scale { get; init; }
    /// <summary>Bottom-left corner of the trimmed rect inside the frame, in page pixels, y up.</summary>
    public required int OffX { get; init; }
    public required int OffY { get; init; }
    public required int W { get; init; }
    public required int H { get; init; }
    /// <summary>W × H × 4 bytes, rows top to bottom.</summary>
    public required byte[] Pixels { get; init; }

    /// <summary>The trimmed rect in design units of the frame, y down (for drawing the sprite again elsewhere).</summary>
    public SkiaSharp.SKRect DesignBounds
    {
        get
        {
            float fh = MathF.Round(Recipe.FrameH * Scale);
            return new SkiaSharp.SKRect(OffX / Scale, (fh - OffY - H) / Scale, (OffX + W) / Scale, (fh - OffY) / Scale);
        }
    }
}
