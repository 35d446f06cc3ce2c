using System.Diagnostics;

namespace Glossy.Engine;

/// <summary>How much main-thread loading work one frame may do: a count of items and a wall-clock span,
/// whichever ends first. The first item of a frame is always allowed, so loading never stalls.</summary>
sealed class LoadBudget
{
    readonly Stopwatch _watch = new();
    int _left;
    int _taken;
    TimeSpan _span;

    public void Restart(int items, TimeSpan span)
    {
        _left = items;
        _span = span;
        _taken = 0;
        _watch.Restart();
    }

    public bool Take()
    {
        if (_taken > 0 && (_left <= 0 || _watch.Elapsed >= _span)) return false;
        _taken++;
        _left--;
        return true;
    }
}
