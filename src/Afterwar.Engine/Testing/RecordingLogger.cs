using Microsoft.Extensions.Logging;

namespace Afterwar.Platform;

/// <summary>Keeps every log line in order, and the warnings and errors apart, so tests can check what was reported.</summary>
public sealed class RecordingLogger : ILogger
{
    public List<string> Lines { get; } = new();
    public List<string> Errors { get; } = new();
    public List<string> Warnings { get; } = new();

    public IDisposable BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception exception, Func<TState, Exception, string> formatter)
    {
        var line = formatter(state, exception);
        Lines.Add(line);
        if (logLevel >= LogLevel.Error) Errors.Add(line);
        else if (logLevel == LogLevel.Warning) Warnings.Add(line);
    }
}
