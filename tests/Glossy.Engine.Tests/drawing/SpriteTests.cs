/*
 * Checks that copying a sprite to a texture cuts out just its region, unflipped, and carries over
 * name and smoothing.
 */
using Glossy.Engine;

namespace Glossy.Engine.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void A_sprite_copied_to_a_texture_keeps_exactly_its_region_the_right_way_up()
    {
        // Each pixel of a 4 x 3 page says where it is: red = x, green = y.
        var page = new Texture(4, 3, name: "page") { Smooth = false };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++) page.SetPixel(x, y, new Color(x / 10f, y / 10f, 0));
        var copy = new Sprite("bars", page, new Rect(1, 1, 2, 2)).ToTexture();

        Assert.Equal(("bars", 2, 2, false), (copy.Name, copy.Width, copy.Height, copy.Smooth));
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
            {
                var c = copy.GetPixel(x, y);
                // Copy pixel (0, 0) must read (1, 1), the region's corner; a flipped copy would
                // give green 2. Rounding absorbs any loss in colour storage.
                Assert.Equal((x + 1, y + 1), ((int)MathF.Round(c.R * 10), (int)MathF.Round(c.G * 10)));
            }
    }
}
