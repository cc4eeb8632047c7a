namespace Afterwar.Platform;

/// <summary>Keeps every reported event in order, for tests.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();
    public void Report(string eventName) => Events.Add(eventName);
}
