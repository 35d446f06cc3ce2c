using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>One entry of the audio manager's sound table.</summary>
public sealed class CustomAudioClip
{
    public AudioManager.AudioClipName Name;
    public AudioClip? Clip;
}
