using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The wide arrangements of the screens: window shapes from 5:4 to 21:9. The design keeps its height of
/// 1024 units and grows in width, from <see cref="MinWidth"/> to <see cref="MaxWidth"/> units; a narrower window
/// keeps the tall design, a wider one the widest shape between bars.</summary>
public static class Wide
{
    public const float MinAspect = 5f / 4, MaxAspect = 2560f / 1080;
    public const float MinWidth = Canvas.DesignHeight * MinAspect, MaxWidth = Canvas.DesignHeight * MaxAspect;
    /// <summary>The wide backdrops' width: a 21:9 window's and a little more, so they cover it edge to edge.</summary>
    public const float BackdropWidth = 2432;

    /// <summary>How much larger a pop-up shows in a wide window: the tall design's reading size at a landscape
    /// window's smaller height, and room to spare for the tallest panel.</summary>
    public const float PopUpScale = 1.3f;

    /// <summary>An empty wide arrangement to place a screen's parts in.</summary>
    public static Arrangement Arrangement() => new("wide", MinAspect, MaxAspect);

    /// <summary>The panels at <paramref name="paths"/> where they are, <see cref="PopUpScale"/> times as large.</summary>
    public static Arrangement PopUps(params string[] paths) => PopUps(paths.Select(path => (path, PopUpScale)));

    /// <summary>Each panel where it is, its own times as large.</summary>
    public static Arrangement PopUps(IEnumerable<(string Path, float Scale)> panels)
    {
        var wide = Arrangement();
        foreach (var (path, scale) in panels) wide.Place(path, Placement.Enlarged(scale));
        return wide;
    }

    /// <summary>The backdrop at <paramref name="path"/> centred at its own shape; the window shows as much of it as fits.</summary>
    public static Arrangement Backdrop(this Arrangement wide, string path) =>
        wide.Place(path, Placement.At(Anchor.Center, BackdropWidth, Canvas.DesignHeight));

    /// <summary>The design takes <paramref name="arrangements"/> besides the tall tree it was built as.</summary>
    public static Node Arranged(this Node design, params Arrangement[] arrangements) =>
        design.With<Arrangements>(a => { foreach (var arrangement in arrangements) a.Choices.Add(arrangement); });
}
