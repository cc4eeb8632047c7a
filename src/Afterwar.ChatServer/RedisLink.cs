using StackExchange.Redis;

namespace Afterwar.ChatServer;

/// <summary>
/// The one Redis connection of a scaled-out server, shared by the backplane and the stores. Commands fail at once
/// while Redis is away (nothing waits on it), the loss and the return are logged, and the multiplexer reconnects by
/// itself; <see cref="Restored"/> tells the stores to write this server's state back.
/// </summary>
public sealed class RedisLink : IDisposable
{
    public const string Prefix = "afterwar:";

    readonly ILogger<RedisLink> log;
    int up;

    public RedisLink(ChatServerOptions options, ILogger<RedisLink> log)
    {
        this.log = log;
        var configuration = ConfigurationOptions.Parse(options.Redis);
        configuration.AbortOnConnectFail = false;
        configuration.BacklogPolicy = BacklogPolicy.FailFast;
        configuration.ChannelPrefix = RedisChannel.Literal(Prefix);
        configuration.ConnectRetry = 1;
        configuration.ConnectTimeout = 2000;
        configuration.ReconnectRetryPolicy = new LinearRetry(500);
        configuration.ClientName = "afterwar-chat-" + ServerId[..8];
        Multiplexer = ConnectionMultiplexer.Connect(configuration);
        up = Multiplexer.IsConnected ? 1 : 0;
        if (up == 0) log.LogWarning("Redis at {Redis} cannot be reached; serving this server's own players until it is back", options.Redis);
        Multiplexer.ConnectionFailed += (_, e) =>
        {
            if (Interlocked.Exchange(ref up, 0) == 1)
                log.LogWarning("Redis is lost ({Failure}); serving this server's own players until it is back", e.FailureType);
        };
        Multiplexer.ConnectionRestored += (_, _) =>
        {
            if (Multiplexer.IsConnected && Interlocked.Exchange(ref up, 1) == 0)
            {
                log.LogInformation("Redis is back");
                Restored?.Invoke();
            }
        };
    }

    /// <summary>This process among the servers sharing Redis.</summary>
    public string ServerId { get; } = Guid.NewGuid().ToString("N");
    public ConnectionMultiplexer Multiplexer { get; }
    public IDatabase Database => Multiplexer.GetDatabase();
    public bool IsUp => Volatile.Read(ref up) == 1;

    public event Action Restored;

    /// <summary>Runs a store command; while Redis is away it is skipped and <paramref name="fallback"/> returned.</summary>
    public async Task<T> TryAsync<T>(Func<IDatabase, Task<T>> command, T fallback)
    {
        try
        {
            return await command(Database);
        }
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            log.LogDebug(e, "A Redis command was skipped");
            return fallback;
        }
    }

    public Task TryAsync(Func<IDatabase, Task> command) => TryAsync(async db =>
    {
        await command(db);
        return true;
    }, false);

    public void Dispose() => Multiplexer.Dispose();
}
