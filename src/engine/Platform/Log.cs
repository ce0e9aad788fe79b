/*
 * Each call looks up the current world afresh and hands its platform the message and level, so
 * output follows whichever world is current.
 */
namespace Mirudeone.Engine;

public enum LogLevel { Debug, Warning, Error, Exception }

/// <summary>The running game's log.</summary>
public static class Log
{
    public static void Debug(string message) => World.Current.Platform.Log(LogLevel.Debug, message);

    public static void Warning(string message) => World.Current.Platform.Log(LogLevel.Warning, message);

    public static void Error(string message) => World.Current.Platform.Log(LogLevel.Error, message);
}
