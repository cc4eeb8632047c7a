using Microsoft.Extensions.Logging;

namespace Afterwar.Chat;

/// <summary>Where a chat client connects and where it keeps the player's secret.</summary>
public sealed class ChatClientOptions
{
    /// <summary>
    /// The chat servers, tried in turn on every reconnect ("http://127.0.0.1:5280/"); empty: a server started inside
    /// this process on a free port of 127.0.0.1.
    /// </summary>
    public IReadOnlyList<Uri> Servers { get; init; } = [];
    /// <summary>The player's data folder: the secret that owns the player's chat id lives here, readable only by the player.</summary>
    public string DataFolder { get; init; }
    public ILogger Log { get; init; }
    /// <summary>The wait before the second try of a lost connection, doubled on each further try up to <see cref="MaxRetryDelay"/>.</summary>
    public TimeSpan FirstRetryDelay { get; init; } = TimeSpan.FromSeconds(0.5);
    public TimeSpan MaxRetryDelay { get; init; } = TimeSpan.FromSeconds(10);
}
