using Glossy.Engine;

namespace Glossy.WindowTests.ui;

/// <summary>The widget showcase in a real window wider than the design: the design stays 9:16 in the middle with
/// striped bars beside it, and the widgets show in their colours.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseWindowTests
{
    const int Width = 1000, Height = 720;

    [Fact]
    public void The_showcase_keeps_its_shape_between_bars_and_draws_its_widgets_in_their_colours()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"glossy-showcase-{Guid.NewGuid():N}");
        var file = Path.Combine(dir, "showcase.png");
        try
        {
            var run = DesktopProcess.Run("--scene", "Showcase", "--frames", "60", "--screenshot", file,
                "--size", $"{Width}x{Height}", "--mute", "--data-dir", Path.Combine(dir, "data"));
            Assert.True(run.ExitCode == 0, run.Report);
            var shot = Texture.LoadPng(File.ReadAllBytes(file));
            Assert.Equal((Width, Height), (shot.Width, shot.Height));

            // Window pixel (y down) of a design point given from the design's top-left corner.
            float scale = Height / 1024f, left = (Width - 576 * scale) / 2;
            Color At(float x, float yFromTop) => shot.GetPixel((int)(left + x * scale), Height - 1 - (int)(yFromTop * scale));
            Color Screen(int x, int y) => shot.GetPixel(x, Height - 1 - y);
            static void Near(string what, Color expected, Color actual) =>
                Assert.True(MathF.Abs(expected.R - actual.R) < 0.08f && MathF.Abs(expected.G - actual.G) < 0.08f && MathF.Abs(expected.B - actual.B) < 0.08f,
                    $"{what}: expected {expected}, saw {actual}");

            // Bars on both sides: stripes of two dark violets (the camera's plain background alone has one).
            var ink = Color.FromHex("#3B1F4A");
            var stripe = Color.FromHex("#4E2A66");
            static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.06f;
            foreach (var (from, to) in new[] { (0, (int)left - 2), ((int)(Width - left) + 2, Width) })
            {
                int inks = 0, stripes = 0;
                for (int x = from; x < to; x++)
                {
                    var c = Screen(x, Height / 2);
                    if (Close(c, ink)) inks++; else if (Close(c, stripe)) stripes++;
                }
                Assert.True(inks > 20 && stripes > 20, $"bar {from}..{to}: {inks} and {stripes} pixels of its two stripes");
            }
            Near("header ribbon", Color.FromHex("#F06EAA"), At(60, 70));
            Near("violet button", Color.FromHex("#7A4FC9"), At(228, 195));
            Near("first page of the paged list", Color.FromHex("#F06EAA"), At(120, 660));
            Near("slider handle", Color.FromHex("#F2C14E"), At(288 + 80, 345)); // value 70 of 0..100 on a 400 track

            // The privacy link is drawn in blue and underlined somewhere in the bottom card.
            int blue = 0;
            for (int y = 910; y < 1010; y++)
                for (int x = 40; x < 536; x++)
                {
                    var c = At(x, y);
                    if (c.B > 0.6f && c.R < 0.3f && c.G < 0.45f) blue++;
                }
            Assert.True(blue > 40, $"only {blue} blue pixels of the link");
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
    }
}
