/*
 * Holds the sessions in a concurrent dictionary, so hub calls and background readers share it
 * without a lock. The lookups snapshot the sessions when called, but test each one only as the
 * caller enumerates the result.
 */
using System.Collections.Concurrent;

namespace Afterwar.ChatServer;

/// <summary>The signed-in connections of this server, by connection id.</summary>
public sealed class ChatSessions
{
    readonly ConcurrentDictionary<string, ChatSession> sessions = new();

    public int Count => sessions.Count;
    public ICollection<ChatSession> All => sessions.Values;

    public void Add(ChatSession session) => sessions[session.ConnectionId] = session;

    /// <summary>
    /// Gives null for an id that is not held, as on a second removal.
    /// </summary>
    public ChatSession Remove(string connectionId) => sessions.TryRemove(connectionId, out var session) ? session : null;

    public IEnumerable<string> InChannel(string channel) =>
        sessions.Values.Where(s => s.InChannel(channel)).Select(s => s.ConnectionId);

    public IEnumerable<string> OfUser(string user) =>
        sessions.Values.Where(s => s.UserId == user).Select(s => s.ConnectionId);

    public IEnumerable<string> Watching(string user) =>
        sessions.Values.Where(s => s.Watches(user)).Select(s => s.ConnectionId);
}
