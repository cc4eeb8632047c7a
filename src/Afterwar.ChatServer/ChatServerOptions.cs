namespace Afterwar.ChatServer;

/// <summary>The "Chat" section of the server's configuration: who may sign in, the bounds, where state is kept.</summary>
public sealed class ChatServerOptions
{
    public const string Section = "Chat";

    /// <summary>The application id every client must name.</summary>
    public string AppId { get; set; } = "afterwar";
    /// <summary>The network version every client must name; players on another version are refused.</summary>
    public string AppVersion { get; set; } = "91_2.41";
    /// <summary>Where the claims file lives when no Redis is set; empty: the user's data folder.</summary>
    public string DataFolder { get; set; } = "";
    /// <summary>A StackExchange.Redis configuration string ("127.0.0.1:6379"); set it to run several servers.</summary>
    public string Redis { get; set; } = "";
    public int MaxTextLength { get; set; } = 500;
    /// <summary>The token bucket of each connection: calls refilled per second, and the most it holds.</summary>
    public int MessagesPerSecond { get; set; } = 10;
    public int MessageBurst { get; set; } = 20;
    public int MaxChannels { get; set; } = 10;
    public int MaxFriends { get; set; } = 50;
    public int MaxIdLength { get; set; } = 64;
    /// <summary>How long a channel's line waits for others to go out with it; 0 sends at once.</summary>
    public int BatchMilliseconds { get; set; } = 2;
    /// <summary>
    /// Runs the hub's work on the socket threads instead of handing every read to the thread pool: far shorter
    /// delivery times on a busy machine. Sound because nothing in the hub blocks a thread.
    /// </summary>
    public bool InlineSockets { get; set; } = true;
    /// <summary>A connection that has not signed in after this long is closed.</summary>
    public int SignInSeconds { get; set; } = 10;

    public bool ScaleOut => !string.IsNullOrWhiteSpace(Redis);

    public string ResolvedDataFolder()
    {
        if (!string.IsNullOrWhiteSpace(DataFolder)) return DataFolder;
        string home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = OperatingSystem.IsWindows()
                ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(home, "afterwar-chat-server");
    }
}
