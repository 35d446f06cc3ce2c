/*
 * Measures what a UI frame costs in two scenes, a scrolling list moved by hand and a column placed
 * by a layout group. Each scene opens its own headless host, has a builder return its content
 * transform, and steps five frames so the first layout is over before measuring starts. Local
 * functions then disturb that transform or one of its children and step the host, while still
 * frames just step it. Each scene also throws if its disturbance had no effect, so a figure for
 * idle frames can't pass as one for work.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>A screen of 300 widgets (100 rows of a scrolling list, each a sliced button with a label and an icon):
/// the frame time when the list moves every frame, so every transform is laid out again and the draw list is
/// rebuilt, and the bytes a frame allocates while nothing changes and while the list moves. Then a vertical
/// layout group of 300 children (a fitted scroll content): a frame where nothing changes and one where a child
/// changes its height, so the group places all of them again.</summary>
public sealed class UiBenchmark : IBenchmark
{
    const int Rows = 100, GroupChildren = 300;
    public string Name => "ui";

    public void Run(Figures figures, RunSize size)
    {
        // Warm-ups are fractions of this count, by integer division: at 5 runs, runs / 5 gives one
        // warm-up frame and runs / 10 gives none.
        int runs = size.Of(500, 5);
        RunList(figures, runs);
        RunLayoutGroup(figures, runs);
    }

    static void RunList(Figures figures, int runs)
    {
        using var host = new HeadlessHost();
        var content = BuildScreen();
        host.Step(5);

        // Measured before MovingFrame first runs, so the list has not been moved yet.
        figures.Report("ui_alloc_bytes_per_frame", Measure.AllocatedBytesPerCall(() => host.Step(), runs), "bytes");

        float direction = 1;
        // Flips the sign before moving, so the offset goes 0, -1, 0, -1: every frame is a real
        // change, yet the list never drifts however many frames are run.
        void MovingFrame()
        {
            direction = -direction;
            content.AnchoredPosition += new Vector2(0, direction);
            host.Step();
        }
        long rebuilds = host.Engine.Rendering.Rebuilds;
        figures.Report("ui_frame_300_widgets_ms", Measure.MedianMs(MovingFrame, runs, warmup: runs / 5), "ms");
        figures.Report("ui_alloc_bytes_per_moving_frame", Measure.AllocatedBytesPerCall(MovingFrame, runs), "bytes");
        // The timing and the allocation measurement each play at least runs moving frames, hence 2
        // * runs as the lower bound; warm-up frames only add to the count. It is checked before
        // the still frames below, which move nothing.
        if (host.Engine.Rendering.Rebuilds - rebuilds < 2 * runs) throw new InvalidOperationException("the moving list did not rebuild the draw list every frame");
        figures.Report("ui_frame_300_widgets_still_ms", Measure.MedianMs(() => host.Step(), runs, warmup: runs / 10), "ms");
    }

    static void RunLayoutGroup(Figures figures, int runs)
    {
        using var host = new HeadlessHost();
        var content = BuildLayoutGroup();
        host.Step(5);

        figures.Report("ui_layout_300_alloc_bytes_per_still_frame", Measure.AllocatedBytesPerCall(() => host.Step(), runs), "bytes");
        figures.Report("ui_layout_300_still_frame_ms", Measure.MedianMs(() => host.Step(), runs, warmup: runs / 10), "ms");

        // Changing child 150 of 300 shifts the rows after it, so the last row's position shows
        // whether the group reacted.
        var child = content.GetChild(GroupChildren / 2) as RectTransform ?? throw new InvalidOperationException("no child to change");
        var last = content.GetChild(GroupChildren - 1);
        float tall = 1;
        // The height alternates 30, 50, 30 around the built 40, so it differs from the previous
        // frame's on every call. The width is passed through unchanged because the group controls
        // it.
        void ChangingFrame()
        {
            tall = -tall;
            child.SizeDelta = new Vector2(child.SizeDelta.X, 40 + 10 * tall);
            host.Step();
        }
        // Has to be read before the first change, which takes the child from 40 to 30 and should
        // pull the last row along.
        var before = last.Position;
        ChangingFrame();
        if (last.Position == before) throw new InvalidOperationException("the group did not place its children again after one changed");
        figures.Report("ui_layout_300_child_change_frame_ms", Measure.MedianMs(ChangingFrame, runs, warmup: runs / 5), "ms");
        figures.Report("ui_layout_300_alloc_bytes_per_child_change_frame", Measure.AllocatedBytesPerCall(ChangingFrame, runs), "bytes");
    }

    static RectTransform BuildLayoutGroup()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var view = GameObject.CreateUI("List", canvas.Transform);
        view.RectTransform.Stretch(20);
        view.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform;
        // Anchored across the top edge with the pivot there too, so the content grows downwards
        // when the fitter changes its height.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = Vector2.One; content.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 6;
        group.Padding = RectOffset.All(10);
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var pill = UIShapes.RoundedRect(20);
        for (int i = 0; i < GroupChildren; i++)
        {
            var row = GameObject.CreateUI($"Row {i}", content);
            // The zero width is only a placeholder, as the group sets it; the 40 is the height
            // ChangingFrame varies.
            row.RectTransform.SizeDelta = new Vector2(0, 40);
            var back = row.AddComponent<Image>();
            back.Sprite = pill;
            back.Type = ImageType.Sliced;
        }
        return content;
    }

    /// <summary>
    /// Each row brings three widgets (button, icon, label), so 100 rows make the 300. Rows are
    /// placed by arithmetic, with no layout group involved.
    /// </summary>
    static RectTransform BuildScreen()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var pill = UIShapes.RoundedRect(20);
        var disc = UIShapes.Disc(48);
        var view = GameObject.CreateUI("List", canvas.Transform);
        view.RectTransform.Stretch(20);
        view.AddComponent<Image>().Color = Color.FromHex("#FDE3EF");
        view.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform;
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = Vector2.One; content.Pivot = new Vector2(0.5f, 1);
        // One 60-unit slot per row, 6000 in all; zero width means as wide as the view.
        content.SizeDelta = new Vector2(0, Rows * 60);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Keeps the scroll rect from pulling the content back when MovingFrame pushes it past its
        // end.
        scroll.MovementType = MovementType.Unrestricted;
        for (int i = 0; i < Rows; i++)
        {
            var row = GameObject.CreateUI($"Row {i}", content);
            var r = row.RectTransform;
            r.AnchorMin = new Vector2(0, 1); r.AnchorMax = Vector2.One; r.Pivot = new Vector2(0.5f, 1);
            // Ten units narrower than the content on each side, and 54 high in a 60 slot, which
            // leaves a gap of 6.
            r.SizeDelta = new Vector2(-20, 54);
            r.AnchoredPosition = new Vector2(0, -i * 60);
            var back = row.AddComponent<Image>();
            back.Sprite = pill;
            back.Type = ImageType.Sliced;
            back.Color = Color.FromHex("#F06EAA");
            row.AddComponent<Button>();
            var icon = GameObject.CreateUI("Icon", row.Transform);
            icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(30, 0), new Vector2(0.5f));
            icon.AddComponent<Image>().Sprite = disc;
            var label = GameObject.CreateUI("Label", row.Transform);
            label.RectTransform.Stretch();
            var text = label.AddComponent<Text>();
            text.Content = $"Item {i}: a dress with a bow";
            text.FontSize = 24;
        }
        return content;
    }
}
