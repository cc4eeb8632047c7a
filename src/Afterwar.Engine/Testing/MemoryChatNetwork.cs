namespace Afterwar.Platform;

/// <summary>
/// The chat service in memory, for tests: clients made here meet in channels, private messages and friends'
/// statuses the way they do on the real server (senders stamped with the client's own id, echoes to the sender,
/// a friend who leaves comes as status 4 without a message), and each hears only inside its own
/// <see cref="IChatClient.Service"/>.
/// </summary>
public sealed class MemoryChatNetwork
{
    public const string DefaultAppId = "afterwar";
    public const string DefaultAppVersion = "91_2.41";

    readonly List<MemoryChatClient> clients = new();

    public string AppId { get; set; } = DefaultAppId;
    public string AppVersion { get; set; } = DefaultAppVersion;

    public MemoryChatClient CreateClient(IChatListener listener)
    {
        var client = new MemoryChatClient(this, listener);
        clients.Add(client);
        return client;
    }

    internal IEnumerable<MemoryChatClient> Online => clients.Where(c => c.CanChat);

    internal IEnumerable<MemoryChatClient> InChannel(string channel) => Online.Where(c => c.Channels.Contains(channel));

    internal IEnumerable<MemoryChatClient> OfUser(string user) => Online.Where(c => c.UserId == user);

    internal IEnumerable<MemoryChatClient> Watching(string user) => Online.Where(c => c.Friends.Contains(user));
}
