/*
 * Reads the machine's local time anew on each access, so two reads may differ.
 */
namespace Afterwar.Platform;

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}
