using Microsoft.AspNetCore.SignalR;

namespace Afterwar.ChatServer;

/// <summary>
/// Sends to a group through the hub's lifetime manager (the Redis backplane when scaled out). When Redis is away the
/// send fails, and the server delivers to its own connections of that group instead: players on one server go on
/// talking while the servers cannot reach each other.
/// </summary>
public sealed class ChatDelivery(IHubContext<ChatHub, IChatCallbacks> hub, ChatSessions sessions, ILogger<ChatDelivery> log)
{
    public Task ToChannel(string channel, Func<IChatCallbacks, Task> send, string exceptConnection = null) =>
        Deliver(exceptConnection == null
                ? hub.Clients.Group(ChatGroups.Channel(channel))
                : hub.Clients.GroupExcept(ChatGroups.Channel(channel), exceptConnection),
            () => sessions.InChannel(channel).Where(id => id != exceptConnection), send);

    public Task ToUser(string user, Func<IChatCallbacks, Task> send) =>
        Deliver(hub.Clients.Group(ChatGroups.User(user)), () => sessions.OfUser(user), send);

    public Task ToWatchers(string user, Func<IChatCallbacks, Task> send) =>
        Deliver(hub.Clients.Group(ChatGroups.Watchers(user)), () => sessions.Watching(user), send);

    /// <summary>
    /// Puts a connection into a group. While Redis is away the backplane cannot subscribe to the group: the
    /// connection is marked and joined again once Redis is back.
    /// </summary>
    public async Task Join(ChatSession session, string group)
    {
        try
        {
            await hub.Groups.AddToGroupAsync(session.ConnectionId, group);
        }
        catch (Exception e) when (e is StackExchange.Redis.RedisException or TimeoutException)
        {
            log.LogDebug(e, "The backplane could not join {Group}", group);
            session.NeedsRejoin = true;
        }
    }

    public async Task Leave(ChatSession session, string group)
    {
        try
        {
            await hub.Groups.RemoveFromGroupAsync(session.ConnectionId, group);
        }
        catch (Exception e) when (e is StackExchange.Redis.RedisException or TimeoutException)
        {
            log.LogDebug(e, "The backplane could not leave {Group}", group);
            session.NeedsRejoin = true;
        }
    }

    /// <summary>Joins again every group of a connection whose joins failed while Redis was away.</summary>
    public async Task RejoinAsync(ChatSession session)
    {
        if (!session.NeedsRejoin) return;
        session.NeedsRejoin = false;
        foreach (string group in session.Groups)
        {
            await Leave(session, group);
            await Join(session, group);
        }
    }

    async Task Deliver(IChatCallbacks group, Func<IEnumerable<string>> localConnections, Func<IChatCallbacks, Task> send)
    {
        try
        {
            await send(group);
        }
        catch (Exception e) when (e is StackExchange.Redis.RedisException or TimeoutException)
        {
            log.LogDebug(e, "The backplane could not take a message; delivering on this server only");
            foreach (string id in localConnections())
                await send(hub.Clients.Client(id));
        }
    }
}
