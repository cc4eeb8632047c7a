namespace Afterwar.Chat.Tests;

/// <summary>Keeps every callback in order; channel batches are kept one line a message.</summary>
public sealed class RecordingListener : IChatListener
{
    public List<ChatEvent> Events { get; } = new();

    public IEnumerable<ChatEvent> Of(string kind) => Events.Where(e => e.Kind == kind);

    void Add(string kind, string a = null, string b = null, int number = 0, bool flag = false) =>
        Events.Add(new ChatEvent(kind, a, b, number, flag, Environment.CurrentManagedThreadId));

    public void OnConnected() => Add("connected");
    public void OnDisconnected() => Add("disconnected");

    public void OnGetMessages(string channel, string[] senders, string[] messages)
    {
        for (int i = 0; i < senders.Length; i++) Add("line:" + channel, senders[i], messages[i]);
    }

    public void OnPrivateMessage(string sender, string message) => Add("private", sender, message);
    public void OnSubscribed(string[] channels) => Add("subscribed", string.Join(",", channels));
    public void OnUnsubscribed(string[] channels) => Add("unsubscribed", string.Join(",", channels));
    public void OnUserSubscribed(string channel, string user) => Add("joined", channel, user);
    public void OnUserUnsubscribed(string channel, string user) => Add("left", channel, user);
    public void OnStatusUpdate(string user, int status, bool gotMessage, string message) => Add("status", user, message, status, gotMessage);
    public void OnRefused(ChatRefusal refusal) => Add("refused", refusal.ToString());
}
