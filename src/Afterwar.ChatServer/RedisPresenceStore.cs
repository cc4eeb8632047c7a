/*
 * Runs presence commands through RedisLink.TryAsync, whose fallback values tell this class when to
 * answer from the local sessions instead. Connecting writes the connection's hash and adds its id
 * to its user's set and its server's set; disconnecting undoes this in a script that also reports
 * how many connections the user has left. BeatAsync keeps this server listed and alive, and
 * SweepDeadServersAsync runs the same script for the connections of servers that stopped beating.
 * RestoreAsync rebuilds this server's entries from the sessions in memory.
 */
using StackExchange.Redis;

namespace Afterwar.ChatServer;

/// <summary>
/// Presence shared by the servers on one Redis, under "afterwar:": "conns:" + user (the user's connections on any
/// server), "conn:" + id (its user and channels), "status:" + user, "friends:" + user, and per server its connections
/// and a heartbeat key that lapses when the server dies, so another server can clear what it left behind.
/// While Redis is away every command is skipped; <see cref="RestoreAsync"/> writes this server's part back.
/// </summary>
public sealed class RedisPresenceStore(RedisLink redis, ChatSessions sessions) : IPresenceStore
{
    /// <summary>
    /// BeatAsync has to run more often than this, or the other servers take this one for dead and
    /// sweep its connections.
    /// </summary>
    public static readonly TimeSpan HeartbeatLife = TimeSpan.FromSeconds(6);
    static readonly TimeSpan FriendsLife = TimeSpan.FromDays(30);

    /// <summary>
    /// KEYS are the user's connections, the server's connections, the connection's hash and the
    /// user's status, in that order. Redis runs a script as one step, so when two servers drop a
    /// user's last two connections at once, one gets 1 and the other 0, and just one reports the
    /// user offline.
    /// </summary>
    const string DisconnectScript = """
        redis.call('SREM', KEYS[1], ARGV[1])
        redis.call('SREM', KEYS[2], ARGV[1])
        redis.call('DEL', KEYS[3])
        local left = redis.call('SCARD', KEYS[1])
        if left == 0 then redis.call('DEL', KEYS[4]) end
        return left
        """;

    public Task ConnectAsync(ChatSession session) => redis.TryAsync(db => Register(db, session, redis.ServerId));

    public async Task<bool> DisconnectAsync(ChatSession session)
    {
        long left = await redis.TryAsync(async db => (long)await db.ScriptEvaluateAsync(DisconnectScript,
            [Connections(session.UserId), ServerConnections(redis.ServerId), Connection(session.ConnectionId), Status(session.UserId)],
            [session.ConnectionId]), -1L);
        // A set's size is never negative, so -1 can only be the fallback. The local answer needs
        // the session to be out of sessions already; otherwise it finds itself and the user seems
        // still online.
        return left == -1 ? !sessions.OfUser(session.UserId).Any() : left == 0;
    }

    /// <summary>
    /// The sweep splits this field on the same newline, so a channel name must not contain one.
    /// </summary>
    public Task SaveChannelsAsync(ChatSession session) =>
        redis.TryAsync(db => db.HashSetAsync(Connection(session.ConnectionId), "channels", string.Join('\n', session.Channels)));

    /// <summary>While Redis is away only this server's own players count: nothing reaches the others anyway.</summary>
    public async Task<bool> IsOnlineAsync(string user)
    {
        long count = await redis.TryAsync(db => db.SetLengthAsync(Connections(user)), -1L);
        return count == -1 ? sessions.OfUser(user).Any() : count > 0;
    }

    public Task SetStatusAsync(string user, int status, string message) => redis.TryAsync(db => WriteStatus(db, user, status, message));

    public async Task<IReadOnlyList<FriendStatus>> StatusesAsync(IReadOnlyList<string> users)
    {
        var found = await redis.TryAsync(async db =>
        {
            // The reads are sent together rather than one after another, and WhenAll keeps the
            // results in the order of users. A user without a status key comes back with null
            // fields and is dropped below.
            var entries = await Task.WhenAll(users.Select(async u => (user: u, fields: await db.HashGetAsync(Status(u), ["status", "message"]))));
            return entries.Where(e => !e.fields[0].IsNull)
                .Select(e => new FriendStatus(e.user, (int)e.fields[0], e.fields[1].IsNull ? null : (string)e.fields[1]))
                .ToList();
        }, null);
        // Null means Redis failed; an empty list is a real answer and is kept.
        return found ?? LocalStatuses(users);
    }

    public Task SetFriendsAsync(string user, string[] friends) => redis.TryAsync(async db =>
    {
        var key = Friends(user);
        // The delete and the add run as one transaction, so no reader sees the list half replaced.
        // An empty list only deletes the key, since a set add needs a member. The queued tasks
        // finish only once ExecuteAsync runs, so awaiting them before it would hang.
        var transaction = db.CreateTransaction();
        _ = transaction.KeyDeleteAsync(key);
        if (friends.Length > 0)
        {
            _ = transaction.SetAddAsync(key, friends.Select(f => (RedisValue)f).ToArray());
            _ = transaction.KeyExpireAsync(key, FriendsLife);
        }
        await transaction.ExecuteAsync();
    });

    public async Task<string[]> FriendsAsync(string user) =>
        await redis.TryAsync(async db => (await db.SetMembersAsync(Friends(user))).Select(v => (string)v).ToArray(), []);

