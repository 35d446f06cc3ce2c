/*
 * Translates a named hair style into the measurements and choices that describe a cut. HairCut.Of
 * is a pure lookup: ArtPlan calls it with a model's default style and passes the record on to the
 * hair drawing together with a colour, which the cut itself does not hold. Bangs and Tail are
 * picked separately, so styles can share a tail and still differ in fringe, volume or length.
 */
namespace Glossy.Art.Figure;

public enum Bangs { None, Side, Blunt, Curtain, Wispy }
/// <summary>
/// A tail does not identify a style: Braids and FringeBraids both use TwoBraids and differ only in
/// their bangs.
/// </summary>
public enum Tail { None, HighPony, LowPony, Pigtails, TopBun, SpaceBuns, Chignon, SideBraid, TwoBraids, HalfUpBun, Afro }

/// <summary>A haircut as a few numbers: how far the hair stands off the head, how long and wide the back falls, and what is tied up.</summary>
public sealed record HairCut(float Volume, float BackLength, float BackWidth, float Wave, bool Curly, Bangs Bangs, int Part, float Locks, Tail Tail)
{
    /// <summary>
    /// The arguments are positional and largely floats, so two swapped numbers still compile. Rows
    /// with a BackLength of 0 have a BackWidth and Locks of 0 too and rely on their Tail; HalfUp is
    /// the one row with both a tail and loose back hair. Locks stays at or below BackLength, as in
    /// LongWaves with 185 against 215.
    /// </summary>
    public static HairCut Of(HairStyle s) => s switch
    {
        HairStyle.LongWaves => new(5, 215, 44, 0.8f, false, Bangs.Side, 1, 185, Tail.None),
        HairStyle.CurlyPuff => new(7, 0, 0, 0, true, Bangs.None, 0, 0, Tail.Afro),
        HairStyle.Bob => new(5, 96, 29, 0, false, Bangs.Blunt, 0, 96, Tail.None),
        HairStyle.HighPonytail => new(2.5f, 0, 0, 0.3f, false, Bangs.Wispy, 0, 0, Tail.HighPony),
        HairStyle.Braids => new(3, 0, 0, 0, false, Bangs.None, 0, 0, Tail.TwoBraids),
        HairStyle.SpaceBuns => new(3, 0, 0, 0, false, Bangs.Blunt, 0, 0, Tail.SpaceBuns),
        HairStyle.LongStraight => new(3.5f, 230, 36, 0, false, Bangs.Curtain, 0, 205, Tail.None),
        HairStyle.Pixie => new(4, 78, 24, 0.2f, false, Bangs.Side, -1, 0, Tail.None),
        HairStyle.TopBun => new(2.5f, 0, 0, 0, false, Bangs.Wispy, 0, 0, Tail.TopBun),
        HairStyle.SideSwept => new(5, 200, 40, 0.4f, false, Bangs.Side, -1, 170, Tail.None),
        HairStyle.ShoulderCurls => new(7, 128, 40, 1f, true, Bangs.Curtain, 0, 125, Tail.None),
        HairStyle.HalfUp => new(4.5f, 205, 38, 0.6f, false, Bangs.None, 0, 180, Tail.HalfUpBun),
        HairStyle.LowPony => new(3, 0, 0, 0, false, Bangs.Side, 1, 0, Tail.LowPony),
        HairStyle.Pigtails => new(3, 0, 0, 0.4f, false, Bangs.Blunt, 0, 0, Tail.Pigtails),
        HairStyle.Chignon => new(3.5f, 0, 0, 0, false, Bangs.Curtain, 0, 0, Tail.Chignon),
        HairStyle.SideBraid => new(3.5f, 0, 0, 0, false, Bangs.Side, 1, 0, Tail.SideBraid),
        HairStyle.Lob => new(5, 118, 33, 0.3f, false, Bangs.None, 1, 116, Tail.None),
        HairStyle.BigCurls => new(10, 170, 52, 1f, true, Bangs.None, 0, 150, Tail.None),
        HairStyle.Feathered => new(9, 160, 48, 0.5f, false, Bangs.Curtain, 0, 150, Tail.None),
        HairStyle.WavyBob => new(6, 104, 34, 1f, false, Bangs.Side, 1, 102, Tail.None),
        HairStyle.BluntLong => new(4, 240, 38, 0, false, Bangs.Blunt, 0, 215, Tail.None),
        HairStyle.CurlyPony => new(5, 0, 0, 0.8f, true, Bangs.None, 1, 0, Tail.HighPony),
        HairStyle.Shag => new(8, 138, 46, 0.7f, false, Bangs.Wispy, 0, 132, Tail.None),
        HairStyle.FringeBraids => new(3, 0, 0, 0, false, Bangs.Blunt, 0, 0, Tail.TwoBraids),
        _ => new(4, 180, 38, 0.5f, false, Bangs.None, 0, 160, Tail.None),
    };
}

/// <summary>
/// A new name needs its own arm in HairCut.Of; without one it silently gets the fallback cut of
/// length 180.
/// </summary>
public enum HairStyle
{
    LongWaves, CurlyPuff, Bob, HighPonytail, Braids, SpaceBuns, LongStraight, Pixie, TopBun, SideSwept, ShoulderCurls, HalfUp,
    LowPony, Pigtails, Chignon, SideBraid, Lob, BigCurls, Feathered, WavyBob, BluntLong, CurlyPony, Shag, FringeBraids,
}
