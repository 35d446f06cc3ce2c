using System.Numerics;
using Glossy.Engine;

namespace Glossy.Tests.screens.wide;

/// <summary>What a player would call a broken layout, over what the keyboard can reach on screen now: a control
/// reaching outside the window, two controls on top of each other, a text too big for its box, a control too
/// small to hit, a pop-up pressed against the window's edge.</summary>
static class LayoutRules
{
    /// <summary>The smallest side a control may have, in window pixels, at the shape it is judged at.</summary>
    const float MinPixels = 40;
    /// <summary>The room a pop-up leaves to the window's edges, in shares of its height.</summary>
    const float PanelMargin = 0.01f;

    public static List<string> Check(Glossy.Engine.Engine engine, Vector2 window, bool judgeSize)
    {
        var problems = new List<string>();
        var controls = engine.Focus.Reachable();
        var screen = new Rect(0, 0, window.X, window.Y);
        foreach (var control in controls)
        {
            var rect = ScreenRect(control.GameObject);
            if (rect.X < screen.X - 1 || rect.Y < screen.Y - 1 || rect.XMax > screen.XMax + 1 || rect.YMax > screen.YMax + 1)
                problems.Add($"{control.GameObject.Path} reaches outside the window: {rect}");
            if (judgeSize && MathF.Min(rect.Width, rect.Height) < MinPixels - 0.5f)
                problems.Add($"{control.GameObject.Path} is {rect.Width:0}×{rect.Height:0} pixels");
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                GameObject a = controls[i].GameObject, b = controls[j].GameObject;
                if (IsUnder(a, b) || IsUnder(b, a)) continue; // a badge on its item
                var overlap = Intersection(ScreenRect(a), ScreenRect(b));
                if (overlap.Width > 1 && overlap.Height > 1) problems.Add($"{a.Path} and {b.Path} overlap by {overlap.Width:0}×{overlap.Height:0}");
            }
        foreach (var control in controls)
            foreach (var text in control.GameObject.GetComponentsInChildren<Text>())
            {
                if (string.IsNullOrEmpty(text.Content) || CanvasGroup.EffectiveAlpha(text.GameObject) <= 0) continue;
                var need = text.PreferredSize;
                var box = text.RectTransform.Rect.Size;
                if (need.X > box.X + 1 || need.Y > box.Y + 1) problems.Add($"{text.GameObject.Path} \"{text.Content}\" needs {need} in {box}");
            }
        // The tall design's panels are the tall design's; a wide window's are scaled to fit.
        if (window.X > window.Y) problems.AddRange(Crowded(window));
        return problems;
    }

    /// <summary>The frames of the open pop-ups and the pictures that stand out of them (a ribbon, a close button)
    /// that come nearer to an edge of the window than <see cref="PanelMargin"/> of its height.</summary>
    static IEnumerable<string> Crowded(Vector2 window)
    {
        float room = PanelMargin * window.Y;
        var panels = GameObject.Find("PopUps")?.Transform.Children.Select(c => c.Find("Panel")?.GameObject) ?? [];
        foreach (var panel in panels)
        {
            if (panel is not { ActiveInHierarchy: true }) continue;
            foreach (var part in panel.Transform.Children.Select(c => c.GameObject).Prepend(panel))
            {
                if (!part.ActiveInHierarchy || part.GetComponent<Image>() is not { Enabled: true }) continue;
                var rect = ScreenRect(part);
                if (rect.X < room || rect.Y < room || rect.XMax > window.X - room || rect.YMax > window.Y - room)
                    yield return $"{part.Path} comes within {room:0} pixels of the window's edge: {rect}";
            }
        }
    }

    /// <summary>What shows of the object, in window pixels: a list's mask hides what lies beyond it.</summary>
    public static Rect ScreenRect(GameObject go)
    {
        var shown = Pixels(go, go.RectTransform.WorldRect);
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask)
                shown = Intersection(shown, Pixels(mask.GameObject, mask.RectTransform.WorldRect));
        return shown;
    }

    static Rect Pixels(GameObject go, Rect world)
    {
        var min = UISpace.WorldToScreen(go, world.Min);
        var max = UISpace.WorldToScreen(go, world.Max);
        return new Rect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
    }

    public static Rect Intersection(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y));
    }

    static bool IsUnder(GameObject child, GameObject parent)
    {
        for (var t = child.Transform.Parent; t != null; t = t.Parent) if (t == parent.Transform) return true;
        return false;
    }
}
