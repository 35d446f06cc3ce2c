using System.Collections;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Keeps a fast swipe on a vertical paged list from carrying it over several pages: the moment the list
/// reaches a new page, its remaining movement stops.</summary>
public sealed class LimitPagedListToOneTransition : Component
{
    protected override void Start() => GetComponent<VerticalScrollSnap>()?.OnPageChanged.AddListener(_ => Stop());

    void Stop()
    {
        if (GetComponent<ScrollRect>() is not { } scroll) return;
        scroll.StopMovement();
        StartRoutine(EnableAfterFrame(scroll));
    }

    static IEnumerator EnableAfterFrame(ScrollRect scroll)
    {
        yield return Wait.EndOfFrame;
        scroll.Enabled = true;
    }
}
