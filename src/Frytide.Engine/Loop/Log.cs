namespace Frytide.Engine.Loop;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The developers' log. A refusal that the game expects is a warning; an error also goes to the error sink.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static bool Enabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        Write(LogLevel.Error, message);
        ErrorSink.Report(message);
    }

    private static void Write(LogLevel level, string message)
    {
        if (Enabled)
            Written?.Invoke(level, message);
    }
}
