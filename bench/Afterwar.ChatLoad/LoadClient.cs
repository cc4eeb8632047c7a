using System.Diagnostics;
using Afterwar.ChatServer;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Afterwar.ChatLoad;

/// <summary>
/// One player of the load: a hub connection like the game's (WebSockets without negotiation, MessagePack) that
/// writes the send time into each line and measures every line it hears at the moment it arrives.
/// </summary>
public sealed class LoadClient(string userId, string channel, Uri server) : IAsyncDisposable
{
    readonly HubConnection connection = new HubConnectionBuilder()
        .WithUrl(new Uri(server, ChatServerHost.HubPath), HttpTransportType.WebSockets, o => o.SkipNegotiation = true)
        .AddMessagePackProtocol()
        .Build();

    public string Channel => channel;
    public long Refused;

    public async Task ConnectAsync(LoadRun run)
    {
        connection.On<string, string[], string[]>(nameof(IChatCallbacks.ChannelMessages), (_, _, messages) =>
        {
            long now = Stopwatch.GetTimestamp();
            run.Frame();
            foreach (string message in messages) run.Heard(now, long.Parse(message));
        });
        connection.On<string>(nameof(IChatCallbacks.Refused), _ => Interlocked.Increment(ref Refused));
        await connection.StartAsync();
        var defaults = new ChatServerOptions();
        string refusal = await connection.InvokeAsync<string>(nameof(ChatHub.SignIn), defaults.AppId, defaults.AppVersion, userId, "load-secret-" + userId + "-0123456789");
        if (refusal != null) throw new InvalidOperationException(userId + " was refused: " + refusal);
        await connection.InvokeAsync(nameof(ChatHub.Subscribe), new[] { channel });
    }

    public Task SendAsync() => connection.SendAsync(nameof(ChatHub.Publish), channel, Stopwatch.GetTimestamp().ToString());

    public ValueTask DisposeAsync() => connection.DisposeAsync();
}
