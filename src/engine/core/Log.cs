/*
 * Sends each message to the Serilog file, if one is open, and then to the subscribers of Written.
 * Info, Warning and Error all pass through Write, while Exception logs through Error before it
 * raises Thrown. Before OpenFile and after Close, messages reach the subscribers alone.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Velmoria.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log. Lines go to a size-capped file once <see cref="OpenFile"/> has been called.</summary>
public static class Log
{
    private const long MaxFileBytes = 2 * 1024 * 1024;

    private static Logger? file;

    public static event Action<LogLevel, string>? Written;

    /// <summary>Raised for each exception that escaped a callback or a routine, with where it happened.</summary>
    public static event Action<string, Exception>? Thrown;

    public static void OpenFile(string path)
    {
        // Disposes an earlier logger first, so that a second call changes files without leaving
        // the old one open.
        Close();
        file = new LoggerConfiguration()
            .WriteTo.File(path, fileSizeLimitBytes: MaxFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger();
    }

    public static void Close()
    {
        file?.Dispose();
        file = null;
    }

    public static void Info(string message) => Write(LogLevel.Info, LogEventLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, LogEventLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, LogEventLevel.Error, message);

    public static void Exception(string where, Exception exception)
    {
        Error($"{where}: {exception}");
        Thrown?.Invoke(where, exception);
    }

    private static void Write(LogLevel level, LogEventLevel fileLevel, string message)
    {
        // The message goes in as a property, not as the template, so braces in it stay literal;
        // "l" leaves out the quotes.
        file?.Write(fileLevel, "{Text:l}", message);
        Written?.Invoke(level, message);
    }
}
