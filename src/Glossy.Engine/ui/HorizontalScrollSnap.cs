namespace Glossy.Engine;

/// <summary>A paged list whose pages lie side by side, the first on the left.</summary>
public sealed class HorizontalScrollSnap : ScrollSnap
{
    protected override int Axis => 0;
}