    /// <summary>Tells the other servers this one is alive.</summary>
    public Task BeatAsync() => redis.TryAsync(async db =>
    {
        // The heartbeat is written before the server is listed, because a listed server without
        // one looks dead to a sweep.
        await db.StringSetAsync(Heartbeat(redis.ServerId), 1, HeartbeatLife);
        await db.SetAddAsync(Servers, redis.ServerId);
    });

    /// <summary>Writes this server's connections, statuses and friends back after Redis has come back.</summary>
    public async Task RestoreAsync()
    {
        foreach (var session in sessions.All)
        {
            // Each session gets its own TryAsync, so a failed command skips the rest of that step
            // but not the sessions after it.
            await redis.TryAsync(async db =>
            {
                await Register(db, session, redis.ServerId);
                await db.HashSetAsync(Connection(session.ConnectionId), "channels", string.Join('\n', session.Channels));
                if (session.TryGetStatus(out int status, out string message)) await WriteStatus(db, session.UserId, status, message);
            });
            await SetFriendsAsync(session.UserId, session.Friends);
        }
    }

    /// <summary>
    /// Clears the connections of servers whose heartbeat has lapsed (one server does each, under a lock) and returns
    /// them, so their channels and watchers can be told.
    /// </summary>
    public async Task<List<GoneConnection>> SweepDeadServersAsync()
    {
        // Declared outside the command, so connections cleared before a Redis failure are still
        // returned.
        var gone = new List<GoneConnection>();
        await redis.TryAsync(async db =>
        {
            foreach (var server in await db.SetMembersAsync(Servers))
            {
                if (server == redis.ServerId || await db.KeyExistsAsync(Heartbeat(server))) continue;
                // The key is set only if absent, so a server that finds it held moves on. It is
                // not deleted here but expires after 30 seconds, after which an interrupted sweep
                // can be taken up again.
                if (!await db.StringSetAsync(RedisLink.Prefix + "sweep:" + server, redis.ServerId, TimeSpan.FromSeconds(30), When.NotExists)) continue;
                foreach (var connectionId in await db.SetMembersAsync(ServerConnections(server)))
                {
                    var fields = await db.HashGetAsync(Connection(connectionId), ["user", "channels"]);
                    // Without the hash the user is unknown, so there is nobody to report.
                    if (fields[0].IsNull) continue;
                    string user = fields[0];
                    long left = (long)await db.ScriptEvaluateAsync(DisconnectScript,
                        [Connections(user), ServerConnections(server), Connection(connectionId), Status(user)], [connectionId]);
                    string channels = fields[1];
                    // A missing or empty field means no channels; splitting an empty string would
                    // give one channel with an empty name.
                    gone.Add(new GoneConnection(user, string.IsNullOrEmpty(channels) ? [] : channels.Split('\n'), left == 0));
                }
                // The server is unlisted last, so a failure earlier in the loop leaves it for a
                // later sweep to find.
                await db.KeyDeleteAsync(ServerConnections(server));
                await db.SetRemoveAsync(Servers, server);
            }
        });
        return gone;
    }

    /// <summary>
    /// Sessions without a status are dropped before DistinctBy, so a user's second connection still
    /// counts when the first has set none.
    /// </summary>
    IReadOnlyList<FriendStatus> LocalStatuses(IReadOnlyList<string> users) =>
        sessions.All.Where(s => users.Contains(s.UserId))
            .Select(s => s.TryGetStatus(out int status, out string message) ? new FriendStatus(s.UserId, status, message) : null)
            .Where(s => s != null)
            .DistinctBy(s => s.User)
            .ToList();

    static async Task Register(IDatabase db, ChatSession session, string server)
    {
        // Sets just these two fields, leaving a saved "channels" field alone. The hash comes
        // before the sets, so a sweep that finds the id there can also find its user.
        await db.HashSetAsync(Connection(session.ConnectionId), [new HashEntry("user", session.UserId), new HashEntry("server", server)]);
        await db.SetAddAsync(Connections(session.UserId), session.ConnectionId);
        await db.SetAddAsync(ServerConnections(server), session.ConnectionId);
    }

    static Task WriteStatus(IDatabase db, string user, int status, string message)
    {
        var key = Status(user);
        var transaction = db.CreateTransaction();
        // Deleting first removes an old "message" field, which would otherwise survive a new
        // status that has none.
        _ = transaction.KeyDeleteAsync(key);
        _ = transaction.HashSetAsync(key, message == null
            ? [new HashEntry("status", status)]
            : [new HashEntry("status", status), new HashEntry("message", message)]);
        return transaction.ExecuteAsync();
    }

    static RedisKey Connections(string user) => RedisLink.Prefix + "conns:" + user;
    static RedisKey Connection(string connectionId) => RedisLink.Prefix + "conn:" + connectionId;
    static RedisKey Status(string user) => RedisLink.Prefix + "status:" + user;
    static RedisKey Friends(string user) => RedisLink.Prefix + "friends:" + user;
    static RedisKey ServerConnections(string server) => RedisLink.Prefix + "server:" + server + ":conns";
    static RedisKey Heartbeat(string server) => RedisLink.Prefix + "server:" + server + ":alive";
    static readonly RedisKey Servers = RedisLink.Prefix + "servers";
}
