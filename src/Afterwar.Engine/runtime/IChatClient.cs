namespace Afterwar.Platform;

/// <summary>
/// One player's connection to the chat service: public channels, private messages, own status and friends'
/// statuses. Every call returns at once; what the service answers arrives as callbacks on the
/// <see cref="IChatListener"/> the client was made with, and only from inside <see cref="Service"/>, on the thread
/// that calls it.
/// </summary>
public interface IChatClient : IDisposable
{
    /// <summary>True while the client is signed in and its calls reach the service.</summary>
    bool CanChat { get; }

    void Connect(string appId, string appVersion, string userId);
    /// <summary>Delivers every callback that has arrived since the last call; called once a frame.</summary>
    void Service();
    void Subscribe(string[] channels);
    void Unsubscribe(string[] channels);
    void PublishMessage(string channel, string message);
    void SendPrivateMessage(string target, string message);
    void SetOnlineStatus(int status, string message);
    /// <summary>The users whose status changes this player hears of: the whole list, empty entries ignored.</summary>
    void AddFriends(string[] friends);
    void Disconnect();
}
