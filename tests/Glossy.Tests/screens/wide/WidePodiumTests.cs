/*
 * Sets up the podium in a window of a given size and checks three things: the layout of its
 * controls and pop-ups, how far the stage and the tutorial's shade reach across the camera's view,
 * and what a resize does to a photo still popping into its slot. Three parts carry their own
 * Arrangements (the design, the stage and the world), so a switch of shape has to reach each of
 * them. Expected widths are worked out from the camera in world units, while control overlaps are
 * compared in screen rectangles.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using Glossy.Tests.flow;
using Glossy.Tests.screens.podium;

namespace Glossy.Tests.screens.wide;

/// <summary>The podium in every window shape from 9:16 to 21:9.</summary>
public sealed class WidePodiumTests
{
    /// <summary>
    /// The host gets its size before the PodiumBed is built on it, so the podium opens in the right
    /// shape.
    /// </summary>
    static PodiumBed Bed(int width, int height)
    {
        var host = new FlowHost();
        Resize(host, width, height);
        return new PodiumBed(host);
    }

    /// <summary>
    /// Sets the size alone; the change shows after the next Step or Advance, which the caller has
    /// to run.
    /// </summary>
    static void Resize(HeadlessHost host, int width, int height) => ((HeadlessRenderer)host.Engine.Rendering.Renderer).ScreenSize = new Vector2(width, height);

    /// <summary>
    /// Null means that no named arrangement is current, as in the tall design. A path that finds
    /// nothing throws, so a missing object cannot pass for tall.
    /// </summary>
    static string? Arranged(string path) => GameObject.Find(path)!.GetComponent<Arrangements>()!.Current?.Name;

    [Theory]
    [MemberData(nameof(WideCoverTests.Windows), MemberType = typeof(WideCoverTests))]
    public void The_podium_keeps_its_controls_inside_the_window_apart_and_big_enough_and_the_stage_covers_the_cameras_view(int width, int height, string? arrangement)
    {
        using var bed = Bed(width, height);
        bed.SkipTutorial();
        bed.Open(2);
        // An item put on and a photo taken fill the screen with more controls before it is judged.
        bed.Tap("**/Item0");
        bed.Photos.TakeSnapshot();
        bed.Host.Advance(0.5f);
        Assert.Equal(arrangement, Arranged("Podium/Design"));
        Assert.Equal(arrangement, Arranged("Stage"));
        Assert.Equal(arrangement, Arranged("World"));
        var problems = new List<string>();
        void Judge(string what)
        {
            bed.Host.Step();
            problems.AddRange(LayoutRules.Check(bed.Host.Engine, new Vector2(width, height), judgeSize: width == 1280).Select(p => $"{what}: {p}"));
        }
        Judge("podium");
        foreach (var panel in new[] { PopUpManager.PopUp.BackButtonConfirm, PopUpManager.PopUp.UnlockItem })
            WideCoverTests.Panel(bed.Host, panel, Judge);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // Every layer of the stage runs past both sides of what the camera sees.
        var camera = Camera.Main!;
        // The orthographic size is half the view's height, so half its width is that times the
        // window's proportion: at 1280 by 720 about 1.78 times the size. The float comes first in
        // the product, which keeps the division from being cut to a whole number.
        float halfWidth = camera.OrthographicSize * width / height, middle = camera.Transform.Position.X;
        foreach (var layer in GameObject.Find("Stage")!.GetComponentsInChildren<Image>().Where(i => i.Name != "CameraFrame"))
        {
            var rect = layer.RectTransform.WorldRect;
            // A layer is drawn once in the middle and RepeatsBeside times on each side. With 2
            // repeats that makes 5 copies, reaching 2.5 widths from the centre; with none it is
            // half a width.
            float reach = rect.Width * (layer.RepeatsBeside + 0.5f);
            Assert.True(rect.Center.X - reach <= middle - halfWidth && rect.Center.X + reach >= middle + halfWidth, $"{layer.Name}: {rect} ×{2 * layer.RepeatsBeside + 1} for a view {2 * halfWidth} wide");
        }
        // The frame stands around the photo's part, and no control stands inside it.
        var frame = GameObject.Find("Stage/CameraFrame");
        Assert.Equal(arrangement != null, frame?.ActiveSelf ?? false);
        // The tall design shows no frame, so there is nothing to keep clear.
        if (arrangement == null) return;
        var framed = LayoutRules.ScreenRect(frame!);
        // An overlap of up to one pixel in either direction is let through, so controls that
        // merely touch the frame do not count.
        var inside = bed.Host.Engine.Focus.Reachable().Select(c => c.GameObject)
            .Where(go => LayoutRules.Intersection(LayoutRules.ScreenRect(go), framed) is { Width: > 1, Height: > 1 }).Select(go => go.Path);
        Assert.Empty(inside);
    }

    [Fact]
    public void The_tutorials_shade_darkens_the_whole_wide_window()
    {
        using var bed = Bed(1920, 1080);
        Assert.True(bed.Tutorial.IsTutorialActive);
        var camera = Camera.Main!;
        // Multiplied before divided, as above: 1920 / 1080 by itself would be 1 in whole numbers.
        float halfWidth = camera.OrthographicSize * 1920 / 1080;
        var shade = bed.Tutorial.BlackScreen!.RectTransform.WorldRect;
        Assert.True(shade.X <= camera.Transform.Position.X - halfWidth && shade.XMax >= camera.Transform.Position.X + halfWidth, $"{shade} for a view {2 * halfWidth} wide");
    }

    /// <summary>
    /// The window before, the window after, and the arrangement expected after. The rows go tall to
    /// wide, wide to tall, and wide to wider, where the arrangement's name stays the same.
    /// </summary>
    public static TheoryData<int, int, int, int, string?> Resizes => new()
    {
        { 720, 1280, 1920, 1080, "wide" }, { 1920, 1080, 576, 1024, null }, { 1280, 720, 2560, 1080, "wide" },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void A_resize_while_a_photo_pops_into_its_slot_ends_with_the_photo_in_its_column_and_the_model_on_the_stage(int fromWidth, int fromHeight, int width, int height, string? arrangement)
    {
        using var bed = Bed(fromWidth, fromHeight);
        bed.SkipTutorial();
        bed.Menu("SnapShot");
        // A short moment after the shot, so the resize comes while the photo is still popping into
        // its slot.
        bed.Host.Advance(0.05f);
        Resize(bed.Host, width, height);
        bed.Host.Advance(0.5f);

        Assert.Equal(arrangement, Arranged("Podium/Design"));
        Assert.Equal(arrangement, Arranged("Stage"));
        var photo = CharacterDataClass.TemporaryPodiumSnapshots[0];
        // The photo has the same pixel size in each row, whichever window it was taken in.
        Assert.Equal((480, 740), (photo!.Width, photo.Height));
        var slot = bed.Photos.Snapshots[0];
        Assert.Same(photo, slot.Texture!.Texture);
        // Full scale shows that the pop ran to its end; a resize that cut it short would leave the
        // photo at a size in between.
        Assert.Equal(Vector2.One, slot.Transform.LocalScale);
        Assert.True(slot.DeleteButton!.GameObject.ActiveInHierarchy);
        // The controls are back, the photos down the right of the window.
        Assert.True(GameObject.Find("Podium/Design/Shoot")!.ActiveInHierarchy);
        var canvas = GameObject.Find("Podium")!.RectTransform.WorldRect;
        Assert.True(slot.RectTransform.WorldRect.X > canvas.Center.X, $"{slot.RectTransform.WorldRect} in {canvas}");
        Assert.Equal(arrangement != null, GameObject.Find("Stage/CameraFrame")!.ActiveSelf);
        // Two copies on each side fill the wide view; back in the tall shape they have to be gone
        // again.
        Assert.All(GameObject.Find("Stage")!.GetComponentsInChildren<Image>().Where(i => i.Name != "CameraFrame"), layer => Assert.Equal(arrangement != null ? 2 : 0, layer.RepeatsBeside));

        // Dragged far aside, she stays inside the camera's part.
        Assert.True(bed.Automation.Drag("World/Stand/Model/TouchArea", 900, 0, frames: 20));
        var frame = GameObject.Find("Stage/CameraFrame")!.RectTransform.WorldRect;
        Assert.InRange(bed.Model.WorldRect.Center.X, frame.X, frame.XMax);
    }
}
