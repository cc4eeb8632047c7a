namespace Afterwar.Platform;

public interface IAnalytics
{
    void Report(string eventName);

    /// <summary>An event with parameters; a service that keeps none of them reports the name alone.</summary>
    void Report(string eventName, IReadOnlyDictionary<string, string> parameters) => Report(eventName);
}
