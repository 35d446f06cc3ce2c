using Glossy.Engine;

namespace Glossy;

/// <summary>The game's identity, as the hosts present it.</summary>
public static class GameInfo
{
    public const string ProductName = "Glossy";
    public const string Identifier = "app.glossy.dressup";
    /// <summary>Names the data folder when the command line does not.</summary>
    public const string DataFolderVariable = "GLOSSY_DATA_DIR";
    /// <summary>Set (to anything), a window run only logs the links it is asked to open: the tests' windows set it.</summary>
    public const string NoBrowserVariable = "GLOSSY_NO_BROWSER";

    /// <summary>The engine's view of the game, saving into <paramref name="dataPath"/>; links open in the system's
    /// browser only with <paramref name="browser"/>, else they are logged and written down.</summary>
    public static AppInfo App(string dataPath, bool browser = false) => new()
    {
        ProductName = ProductName, Identifier = Identifier, DataPath = dataPath,
        Links = browser ? new SystemLinkOpener() : new RecordingLinkOpener(),
    };
}
