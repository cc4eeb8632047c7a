using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;

namespace Afterwar.ChatServer;

/// <summary>
/// One signed-in connection on this server: its user, its token bucket and what it has joined. Its hub calls come
/// one at a time; the lock is for the readers on other threads (restoring Redis, delivering while Redis is away).
/// </summary>
public sealed class ChatSession : IDisposable
{
    readonly object gate = new();
    readonly HashSet<string> channels = new();
    string[] friends = [];
    int status;
    string statusMessage;
    bool hasStatus;

    public ChatSession(HubCallerContext connection, string userId, ChatServerOptions options)
    {
        Connection = connection;
        UserId = userId;
        Calls = new TokenBucketRateLimiter(new TokenBucketRateLimiterOptions
        {
            TokenLimit = options.MessageBurst,
            TokensPerPeriod = options.MessagesPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        });
    }

    public HubCallerContext Connection { get; }
    public string ConnectionId => Connection.ConnectionId;
    public string UserId { get; }
    public TokenBucketRateLimiter Calls { get; }

    public string[] Channels
    {
        get { lock (gate) return channels.ToArray(); }
    }

    public bool InChannel(string channel)
    {
        lock (gate) return channels.Contains(channel);
    }

    public int ChannelCount
    {
        get { lock (gate) return channels.Count; }
    }

    public void Join(string channel)
    {
        lock (gate) channels.Add(channel);
    }

    public bool Leave(string channel)
    {
        lock (gate) return channels.Remove(channel);
    }

    public string[] Friends
    {
        get { lock (gate) return friends; }
        set { lock (gate) friends = value; }
    }

    public bool Watches(string user)
    {
        lock (gate) return friends.Contains(user);
    }

    public void SetStatus(int number, string message)
    {
        lock (gate) (status, statusMessage, hasStatus) = (number, message, true);
    }

    /// <summary>The last status this connection set, if any.</summary>
    public bool TryGetStatus(out int number, out string message)
    {
        lock (gate)
        {
            (number, message) = (status, statusMessage);
            return hasStatus;
        }
    }

    /// <summary>A group join or leave failed while Redis was away; see <see cref="ChatDelivery.RejoinAsync"/>.</summary>
    public bool NeedsRejoin { get; set; }

    /// <summary>Every group the connection belongs in: its user's, its channels', its friends' watchers.</summary>
    public IEnumerable<string> Groups =>
        Channels.Select(ChatGroups.Channel).Concat(Friends.Select(ChatGroups.Watchers)).Prepend(ChatGroups.User(UserId));

    public void Dispose() => Calls.Dispose();
}
