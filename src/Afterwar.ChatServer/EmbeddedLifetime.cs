namespace Afterwar.ChatServer;

/// <summary>The lifetime of a server inside the game's process: the game, not Ctrl+C, decides when it stops.</summary>
public sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
