namespace Afterwar.ChatServer;

/// <summary>An online user's last status; <see cref="Message"/> is null when it came without one.</summary>
public sealed record FriendStatus(string User, int Status, string Message);
