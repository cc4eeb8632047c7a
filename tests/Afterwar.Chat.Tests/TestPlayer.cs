using Afterwar.ChatServer;

namespace Afterwar.Chat.Tests;

/// <summary>A chat client with its own data folder and a listener, driven the way the game drives it: <see cref="SignalRChatClient.Service"/> on the test's thread.</summary>
public sealed class TestPlayer : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public TestPlayer(string userId, string dataFolder, params Uri[] servers)
    {
        UserId = userId;
        DataFolder = dataFolder;
        Client = new SignalRChatClient(Listener, new ChatClientOptions { Servers = servers, DataFolder = dataFolder, FirstRetryDelay = TimeSpan.FromSeconds(0.2) });
    }

    public string UserId { get; }
    public string DataFolder { get; }
    public RecordingListener Listener { get; } = new();
    public SignalRChatClient Client { get; }

    /// <summary>Connects with the server's own application id and version and waits for the answer.</summary>
    public async Task<TestPlayer> Connect(string appId = null, string version = null)
    {
        var defaults = new ChatServerOptions();
        Client.Connect(appId ?? defaults.AppId, version ?? defaults.AppVersion, UserId);
        await Until(l => l.Events.Any(e => e.Kind is "connected" or "disconnected"));
        return this;
    }

    public async Task<TestPlayer> Join(string channel)
    {
        int before = Listener.Of("subscribed").Count();
        Client.Subscribe([channel]);
        await Until(l => l.Of("subscribed").Count() > before);
        return this;
    }

    /// <summary>
    /// Services the client until the listener shows what is asked for; fails after <see cref="Patience"/>. The
    /// condition is looked at whenever a callback comes, and at least every <paramref name="wake"/> when given.
    /// </summary>
    public async Task Until(Func<RecordingListener, bool> done, TimeSpan? patience = null, TimeSpan? wake = null)
    {
        var deadline = DateTime.UtcNow + (patience ?? Patience);
        while (true)
        {
            Client.Service();
            if (done(Listener)) return;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
                Assert.Fail($"{UserId} waited in vain; heard: {string.Join("; ", Listener.Events.TakeLast(12))}");
            await Client.WaitForCallbacksAsync(wake is { } most && most < left ? most : left);
        }
    }

    public void Dispose() => Client.Dispose();
}
