namespace Glossy.Engine;

/// <summary>Static access to the running engine's log. Logging without an engine goes nowhere.</summary>
public static class Log
{
    public static void Debug(string message) => Engine.TryCurrent?.Log.Write(LogLevel.Debug, message);
    public static void Info(string message) => Engine.TryCurrent?.Log.Write(LogLevel.Info, message);
    public static void Warning(string message) => Engine.TryCurrent?.Log.Write(LogLevel.Warning, message);
    public static void Error(string message) => Engine.TryCurrent?.Log.Write(LogLevel.Error, message);
}
