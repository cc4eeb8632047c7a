using System.Security.Cryptography;
using System.Text;

namespace Afterwar.ChatServer;

/// <summary>
/// A client's secret is 32 random bytes it keeps to itself; the server stores only a SHA-256 of it. A plain hash is
/// enough here: the secret is random, so there is nothing to guess that a slow hash would protect.
/// </summary>
public static class ChatSecrets
{
    public const int MinLength = 16;
    public const int MaxLength = 256;

    public static bool IsValid(string secret) => secret is { Length: >= MinLength and <= MaxLength };

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool SameHash(byte[] a, byte[] b) => CryptographicOperations.FixedTimeEquals(a, b);
}
