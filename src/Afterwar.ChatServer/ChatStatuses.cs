namespace Afterwar.ChatServer;

/// <summary>The status numbers players exchange; the server itself only ever sends <see cref="Offline"/>.</summary>
public static class ChatStatuses
{
    /// <summary>Sent for a user whose last connection has gone, without a message.</summary>
    public const int Offline = 4;
}
