namespace Glossy.Engine;

/// <summary>Writes down and logs each link instead of opening it: where no person sits at a browser (tests,
/// headless and automated runs).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = new();

    public bool Open(Uri uri)
    {
        Opened.Add(uri);
        Log.Info($"Link recorded, not opened: {uri}");
        return true;
    }
}
