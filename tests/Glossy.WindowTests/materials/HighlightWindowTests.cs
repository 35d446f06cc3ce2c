using System.Numerics;
using Glossy.Engine;
using Glossy.Engine.Raylib;

namespace Glossy.WindowTests.materials;

[Collection(WindowCollection.Name)]
public sealed class HighlightWindowTests
{
    // Half the design size: one design unit is half a pixel.
    const int W = 288, H = 512;
    const float Scale = H / 1024f;
    static readonly Color Grey = new(0.4f, 0.4f, 0.4f);

    /// <summary>A grey button drawn with the highlight material.</summary>
    sealed class Scene : IDisposable
    {
        readonly WindowHost _host;
        readonly Material _material;

        public Scene()
        {
            _host = new WindowHost(new EngineOptions { Seed = 1 }, new Vector2(W, H));
            _host.Renderer.KeepWindowPixels = true;
            var canvas = GameObject.CreateUI("Screen").AddComponent<Canvas>();
            var button = GameObject.CreateUI("Button", canvas.Transform);
            button.RectTransform.Place(new Vector2(0.5f), new Vector2(400, 160));
            var image = button.AddComponent<Image>();
            image.Color = Grey;
            // An upright band (its normal is +x), 60 units wide, adding up to 0.5 of white light.
            _material = HighlightShader.Create(-200, 90, 60, 0.5f, Color.Black);
            image.Material = _material;
        }

        public void Dispose() => _host.Dispose();

        public Texture Shoot(float progress)
        {
            _material.SetFloat(HighlightShader.Progress, progress);
            _host.Step(2);
            return _host.Renderer.LastWindowPixels!;
        }
    }

    static float Red(Texture t, float x, float yDown) => t.GetPixel((int)x, t.Height - 1 - (int)yDown).R;

    static float Column(float progress) => W / 2f + progress * Scale;

    [Fact]
    public void The_band_shows_where_its_progress_puts_it_and_nowhere_else() => WindowProcess.Run(this, () =>
    {
        using var scene = new Scene();
        var left = scene.Shoot(-100);
        var right = scene.Shoot(100);
        float row = H / 2f, rowHigh = H / 2f - 30; // the band is upright: the same on every row of the button

        foreach (var (shot, at, away) in new[] { (left, -100f, 100f), (right, 100f, -100f) })
        {
            foreach (var y in new[] { row, rowHigh })
            {
                Assert.InRange(Red(shot, Column(at), y), 0.86f, 0.94f);              // grey plus the full light
                Assert.InRange(Red(shot, Column(at + 10), y), 0.70f, 0.83f);         // a third of the way out
                Assert.InRange(Red(shot, Column(at + 40), y), 0.38f, 0.42f);         // past the band's edge
                Assert.InRange(Red(shot, Column(away), y), 0.38f, 0.42f);            // where the other shot had it
            }
            Assert.InRange(Red(shot, Column(at), H / 2f - 100 * Scale), 0f, 0.02f); // above the button: no light outside the image
        }
        var parked = scene.Shoot(-300); // half a width past the left edge
        for (float x = Column(-195); x <= Column(195); x += 4) Assert.InRange(Red(parked, x, row), 0.38f, 0.42f);
    });
}
