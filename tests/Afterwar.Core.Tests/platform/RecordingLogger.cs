using Microsoft.Extensions.Logging;

namespace Afterwar.Tests.Platform;

/// <summary>Keeps the formatted log lines by level, so tests can check that a failure was reported.</summary>
public sealed class RecordingLogger : ILogger
{
    public List<string> Errors { get; } = new();
    public List<string> Warnings { get; } = new();

    public IDisposable BeginScope<TState>(TState state) where TState : notnull => null;
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception exception, Func<TState, Exception, string> formatter)
    {
        if (logLevel >= LogLevel.Error) Errors.Add(formatter(state, exception));
        else if (logLevel == LogLevel.Warning) Warnings.Add(formatter(state, exception));
    }
}
