/*
 * Counts each message by level, adds a prefix for warnings and errors, and hands the line to the
 * sink if there is one. The other logging methods all end in Write, and an exception adds to both
 * Exceptions and Errors.
 */
namespace Zerlith.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log: lines go to a sink (the game.log file, a test's output) and are counted.</summary>
public sealed class Log
{
    readonly Action<string>? sink;
    readonly object gate = new();

    internal Log(Action<string>? sink) => this.sink = sink;

    public int Errors { get; private set; }
    public int Exceptions { get; private set; }
    public int Warnings { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception e, string where)
    {
        lock (gate) Exceptions++;
        Write(LogLevel.Error, $"exception in {where}: {e}");
    }

    public void Write(LogLevel level, string message)
    {
        string line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        lock (gate)
        {
            if (level == LogLevel.Error) Errors++;
            if (level == LogLevel.Warning) Warnings++;
        }
        // Called after the lock is released, so a slow sink does not hold up the counters; threads
        // that log together may enter the sink at the same time.
        sink?.Invoke(line);
    }
}
