using Afterwar.ChatServer;
using Microsoft.AspNetCore.Builder;

namespace Afterwar.Chat;

/// <summary>
/// One chat server inside the game's own process, on a free port of 127.0.0.1, started by the first client that
/// has no server address and kept until <see cref="StopAsync"/> (the game calls it on quit).
/// </summary>
public static class EmbeddedChatServer
{
    static readonly SemaphoreSlim Gate = new(1, 1);
    static WebApplication app;
    static Uri address;

    public static async Task<Uri> AddressAsync(string dataFolder)
    {
        await Gate.WaitAsync();
        try
        {
            if (app == null) (app, address) = await ChatServerHost.StartEmbeddedAsync(Path.Combine(dataFolder, "chat-server"));
            return address;
        }
        finally
        {
            Gate.Release();
        }
    }

    public static async Task StopAsync()
    {
        await Gate.WaitAsync();
        try
        {
            if (app == null) return;
            await app.StopAsync();
            await app.DisposeAsync();
            (app, address) = (null, null);
        }
        finally
        {
            Gate.Release();
        }
    }
}
