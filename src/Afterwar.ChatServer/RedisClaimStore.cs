using System.Collections.Concurrent;
using StackExchange.Redis;

namespace Afterwar.ChatServer;

/// <summary>
/// The claims of servers that share Redis ("afterwar:claim:" + id holds the hash). Each server remembers the claims it
/// has checked: when Redis comes back emptied (a restart without persistence) it writes them again, never over
/// another, so no player loses an id to whoever signs in first after the outage.
/// </summary>
public sealed class RedisClaimStore(RedisLink redis) : IClaimStore
{
    readonly ConcurrentDictionary<string, byte[]> known = new();

    public async Task<ClaimResult> ClaimAsync(string userId, byte[] secretHash)
    {
        byte[] stored;
        try
        {
            var db = redis.Database;
            var key = Key(userId);
            await db.StringSetAsync(key, secretHash, when: When.NotExists);
            stored = await db.StringGetAsync(key);
        }
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            if (!known.TryGetValue(userId, out stored)) return ClaimResult.Unavailable;
        }
        if (stored == null) return ClaimResult.Unavailable;
        if (!ChatSecrets.SameHash(stored, secretHash)) return ClaimResult.Taken;
        known[userId] = stored;
        return ClaimResult.Granted;
    }

    /// <summary>Writes back the claims this server knows, after Redis has come back.</summary>
    public async Task RestoreAsync()
    {
        foreach (var (userId, hash) in known)
            await redis.TryAsync(db => db.StringSetAsync(Key(userId), hash, when: When.NotExists));
    }

    static RedisKey Key(string userId) => RedisLink.Prefix + "claim:" + userId;
}
