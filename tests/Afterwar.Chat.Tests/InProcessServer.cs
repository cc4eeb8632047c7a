using Afterwar.ChatServer;
using Microsoft.AspNetCore.Builder;

namespace Afterwar.Chat.Tests;

/// <summary>A chat server in the test's process on a free port of 127.0.0.1, with its data in a folder of the test's.</summary>
public sealed class InProcessServer : IAsyncDisposable
{
    WebApplication app;

    public Uri Address { get; private set; }

    public static async Task<InProcessServer> StartAsync(string dataFolder, params string[] settings)
    {
        var server = new InProcessServer();
        server.app = ChatServerHost.Build([.. settings, "--Chat:DataFolder=" + dataFolder, "--Chat:Redis=", "--Logging:LogLevel:Default=Warning"]);
        server.app.Urls.Clear();
        server.app.Urls.Add("http://127.0.0.1:0");
        await server.app.StartAsync();
        server.Address = ChatServerHost.BoundAddress(server.app);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
