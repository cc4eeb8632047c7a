/*
 * Carries out chat calls directly on state the clients share through the network, while the
 * resulting callbacks wait in the inbox of each client they concern. Connect must succeed first:
 * it sets CanChat, which both opens the other calls and makes the network's lookups return this
 * client. A listener is called only from its own client's Service, so a test must service each
 * client whose callbacks it wants to see.
 */
namespace Afterwar.Platform;

/// <summary>One client of a <see cref="MemoryChatNetwork"/>; what it hears waits for <see cref="Service"/>.</summary>
public sealed class MemoryChatClient : IChatClient
{
    readonly MemoryChatNetwork network;
    readonly IChatListener listener;
    readonly Queue<Action<IChatListener>> inbox = new();

    internal MemoryChatClient(MemoryChatNetwork network, IChatListener listener)
    {
        this.network = network;
        this.listener = listener;
    }

    public bool CanChat { get; private set; }
    public string UserId { get; private set; }
    public HashSet<string> Channels { get; } = new();
    public string[] Friends { get; private set; } = [];
    /// <summary>The last status this client set, or null.</summary>
    public (int number, string message)? Status { get; private set; }

    public void Connect(string appId, string appVersion, string userId)
    {
        if (appId != network.AppId || appVersion != network.AppVersion)
        {
            Hear(l => l.OnRefused(appId != network.AppId ? ChatRefusal.WrongApplication : ChatRefusal.WrongVersion));
            Hear(l => l.OnDisconnected());
            return;
        }
        UserId = userId;
        CanChat = true;
        Hear(l => l.OnConnected());
    }

    /// <summary>
    /// The queue is checked again after each callback, so one that a listener causes for itself
    /// while being served runs in this same call.
    /// </summary>
    public void Service()
    {
        while (inbox.TryDequeue(out var callback)) callback(listener);
    }

    public void Subscribe(string[] channels)
    {
        if (!CanChat) return;
        // Add returns false for a channel already held, so a repeat is not announced again. The
        // filter is lazy: each channel is joined just before its members are looked up, which is
        // why this client must be left out.
        foreach (string channel in channels.Where(Channels.Add))
            foreach (var other in network.InChannel(channel).Where(c => c != this))
                other.Hear(l => l.OnUserSubscribed(channel, UserId));
        Hear(l => l.OnSubscribed(channels));
    }

    public void Unsubscribe(string[] channels)
    {
        if (!CanChat) return;
        foreach (string channel in channels.Where(Channels.Remove))
            foreach (var other in network.InChannel(channel))
                other.Hear(l => l.OnUserUnsubscribed(channel, UserId));
        Hear(l => l.OnUnsubscribed(channels));
    }

    public void PublishMessage(string channel, string message)
    {
        if (!CanChat) return;
        if (!Channels.Contains(channel))
        {
            Hear(l => l.OnRefused(ChatRefusal.NotSubscribed));
            return;
        }
        string sender = UserId;
        foreach (var member in network.InChannel(channel)) member.Hear(l => l.OnGetMessages(channel, [sender], [message]));
    }

    public void SendPrivateMessage(string target, string message)
    {
        if (!CanChat) return;
        string sender = UserId;
        if (!network.OfUser(target).Any())
        {
            Hear(l => l.OnRefused(ChatRefusal.UserOffline));
            return;
        }
        // Distinct keeps a message to oneself from arriving twice. With one client of the target
        // and two of the sender, three clients hear it.
        var hearers = network.OfUser(target).Concat(network.OfUser(sender)).Distinct();
        foreach (var client in hearers) client.Hear(l => l.OnPrivateMessage(sender, message));
    }

    public void SetOnlineStatus(int status, string message)
    {
        if (!CanChat) return;
        Status = (status, message);
        string user = UserId;
        foreach (var watcher in network.Watching(user)) watcher.Hear(l => l.OnStatusUpdate(user, status, message != null, message));
    }

    public void AddFriends(string[] friends)
    {
        if (!CanChat || friends == null) return;
        // Replaces the earlier list instead of adding to it.
        Friends = friends.Where(f => !string.IsNullOrEmpty(f)).Distinct().ToArray();
        // A friend online with two clients is reported once, from the earliest created one that
        // has a status.
        foreach (var friend in network.Online.Where(c => Friends.Contains(c.UserId) && c.Status != null).DistinctBy(c => c.UserId))
        {
            var (status, message) = friend.Status.Value;
            Hear(l => l.OnStatusUpdate(friend.UserId, status, message != null, message));
        }
    }

    public void Disconnect()
    {
        if (!CanChat) return;
        // Cleared before the lookups below so that they skip this client: it gets no notice of its
        // own leaving, and OfUser finds only other clients of the same user. Status 4 goes out
        // only if none remains.
        CanChat = false;
        string user = UserId;
        foreach (string channel in Channels)
            foreach (var other in network.InChannel(channel))
                other.Hear(l => l.OnUserUnsubscribed(channel, user));
        Channels.Clear();
        if (!network.OfUser(user).Any())
            foreach (var watcher in network.Watching(user)) watcher.Hear(l => l.OnStatusUpdate(user, 4, false, null));
        Hear(l => l.OnDisconnected());
    }

    public void Dispose() => Disconnect();

    void Hear(Action<IChatListener> callback) => inbox.Enqueue(callback);
}
