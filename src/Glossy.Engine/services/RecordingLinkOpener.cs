namespace Glossy.Engine;

/// <summary>Remembers opened links instead of opening them (tests, headless runs).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = new();
    public bool Open(Uri uri) { Opened.Add(uri); return true; }
}
