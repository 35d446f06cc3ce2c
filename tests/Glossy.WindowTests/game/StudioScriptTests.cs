using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's script of the dress-up studio in a real window with the mouse, from a first start
/// through the model select's chooser, and checks what its screenshots show.</summary>
[Collection(WindowCollection.Name)]
public sealed class StudioScriptTests
{
    static readonly string[] Shots =
    [
        "chooser-model-select", "studio-arrival", "category-open", "item-framed-burst", "zoom-shoes-faded", "shoes-through-trousers",
        "locked-item-popup", "purchase-flight", "purchase-done", "chooser-studio", "unlock-collection", "chooser-bought", "studio-arrival-disco",
    ];

    const int Width = 576, Height = 1024;

    /// <summary>The pixel at design point (<paramref name="x"/>, <paramref name="y"/>), y up from the bottom.</summary>
    static Color At(Texture shot, float x, float y) => shot.GetPixel((int)x, (int)y);

    /// <summary>How many points of a 4-unit grid over the rectangle differ clearly between the two shots.</summary>
    static int Changed(Texture before, Texture after, float left, float bottom, float right, float top)
    {
        int changed = 0;
        for (float y = bottom; y < top; y += 4)
            for (float x = left; x < right; x += 4)
            {
                Color a = At(before, x, y), b = At(after, x, y);
                if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.3f) changed++;
            }
        return changed;
    }

    static bool Gold(Color c) => c.R > 0.8f && c.G > 0.6f && c.B < 0.45f;

    [Fact]
    public void Boots_put_on_under_long_trousers_show_through_them_while_the_shoes_are_open()
    {
        using var play = new ScriptPlay("studio");
        play.Run(new Play(play.Kept("dressup.txt"), Width, Height)
        {
            Seconds = 240, Shots = Shots, EndAtLastShot = true, Absent = ["is not on top", "Script:"], Review = "studio-",
        });
        var shots = play.Load(Shots);

        // Close on the feet, the faded trousers let the boots be seen: the shins, under the trousers, change when
        // the boots go on; above the boots, the thighs do not.
        Assert.True(Changed(shots["zoom-shoes-faded"], shots["shoes-through-trousers"], 215, 290, 330, 420) > 40,
            "the boots do not show through the trousers");
        Assert.True(Changed(shots["zoom-shoes-faded"], shots["shoes-through-trousers"], 200, 640, 340, 760) < 5, "the thighs changed");
        // The worn trousers are framed in gold at the top of the strip.
        Assert.True(Gold(At(shots["item-framed-burst"], 489, 1024 - 252)), "the frame around the worn item");
    }
}
