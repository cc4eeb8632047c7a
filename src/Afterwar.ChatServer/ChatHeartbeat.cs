namespace Afterwar.ChatServer;

/// <summary>
/// With Redis: every two seconds tells the other servers this one lives, clears what dead servers left (their
/// players who did not come back through another server leave their channels and go offline to their watchers), and after a Redis outage
/// writes this server's claims and presence back.
/// </summary>
public sealed class ChatHeartbeat(
    RedisLink redis,
    RedisPresenceStore presence,
    RedisClaimStore claims,
    ChatDelivery delivery,
    ChatSessions sessions,
    ILogger<ChatHeartbeat> log) : BackgroundService
{
    static readonly TimeSpan Period = TimeSpan.FromSeconds(2);
    int restorePending;

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        redis.Restored += () => Interlocked.Exchange(ref restorePending, 1);
        using var timer = new PeriodicTimer(Period);
        do
        {
            try
            {
                await BeatAsync();
            }
            catch (Exception e)
            {
                log.LogError(e, "The heartbeat failed");
            }
        }
        while (await timer.WaitForNextTickAsync(stopping));
    }

    async Task BeatAsync()
    {
        if (!redis.IsUp) return;
        if (Interlocked.Exchange(ref restorePending, 0) == 1)
        {
            await claims.RestoreAsync();
            await presence.RestoreAsync();
            log.LogInformation("This server's players are written back to Redis");
        }
        // Joins that failed while Redis was away; one that fails again is tried at the next beat.
        foreach (var session in sessions.All) await delivery.RejoinAsync(session);
        await presence.BeatAsync();
        var gone = await presence.SweepDeadServersAsync();
        if (gone.Count > 0) log.LogInformation("Cleared {Count} connections of a server that stopped answering", gone.Count);
        foreach (var connection in gone)
        {
            // A player who has already come back through another server has not left.
            if (!connection.UserOffline) continue;
            string user = connection.User;
            foreach (string channel in connection.Channels)
                await delivery.ToChannel(channel, c => c.UserUnsubscribed(channel, user));
            await delivery.ToWatchers(user, c => c.StatusUpdate(user, ChatStatuses.Offline, false, null));
        }
    }
}
