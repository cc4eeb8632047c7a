/*
 * Starts the Redis first, since both servers need its address, then the two servers side by side,
 * and hands out players connected to whichever servers a test names. Teardown goes the other way:
 * servers, Redis, then the folder that holds their subfolders.
 */
namespace Afterwar.Chat.Tests;

/// <summary>One Redis of the test's own and two chat server processes sharing it.</summary>
public sealed class ScaleOutFixture : IAsyncLifetime
{
    public TestFolder Folder { get; } = new();
    public RedisProcess Redis { get; private set; }
    public ServerProcess A { get; private set; }
    public ServerProcess B { get; private set; }

    public async Task InitializeAsync()
    {
        Redis = await RedisProcess.StartAsync(Folder.Sub("redis"));
        var servers = await Task.WhenAll(
            ServerProcess.StartAsync(Redis.Address, Folder.Sub("a")),
            ServerProcess.StartAsync(Redis.Address, Folder.Sub("b")));
        (A, B) = (servers[0], servers[1]);
    }

    public async Task DisposeAsync()
    {
        await A.DisposeAsync();
        await B.DisposeAsync();
        await Redis.DisposeAsync();
        Folder.Dispose();
    }

    /// <summary>
    /// The data folder follows from the user id, so "gina" gets "player-gina"; the other overload
    /// lets two players share an id but not a folder.
    /// </summary>
    public Task<TestPlayer> Player(string userId, params ServerProcess[] servers) =>
        Player(userId, "player-" + userId, servers);

    public async Task<TestPlayer> Player(string userId, string folder, params ServerProcess[] servers) =>
        await new TestPlayer(userId, Folder.Sub(folder), servers.Select(s => s.Address).ToArray()).Connect();
}
