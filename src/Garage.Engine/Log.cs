namespace Garage.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log; <paramref name="Exception"/> is set when a callback threw.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The game's log. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>When off, information is dropped. Warnings and errors are always kept, for bug reports.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string message)
    {
        if (Enabled)
            Written?.Invoke(new(LogLevel.Info, message));
    }

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Error, exception.ToString(), exception));

    /// <summary>Runs a callback that must not take its caller down: what it throws is logged.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
