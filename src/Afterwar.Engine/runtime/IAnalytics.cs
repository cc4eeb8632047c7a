/*
 * Takes analytics events by bare name, with no payload or result.
 */
namespace Afterwar.Platform;

public interface IAnalytics
{
    void Report(string eventName);
}
