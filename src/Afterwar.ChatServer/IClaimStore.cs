namespace Afterwar.ChatServer;

/// <summary>Who owns which user id: the first secret that signs in with an id keeps it.</summary>
public interface IClaimStore
{
    /// <summary>Claims <paramref name="userId"/> for the secret whose hash is given, or checks it against the claim.</summary>
    Task<ClaimResult> ClaimAsync(string userId, byte[] secretHash);
}
