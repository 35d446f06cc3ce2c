namespace Glossy.Art.Sound;

/// <summary>Writes every clip as a 16-bit 44.1 kHz WAV and names it for the manifest.</summary>
public static class SoundBank
{
    public static IReadOnlyDictionary<string, string> Write(string root)
    {
        var clips = Effects.All.Concat(Tunes.All).ToArray();
        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        Parallel.ForEach(clips, clip => Wav.Write(Path.Combine(root, "sounds", clip.Name + ".wav"), clip.Render()));
        foreach (var clip in clips) result[clip.Name] = $"sounds/{clip.Name}.wav";
        return result;
    }
}
