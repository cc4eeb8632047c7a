using Afterwar.Platform;

namespace Afterwar.Tests;

/// <summary>Another player on the chat (in memory, or as the listener of a client made elsewhere), who records what reaches them.</summary>
public sealed class ChatPeer : IChatListener
{
    public readonly MemoryChatClient client;
    public readonly List<string> channelLines = new();
    public readonly List<(string sender, string message)> privates = new();
    public readonly List<ChatRefusal> refusals = new();

    readonly string user;

    /// <summary>A listener alone, for a client made elsewhere.</summary>
    public ChatPeer(string user) => this.user = user;

    public ChatPeer(MemoryChatNetwork network, string user, params string[] friends)
    {
        this.user = user;
        client = network.CreateClient(this);
        client.Connect(MemoryChatNetwork.DefaultAppId, MemoryChatNetwork.DefaultAppVersion, user);
        if (friends.Length > 0) client.AddFriends(friends);
        client.Service();
    }

    public void Hear() => client.Service();

    public void OnConnected() { }
    public void OnDisconnected() { }
    public void OnGetMessages(string channel, string[] senders, string[] messages) =>
        channelLines.AddRange(senders.Zip(messages, (s, m) => s + ": " + m));
    /// <summary>What others sent; the echoes of the peer's own messages are left out.</summary>
    public void OnPrivateMessage(string sender, string message)
    {
        if (sender != user) privates.Add((sender, message));
    }
    public void OnSubscribed(string[] channels) { }
    public void OnUnsubscribed(string[] channels) { }
    public void OnUserSubscribed(string channel, string user) { }
    public void OnUserUnsubscribed(string channel, string user) { }
    public void OnStatusUpdate(string user, int status, bool gotMessage, string message) { }
    public void OnRefused(ChatRefusal refusal) => refusals.Add(refusal);
}
