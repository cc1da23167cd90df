/*
 * Passes each message to the current engine's EngineLog at a fixed level; entries below its
 * MinimumLevel reach neither the history nor the sinks.
 */
namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's log.</summary>
public static class Log
{
    public static void Debug(string message) => GameEngine.Current.Log.Write(LogLevel.Debug, message);

    public static void Info(string message) => GameEngine.Current.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => GameEngine.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => GameEngine.Current.Log.Write(LogLevel.Error, message);
}
