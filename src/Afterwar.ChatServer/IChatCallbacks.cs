namespace Afterwar.ChatServer;

/// <summary>What the server calls on its clients; the method names are the wire names.</summary>
public interface IChatCallbacks
{
    /// <summary>Lines of a channel, each sender stamped by the server from the connection that sent it.</summary>
    Task ChannelMessages(string channel, string[] senders, string[] messages);
    /// <summary>A private message, to its target and as an echo to its sender; one to a user offline is refused instead.</summary>
    Task PrivateMessage(string sender, string target, string message);
    Task Subscribed(string[] channels);
    Task Unsubscribed(string[] channels);
    Task UserSubscribed(string channel, string user);
    Task UserUnsubscribed(string channel, string user);
    /// <summary>A watched user's status; one who went away comes as 4 without a message.</summary>
    Task StatusUpdate(string user, int status, bool gotMessage, string message);
    /// <summary>A call was refused, with one of <see cref="ChatRefusals"/>.</summary>
    Task Refused(string reason);
}
