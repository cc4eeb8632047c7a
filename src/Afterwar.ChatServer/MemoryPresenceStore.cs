/*
 * Keeps presence in dictionaries keyed by user id, all guarded by one lock, and answers with
 * completed tasks. A user counts as online exactly while they have an entry in connections: the
 * first connect creates it, and the disconnect that empties it removes it along with the user's
 * status and friends.
 */
namespace Afterwar.ChatServer;

/// <summary>Presence of a server that runs alone: it knows every connection there is.</summary>
public sealed class MemoryPresenceStore : IPresenceStore
{
    readonly object gate = new();
    readonly Dictionary<string, HashSet<string>> connections = new();
    readonly Dictionary<string, FriendStatus> statuses = new();
    readonly Dictionary<string, string[]> friends = new();

    public Task ConnectAsync(ChatSession session)
    {
        lock (gate)
        {
            if (!connections.TryGetValue(session.UserId, out var set)) connections[session.UserId] = set = new();
            set.Add(session.ConnectionId);
        }
        return Task.CompletedTask;
    }

    public Task<bool> DisconnectAsync(ChatSession session)
    {
        lock (gate)
        {
            // The order matters: the id is removed before the count is read. With two connections,
            // the first disconnect leaves one and gives false, the second gives true; an unknown
            // user or a repeated disconnect gives false.
            if (!connections.TryGetValue(session.UserId, out var set) || !set.Remove(session.ConnectionId) || set.Count > 0)
                return Task.FromResult(false);
            connections.Remove(session.UserId);
            statuses.Remove(session.UserId);
            friends.Remove(session.UserId);
            return Task.FromResult(true);
        }
    }

    public Task SaveChannelsAsync(ChatSession session) => Task.CompletedTask;

    public Task<bool> IsOnlineAsync(string user)
    {
        lock (gate) return Task.FromResult(connections.ContainsKey(user));
    }

    public Task SetStatusAsync(string user, int status, string message)
    {
        lock (gate) statuses[user] = new FriendStatus(user, status, message);
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<FriendStatus>> StatusesAsync(IReadOnlyList<string> users)
    {
        lock (gate)
        {
            // ToList runs the query while the lock is held; left lazy, it would read the
            // dictionaries after the lock was released.
            IReadOnlyList<FriendStatus> found = users
                .Where(u => connections.ContainsKey(u))
                .Select(u => statuses.GetValueOrDefault(u))
                .Where(s => s != null)
                .ToList();
            return Task.FromResult(found);
        }
    }

    public Task SetFriendsAsync(string user, string[] list)
    {
        lock (gate) friends[user] = list;
        return Task.CompletedTask;
    }

    public Task<string[]> FriendsAsync(string user)
    {
        lock (gate) return Task.FromResult(friends.GetValueOrDefault(user, []));
    }
}
