using Glossy.Tests.screens.shared.magazine;
using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Tests.screens.wide;

/// <summary>The cover editor in every window shape from 9:16 to 21:9.</summary>
public sealed class WideEditorTests
{
    /// <summary>The tall editor stacks its photos edge to edge, the last one against the bar's first button: its
    /// design, kept as it is.</summary>
    static bool TallOverlap(string problem) => problem.Contains("/Photos/Photo") && problem.Contains(" overlap by ");

    [Theory]
    [MemberData(nameof(WideCoverTests.Windows), MemberType = typeof(WideCoverTests))]
    public void The_editor_keeps_its_controls_inside_the_window_apart_and_big_enough_with_their_texts_in_their_boxes(int width, int height, string? arrangement)
    {
        using var bed = new MagazineBed(new Vector2(width, height));
        bed.OpenEditor(new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        var problems = new List<string>();
        void Judge(string what)
        {
            bed.Host.Step();
            problems.AddRange(LayoutRules.Check(bed.Host.Engine, new Vector2(width, height), judgeSize: width == 1280)
                .Where(p => arrangement != null || !TallOverlap(p)).Select(p => $"{what}: {p}"));
        }
        Assert.Equal(arrangement, GameObject.Find(MagazineBed.Editor)!.GetComponent<Arrangements>()!.Current?.Name);
        // A photo's tap ends the intro, whose pulses swell the photos for a moment.
        bed.TapPhoto(1);
        bed.Host.Advance(1);
        Judge("editor, a photo picked");
        bed.OpenCategory(1);
        Judge("editor, a category open");
        foreach (var panel in new[] { PopUpManager.PopUp.BackButtonConfirm, PopUpManager.PopUp.UnlockItem })
            WideCoverTests.Panel(bed.Host, panel, Judge);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // The cover stands whole inside the window, larger than the tall design shows it.
        var cover = GameObject.Find($"{MagazineBed.Editor}/Magazine")!.RectTransform;
        var canvas = GameObject.Find("Revista")!.RectTransform.WorldRect;
        var shown = cover.WorldRect;
        Assert.True(shown.X >= canvas.X && shown.XMax <= canvas.XMax && shown.Y >= canvas.Y && shown.YMax <= canvas.YMax, $"{shown} in {canvas}");
        if (arrangement != null) Assert.True(shown.Height > 0.65f * canvas.Height, $"{shown} in {canvas}");
    }
}
