/*
 * Supplies the current time, which callers can read but not set.
 */
namespace Afterwar.Platform;

public interface IDeviceClock
{
    DateTime Now { get; }
}
