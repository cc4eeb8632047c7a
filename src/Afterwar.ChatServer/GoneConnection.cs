namespace Afterwar.ChatServer;

/// <summary>A connection of a server that died: who it was, where it was, and whether its user is now offline.</summary>
public sealed record GoneConnection(string User, string[] Channels, bool UserOffline);
