using System.Reflection;

namespace Glossy.Engine;

/// <summary>The application's identity and the few things it may ask of the system. The game names itself; the
/// placeholder names serve tests and tools.</summary>
public sealed class AppInfo
{
    /// <summary>The name shown to the player (window title, the pictures folder).</summary>
    public string ProductName { get; init; } = "Untitled";
    /// <summary>The name of the application's folders on disk and of its store page.</summary>
    public string Identifier { get; init; } = "untitled";
    public string Version { get; init; } = VersionOf(Assembly.GetEntryAssembly());
    /// <summary>The writable data folder (already checked by <see cref="DataFolder.Resolve"/>).</summary>
    public string DataPath { get; init; } = "";
    /// <summary>The read-only folder of the game's text assets, next to the build.</summary>
    public string AssetPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");
    /// <summary>Links are only written down unless the host has a person at a browser to offer them to.</summary>
    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address through <see cref="Links"/>; anything else is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{url}': only http and https links open");
            return false;
        }
        return Links.Open(uri);
    }

    public static string VersionOf(Assembly? assembly)
    {
        var v = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        int plus = v.IndexOf('+');
        return plus < 0 ? v : v[..plus];
    }
}
