/*
 * Holds a settable time that stands still until a caller assigns another.
 */
namespace Afterwar.Platform;

public sealed class FixedDeviceClock : IDeviceClock
{
    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0);
}
