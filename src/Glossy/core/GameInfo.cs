namespace Glossy;

/// <summary>The game's identity, as the hosts present it.</summary>
public static class GameInfo
{
    public const string ProductName = "Glossy";
    public const string Identifier = "app.glossy.dressup";
}
