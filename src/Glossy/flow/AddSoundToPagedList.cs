using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>Plays an effect on every page change of the paged list on its object, except the changes the
/// screens make themselves: they raise <see cref="NextSlidesToIgnore"/> or set <see cref="IgnoreSlides"/> around them.</summary>
public sealed class AddSoundToPagedList : Component
{
    public AudioManager.AudioClipName Clip;
    public int NextSlidesToIgnore;
    public bool IgnoreSlides;

    protected override void Start()
    {
        ScrollSnap? list = GetComponent<HorizontalScrollSnap>();
        list ??= GetComponent<VerticalScrollSnap>();
        list?.OnPageChanged.AddListener(OnPageChanged);
    }

    void OnPageChanged(int page)
    {
        if (IgnoreSlides) return;
        if (NextSlidesToIgnore > 0)
        {
            NextSlidesToIgnore--;
            return;
        }
        AudioManager.Instance?.PlayClip(Clip);
    }
}
