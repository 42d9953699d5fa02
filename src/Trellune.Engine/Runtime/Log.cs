namespace Trellune.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>The log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Written?.Invoke(new LogLine(LogLevel.Info, text));

    public static void Warning(string text) => Written?.Invoke(new LogLine(LogLevel.Warning, text));

    public static void Error(string text) => Written?.Invoke(new LogLine(LogLevel.Error, text));

    /// <summary>Records an exception that nobody expected, with its stack trace.</summary>
    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogLine(LogLevel.Error, exception.ToString(), exception));
}
