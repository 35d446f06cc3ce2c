using Glossy.Art.Atlas;
using Glossy.Art.Generation;
using Glossy.Art.Magazine;
using SkiaSharp;

namespace Glossy.Art.Tests;

/// <summary>A decoration's button must show the decoration: balloons cut off at the card's edges, or lettering and
/// cover layers cropped, read as an empty card; a stage layer leaves no bare card around it.</summary>
public sealed class DecorButtonTests
{
    static readonly ArtPlan Plan = ArtPlan.Build(ArtSettings.Default.Seed);

    public static TheoryData<string> DecorAtlases()
    {
        var data = new TheoryData<string>();
        foreach (var atlas in Plan.Buttons.Where(b => b.Items[0].Kind is ButtonKind.Backdrop or ButtonKind.Prop or ButtonKind.Cover or ButtonKind.Lettering))
            data.Add(atlas.Name);
        return data;
    }

    static bool Holds(SKRect outer, SKRect inner) =>
        outer.Left <= inner.Left + 0.01f && outer.Top <= inner.Top + 0.01f && outer.Right >= inner.Right - 0.01f && outer.Bottom >= inner.Bottom - 0.01f;

    [Theory, MemberData(nameof(DecorAtlases))]
    public void Every_decoration_button_shows_its_decoration(string atlas)
    {
        var cover = new SKRect(0, 0, CoverPainter.Frame.W, CoverPainter.Frame.H);
        var failures = new List<string>();
        foreach (var item in Plan.Buttons.Single(b => b.Name == atlas).Items)
        {
            var drawn = SpriteRenderer.Render(item.Element, 0.25f).DesignBounds;
            var (shown, _) = ItemButtons.Framing(item, drawn);
            bool fine = item.Kind switch
            {
                ButtonKind.Backdrop => Holds(drawn, shown),  // the layer reaches every edge of the card
                ButtonKind.Cover => Holds(shown, cover),     // a whole small cover
                _ => Holds(shown, drawn),                    // all of what is drawn
            };
            if (!fine) failures.Add($"{item.Name} ({item.Kind}) shows {shown} of {drawn}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Balloons_show_whole_however_far_apart_they_float()
    {
        foreach (var item in Plan.Buttons.Single(b => b.Name == "B-baloane").Items)
        {
            var drawn = SpriteRenderer.Render(item.Element, 0.25f).DesignBounds;
            Assert.True(Holds(ItemButtons.Framing(item, drawn).Shown, drawn), $"{item.Name} is cut off");
        }
    }
}
