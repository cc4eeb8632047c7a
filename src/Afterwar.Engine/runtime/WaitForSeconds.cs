namespace Afterwar.Platform;

/// <summary>Yielded by a routine to resume after this many seconds of game time (scaled).</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}
