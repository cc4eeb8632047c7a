using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace Afterwar.Chat;

/// <summary>
/// The secret that claims the player's chat id on the server: 32 random bytes made on the first connection and kept
/// in "chat.secret" in the player's data folder, a file only its owner can read or write. Another player who takes
/// the same id has no secret for it and is refused.
/// </summary>
public static class ChatSecret
{
    public const string FileName = "chat.secret";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static string LoadOrCreate(string dataFolder, ILogger log)
    {
        Directory.CreateDirectory(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(path) != OwnerOnly) File.SetUnixFileMode(path, OwnerOnly);
            string kept = File.ReadAllText(path).Trim();
            if (kept.Length >= 40) return kept;
            log?.LogWarning("The chat secret in {Path} is damaged; a new one is made, and ids claimed with the old one are lost", path);
            File.Delete(path);
        }
        string secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using (var writer = new StreamWriter(path, options)) writer.Write(secret);
        return secret;
    }
}
