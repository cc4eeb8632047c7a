namespace Afterwar.ChatServer;

/// <summary>Who is online (on any server), in which channels, with which status, and whom each user watches.</summary>
public interface IPresenceStore
{
    Task ConnectAsync(ChatSession session);
    /// <summary>Forgets the connection; true when it was its user's last one, so the user is now offline.</summary>
    Task<bool> DisconnectAsync(ChatSession session);
    Task SaveChannelsAsync(ChatSession session);
    /// <summary>True while the user has a connection on any server.</summary>
    Task<bool> IsOnlineAsync(string user);
    Task SetStatusAsync(string user, int status, string message);
    /// <summary>The statuses of those of <paramref name="users"/> who are online and have set one.</summary>
    Task<IReadOnlyList<FriendStatus>> StatusesAsync(IReadOnlyList<string> users);
    Task SetFriendsAsync(string user, string[] friends);
    Task<string[]> FriendsAsync(string user);
}
