using System.Numerics;

namespace Glossy.Engine;

/// <summary>The renderer of the headless host: no window; it keeps the last frame's batch count, counts the textures
/// a GPU would hold as a window's renderer does, and off-screen targets are drawn by the
/// <see cref="SoftwareRasterizer"/> so captures and screenshots hold real pixels.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public Vector2 ScreenSize { get; set; } = new(Canvas.DesignWidth, Canvas.DesignHeight);
    /// <summary>Batches of the last frame: each is one draw call in a window.</summary>
    public int LastBatchCount { get; private set; }

    // The textures a GPU would hold: those drawn since their last release, as a window uploads them.
    readonly HashSet<Texture> _held = new(ReferenceEqualityComparer.Instance);

    public void Render(DrawList frame)
    {
        LastBatchCount = frame.BatchCount;
        Hold(frame);
    }

    public void RenderOffscreen(DrawList list, Texture into)
    {
        Hold(list);
        SoftwareRasterizer.Draw(list, into);
    }

    /// <summary>The rasteriser takes long for a large picture: it draws on a worker.</summary>
    public Task<Texture> RenderOffscreenAsync(DrawList list, int width, int height)
    {
        Hold(list);
        return Task.Run(() =>
        {
            var texture = new Texture(width, height, name: "Offscreen");
            SoftwareRasterizer.Draw(list, texture);
            return texture;
        });
    }

    public bool Upload(Texture texture, ref int pixels)
    {
        if (_held.Add(texture)) pixels -= texture.Width * texture.Height;
        return true;
    }

    public void ReleaseUnused(IReadOnlySet<Texture> keep) => _held.RemoveWhere(t => !t.Persistent && !keep.Contains(t));

    public void Release(Texture texture) => _held.Remove(texture);

    public long TextureBytes => _held.Sum(t => (long)t.Width * t.Height * 4);

    void Hold(DrawList list)
    {
        foreach (var batch in list.Batches)
            if (batch.Texture != null) _held.Add(batch.Texture);
    }
}
