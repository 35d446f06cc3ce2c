using Glossy.Engine;

namespace Glossy;

/// <summary>The game's identity, as the hosts present it.</summary>
public static class GameInfo
{
    public const string ProductName = "Glossy";
    public const string Identifier = "app.glossy.dressup";
    /// <summary>Names the data folder when the command line does not.</summary>
    public const string DataFolderVariable = "GLOSSY_DATA_DIR";

    /// <summary>The engine's view of the game, saving into <paramref name="dataPath"/>.</summary>
    public static AppInfo App(string dataPath) => new() { ProductName = ProductName, Identifier = Identifier, DataPath = dataPath };
}
