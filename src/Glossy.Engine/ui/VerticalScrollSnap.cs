namespace Glossy.Engine;

/// <summary>A paged list whose pages are stacked, the first at the top.</summary>
public sealed class VerticalScrollSnap : ScrollSnap
{
    protected override int Axis => 1;
}
