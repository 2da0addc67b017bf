/*
 * Hands log lines to registered sinks. The level methods go through Write, which stamps the frame
 * number and calls the sinks in the order they were added, on the caller's thread. One lock guards
 * the list and is held during delivery, so a slow sink delays other logging threads.
 */
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Diagnostics;

/// <summary>
/// Ordered by rising severity: TextLogSink drops entries whose level compares below its minimum.
/// </summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, long Frame);

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The debug log: info, warning and error lines to every sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly Lock Gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    /// <summary>
    /// Unlike ClearSinks, this does not dispose the sink; that stays with the caller.
    /// </summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void ClearSinks()
    {
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                (sink as IDisposable)?.Dispose();
            }
            Sinks.Clear();
        }
    }

    public static void Write(LogLevel level, string message)
    {
        // With no current runtime the frame is 0, so logging works without one.
        var entry = new LogEntry(level, message, GameRuntime.CurrentOrNull?.Clock.FrameCount ?? 0);
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                sink.Write(entry);
            }
        }
    }
}
