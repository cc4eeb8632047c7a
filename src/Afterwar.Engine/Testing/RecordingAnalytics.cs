namespace Afterwar.Platform;

/// <summary>Keeps every reported event in order, for tests, and the parameters of those that came with some.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();
    public List<(string name, IReadOnlyDictionary<string, string> parameters)> WithParameters { get; } = new();
    public void Report(string eventName) => Events.Add(eventName);

    public void Report(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        Events.Add(eventName);
        WithParameters.Add((eventName, parameters));
    }
}
