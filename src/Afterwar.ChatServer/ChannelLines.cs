using System.Collections.Concurrent;

namespace Afterwar.ChatServer;

/// <summary>
/// Sends the lines of each channel in order and in batches: the first line to a channel waits
/// <see cref="ChatServerOptions.BatchMilliseconds"/> for others, and all go out in one
/// <see cref="IChatCallbacks.ChannelMessages"/>; lines that come while a batch is being sent make the next one.
/// A busy channel sends a few full messages instead of one per line, which is what keeps a server with a
/// thousand players quick; a line waits at most that long for company.
/// </summary>
public sealed class ChannelLines(ChatDelivery delivery, ChatServerOptions options, ILogger<ChannelLines> log)
{
    readonly ConcurrentDictionary<string, Pending> channels = new();

    public void Add(string channel, string sender, string message)
    {
        while (true)
        {
            var pending = channels.GetOrAdd(channel, _ => new Pending());
            lock (pending)
            {
                if (pending.Closed) continue;
                pending.Senders.Add(sender);
                pending.Messages.Add(message);
                if (pending.Sending) return;
                pending.Sending = true;
            }
            _ = SendAsync(channel, pending);
            return;
        }
    }

    async Task SendAsync(string channel, Pending pending)
    {
        while (true)
        {
            if (options.BatchMilliseconds > 0) await Task.Delay(options.BatchMilliseconds);
            string[] senders;
            string[] messages;
            lock (pending)
            {
                if (pending.Senders.Count == 0)
                {
                    // An idle channel keeps nothing: lines to it later start afresh.
                    pending.Closed = true;
                    channels.TryRemove(new KeyValuePair<string, Pending>(channel, pending));
                    return;
                }
                senders = pending.Senders.ToArray();
                messages = pending.Messages.ToArray();
                pending.Senders.Clear();
                pending.Messages.Clear();
            }
            try
            {
                await delivery.ToChannel(channel, c => c.ChannelMessages(channel, senders, messages));
            }
            catch (Exception e)
            {
                log.LogError(e, "Lines to {Channel} were lost", channel);
            }
        }
    }

    sealed class Pending
    {
        public readonly List<string> Senders = new();
        public readonly List<string> Messages = new();
        public bool Sending;
        public bool Closed;
    }
}
