using System.Numerics;

namespace Glossy.Engine;

/// <summary>The renderer of the headless host: no window; it keeps the last frame's batch count, and off-screen targets are drawn by the
/// <see cref="SoftwareRasterizer"/> so captures and screenshots hold real pixels.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public Vector2 ScreenSize { get; set; } = new(Canvas.DesignWidth, Canvas.DesignHeight);
    /// <summary>Batches of the last frame: each is one draw call in a window.</summary>
    public int LastBatchCount { get; private set; }

    public void Render(DrawList frame)
    {
        LastBatchCount = frame.BatchCount;
    }

    public Texture RenderOffscreen(DrawList list, int width, int height) => SoftwareRasterizer.Draw(list, width, height);

    public void ReleaseUnused(IReadOnlySet<Texture> keep) { }
}
