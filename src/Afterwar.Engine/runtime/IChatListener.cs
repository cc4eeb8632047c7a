namespace Afterwar.Platform;

/// <summary>What the chat service tells a client, delivered from inside <see cref="IChatClient.Service"/>.</summary>
public interface IChatListener
{
    void OnConnected();
    /// <summary>The session has ended: the game disconnected, or the service refused the sign-in.</summary>
    void OnDisconnected();
    /// <summary>Lines of a channel in the order the service took them; the sender is the service's own stamp.</summary>
    void OnGetMessages(string channel, string[] senders, string[] messages);
    /// <summary>
    /// A private message to this user, or the echo of one this user sent (then the sender is this user): the echo
    /// says the service took it for an online target.
    /// </summary>
    void OnPrivateMessage(string sender, string message);
    void OnSubscribed(string[] channels);
    void OnUnsubscribed(string[] channels);
    void OnUserSubscribed(string channel, string user);
    void OnUserUnsubscribed(string channel, string user);
    /// <summary>A friend's status changed; a friend who went away comes as status 4 without a message.</summary>
    void OnStatusUpdate(string user, int status, bool gotMessage, string message);
    /// <summary>The service refused a call; the connection lives on unless the refusal was of the sign-in.</summary>
    void OnRefused(ChatRefusal refusal);
}
