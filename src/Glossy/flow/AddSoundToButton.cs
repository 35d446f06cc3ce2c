using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>Plays an effect on every click of the button on its object.</summary>
public sealed class AddSoundToButton : Component
{
    public AudioManager.AudioClipName Clip;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => AudioManager.Instance?.PlayClip(Clip));
}
