/*
 * Saves three covers, opens the gallery on the middle one and checks the layout rules, its
 * centring and whether its neighbours show beside it.
 */
using Glossy.Tests.screens.shared.magazine;
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Tests.screens.wide;

public sealed class WideGalleryTests
{
    [Theory]
    [MemberData(nameof(WideCoverTests.Windows), MemberType = typeof(WideCoverTests))]
    public void My_Magazines_shows_the_cover_in_view_in_the_middle_with_its_neighbours_beside_it_where_the_window_is_wide(int width, int height, string? arrangement)
    {
        using var bed = new MagazineBed(new Vector2(width, height));
        // Three covers give page 1 a neighbour on either side.
        foreach (var (name, colour) in new[] { ("A", new Color(1, 0, 0)), ("B", new Color(0, 1, 0)), ("C", new Color(0, 0, 1)) }) bed.Save(name, colour, [0, 1, 2, 3]);
        var gallery = bed.OpenGallery();
        gallery.Snap!.GoToScreen(1, immediate: true);
        bed.SettlePhotos();
        Assert.Equal(arrangement, GameObject.Find("MyMagazines/Design")!.GetComponent<Arrangements>()!.Current?.Name);

        var problems = LayoutRules.Check(bed.Host.Engine, new Vector2(width, height), judgeSize: width == 1280);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        var view = gallery.Snap.RectTransform.WorldRect;
        Rect Cover(int i) => GameObject.Find($"{MagazineBed.Pages}/Magazine {i}/Cover/Magazine")!.RectTransform.WorldRect;
        Assert.Equal(view.Center.X, Cover(1).Center.X, 1);
        // Checks both ways: a wide window must show both neighbours, a tall one must not show the
        // two together.
        Assert.Equal(arrangement != null, view.Overlaps(Cover(0)) && view.Overlaps(Cover(2)));
    }
}
