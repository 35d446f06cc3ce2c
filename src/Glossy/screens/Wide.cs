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

    /// <summary>An empty wide arrangement to place a screen's parts in.</summary>
    public static Arrangement Arrangement() => new("wide", MinAspect, MaxAspect);

    /// <summary>The backdrop at <paramref name="path"/> centred at its own shape; the window shows as much of it as fits.</summary>
    public static Arrangement Backdrop(this Arrangement wide, string path) =>
        wide.Place(path, Placement.At(Anchor.Center, BackdropWidth, Canvas.DesignHeight));

    /// <summary>The design takes <paramref name="arrangements"/> besides the tall tree it was built as.</summary>
    public static Node Arranged(this Node design, params Arrangement[] arrangements) =>
        design.With<Arrangements>(a => { foreach (var arrangement in arrangements) a.Choices.Add(arrangement); });
}
