/*
 * Formats each entry as it is logged and appends the text to Lines, whatever its level; the level,
 * event id and exception object are not kept.
 */
using Microsoft.Extensions.Logging;

namespace Afterwar.Tests.Audio;

/// <summary>Keeps every log line in order.</summary>
public sealed class RecordingLogger : ILogger
{
    public List<string> Lines { get; } = new();

    public IDisposable BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception exception, Func<TState, Exception, string> formatter)
        => Lines.Add(formatter(state, exception));
}
