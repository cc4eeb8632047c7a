namespace Afterwar.Chat.Tests;

/// <summary>One in-process server shared by the loopback tests; each test uses user ids and channels of its own.</summary>
public sealed class LoopbackServerFixture : IAsyncLifetime
{
    public TestFolder Folder { get; } = new();
    public InProcessServer Server { get; private set; }

    public async Task InitializeAsync() => Server = await InProcessServer.StartAsync(Folder.Sub("server"));

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Dispose();
    }

    public async Task<TestPlayer> Player(string userId) => await new TestPlayer(userId, Folder.Sub("player-" + userId), Server.Address).Connect();
}
