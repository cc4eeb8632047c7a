namespace Afterwar.ChatServer;

/// <summary>The SignalR groups the server delivers through: a channel's members, a user's connections, a user's watchers.</summary>
public static class ChatGroups
{
    public static string Channel(string channel) => "channel:" + channel;
    public static string User(string user) => "user:" + user;
    public static string Watchers(string user) => "watch:" + user;
}
