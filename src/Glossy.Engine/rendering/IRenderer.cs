using System.Numerics;

namespace Glossy.Engine;

/// <summary>Draws finished draw lists. The window backend draws with the GPU; headless ones keep no window.</summary>
public interface IRenderer
{
    /// <summary>The size of the drawing area in pixels.</summary>
    Vector2 ScreenSize { get; }
    /// <summary>Draws a frame to the screen.</summary>
    void Render(DrawList frame);
    /// <summary>Draws <paramref name="list"/> into an off-screen target of <paramref name="into"/>'s size and reads it
    /// back into its pixels (alpha 255 where drawn over the clear colour).</summary>
    void RenderOffscreen(DrawList list, Texture into);
    /// <summary>As the other, into a new texture.</summary>
    Texture RenderOffscreen(DrawList list, int width, int height)
    {
        var texture = new Texture(width, height, name: "Offscreen");
        RenderOffscreen(list, texture);
        return texture;
    }
    /// <summary>As <see cref="RenderOffscreen"/>, finished now or later on a worker; <paramref name="list"/> is the
    /// call's own. A GPU draws at once, on the thread that owns it.</summary>
    Task<Texture> RenderOffscreenAsync(DrawList list, int width, int height) => Task.FromResult(RenderOffscreen(list, width, height));
    /// <summary>Sends part of the GPU copy of <paramref name="texture"/> ahead of its first draw: whole rows, at least
    /// one, of at most <paramref name="pixels"/> pixels, taking what it sent from them. True once the GPU holds all
    /// of it (at once, sending nothing, when it held it already). A draw that needs a copy only part sent sends the
    /// rest.</summary>
    bool Upload(Texture texture, ref int pixels);
    /// <summary>Drops GPU copies of textures not in <paramref name="keep"/> (persistent ones stay).</summary>
    void ReleaseUnused(IReadOnlySet<Texture> keep);
    /// <summary>Drops the GPU copy of <paramref name="texture"/> now, persistent or not (nothing when it has none).</summary>
    void Release(Texture texture);
    /// <summary>What the GPU copies held now take, in bytes.</summary>
    long TextureBytes { get; }
}
