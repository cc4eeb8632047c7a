namespace Afterwar.ChatServer;

public enum ClaimResult
{
    /// <summary>The id was free and is now this secret's, or it was already this secret's.</summary>
    Granted,
    /// <summary>The id belongs to another secret.</summary>
    Taken,
    /// <summary>The store that holds the claims cannot be reached.</summary>
    Unavailable,
}
