using System.Collections.Concurrent;
using System.Threading.Channels;
using Afterwar.ChatServer;
using Afterwar.Platform;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Chat;

/// <summary>
/// The game's chat client over SignalR. A connection runs on the network's threads: what it hears is queued and
/// handed to the listener only inside <see cref="Service"/>, on the caller's thread; what the game sends is queued
/// in order and sent by the connection. A lost connection is tried again, on the next server of the list each time,
/// after a growing wait; once back it rejoins its channels, watches its friends and repeats its status, so the game
/// sees no gap but the lines that passed meanwhile. Nothing here throws into the game.
/// </summary>
public sealed class SignalRChatClient : IChatClient
{
    /// <summary>Calls kept while the connection is away; past this the oldest are dropped.</summary>
    const int OutboxSize = 4096;

    readonly IChatListener listener;
    readonly ChatClientOptions options;
    readonly ILogger log;
    readonly ConcurrentQueue<Action<IChatListener>> inbox = new();
    readonly SemaphoreSlim arrived = new(0);
    readonly Channel<Func<HubConnection, Task>> outbox = Channel.CreateBounded<Func<HubConnection, Task>>(
        new BoundedChannelOptions(OutboxSize) { FullMode = BoundedChannelFullMode.DropOldest, SingleReader = true });
    readonly CancellationTokenSource stopping = new();
    readonly object gate = new();
    readonly HashSet<string> channels = new();
    string[] friends;
    (int number, string message)? status;
    Task run;
    volatile bool signedIn;

    public SignalRChatClient(IChatListener listener, ChatClientOptions options)
    {
        this.listener = listener;
        this.options = options;
        log = options.Log ?? NullLogger.Instance;
    }

    public bool CanChat => signedIn;

    /// <summary>The server the client is connected to now, or null.</summary>
    public Uri Server { get; private set; }

    public void Connect(string appId, string appVersion, string userId)
    {
        if (run != null)
        {
            log.LogWarning("A chat client connects once; make a new one to connect again");
            return;
        }
        run = Task.Run(() => RunAsync(appId, appVersion, userId, stopping.Token));
    }

    public void Service()
    {
        while (inbox.TryDequeue(out var callback))
        {
            try
            {
                callback(listener);
            }
            catch (Exception e)
            {
                log.LogError(e, "A chat callback failed");
            }
        }
    }

    /// <summary>Waits until a callback is waiting for <see cref="Service"/> or the time is up; for tools without a frame loop.</summary>
    public Task<bool> WaitForCallbacksAsync(TimeSpan timeout) => arrived.WaitAsync(timeout);

    public void Subscribe(string[] names)
    {
        lock (gate) channels.UnionWith(names.Where(n => n != null));
        Send(c => c.SendAsync(nameof(ChatHub.Subscribe), names));
    }

    public void Unsubscribe(string[] names)
    {
        lock (gate) channels.ExceptWith(names.Where(n => n != null));
        Send(c => c.SendAsync(nameof(ChatHub.Unsubscribe), names));
    }

    public void PublishMessage(string channel, string message) => Send(c => c.SendAsync(nameof(ChatHub.Publish), channel, message));

    public void SendPrivateMessage(string target, string message) => Send(c => c.SendAsync(nameof(ChatHub.SendPrivate), target, message));

    public void SetOnlineStatus(int number, string message)
    {
        lock (gate) status = (number, message);
        Send(c => c.SendAsync(nameof(ChatHub.SetStatus), number, message));
    }

    public void AddFriends(string[] list)
    {
        lock (gate) friends = list?.ToArray();
        Send(c => c.SendAsync(nameof(ChatHub.AddFriends), list));
    }

    public void Disconnect()
    {
        if (stopping.IsCancellationRequested) return;
        outbox.Writer.TryComplete();
        if (run == null)
        {
            stopping.Cancel();
            return;
        }
        // The connection sends what is queued, then stops; a client that is not connected stops at once.
        if (!signedIn) stopping.Cancel();
    }

    public void Dispose()
    {
        Disconnect();
        if (run != null && !run.Wait(TimeSpan.FromSeconds(2))) stopping.Cancel();
        run?.Wait(TimeSpan.FromSeconds(2));
        stopping.Cancel();
    }

    void Send(Func<HubConnection, Task> call)
    {
        if (!outbox.Writer.TryWrite(call)) log.LogDebug("A chat call after the disconnect was dropped");
    }

    void Deliver(Action<IChatListener> callback)
    {
        inbox.Enqueue(callback);
        // One waiting signal is enough to wake a waiter; a game that never waits keeps the count at one.
        if (arrived.CurrentCount == 0) arrived.Release();
    }

    async Task RunAsync(string appId, string appVersion, string userId, CancellationToken stop)
    {
        string secret;
        try
        {
            secret = ChatSecret.LoadOrCreate(options.DataFolder, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError(e, "The chat secret cannot be kept in {Folder}; the chat stays off", options.DataFolder);
            Deliver(l => l.OnDisconnected());
            return;
        }
        bool announced = false;
        int failures = 0;
        int next = 0;
        while (!stop.IsCancellationRequested)
        {
            Uri server;
            try
            {
                server = options.Servers.Count == 0
                    ? await EmbeddedChatServer.AddressAsync(options.DataFolder)
                    : options.Servers[next++ % options.Servers.Count];
            }
            catch (Exception e)
            {
                log.LogError(e, "The chat server inside the game could not start; the chat stays off");
                break;
            }
            var connection = Build(server);
            var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            connection.Closed += _ =>
            {
                closed.TrySetResult();
                return Task.CompletedTask;
            };
            string refusal;
            try
            {
                await connection.StartAsync(stop);
                refusal = await connection.InvokeAsync<string>(nameof(ChatHub.SignIn), appId, appVersion, userId, secret, stop);
            }
            catch (Exception e) when (!stop.IsCancellationRequested)
            {
                await connection.DisposeAsync();
                failures++;
                log.LogInformation("The chat server {Server} did not answer ({Error}); trying again", server, e.Message);
                await Wait(failures, stop);
                continue;
            }
            catch (OperationCanceledException)
            {
                await connection.DisposeAsync();
                break;
            }
            if (refusal != null)
            {
                await connection.DisposeAsync();
                log.LogWarning("The chat server refused {User}: {Reason}", userId, refusal);
                Deliver(l => l.OnRefused(Refusal(refusal)));
                break;
            }
            failures = 0;
            Server = server;
            signedIn = true;
            if (!announced) Deliver(l => l.OnConnected());
            bool finished = await Converse(connection, closed.Task, restore: announced, stop);
            announced = true;
            signedIn = false;
            Server = null;
            await connection.DisposeAsync();
            if (finished) break;
            log.LogInformation("The chat connection to {Server} was lost; reconnecting", server);
        }
        signedIn = false;
        Deliver(l => l.OnDisconnected());
    }

    /// <summary>
    /// Sends the outbox until the connection or the client ends; true when the client has ended. A connection that
    /// replaces a lost one first restores the session.
    /// </summary>
    async Task<bool> Converse(HubConnection connection, Task closed, bool restore, CancellationToken stop)
    {
        try
        {
            if (restore) await Restore(connection, stop);
            var reader = outbox.Reader;
            while (true)
            {
                var ready = reader.WaitToReadAsync(stop).AsTask();
                if (await Task.WhenAny(ready, closed) == closed) return false;
                if (!await ready)
                {
                    await connection.StopAsync(CancellationToken.None);
                    return true;
                }
                while (reader.TryPeek(out var call))
                {
                    await call(connection);
                    reader.TryRead(out _);
                }
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return true;
        }
        catch (Exception e)
        {
            log.LogDebug(e, "A chat call failed on a closing connection");
            return stop.IsCancellationRequested;
        }
    }

    async Task Restore(HubConnection connection, CancellationToken stop)
    {
        string[] joined;
        string[] watched;
        (int number, string message)? own;
        lock (gate) (joined, watched, own) = (channels.ToArray(), friends, status);
        if (joined.Length > 0) await connection.SendAsync(nameof(ChatHub.Subscribe), joined, stop);
        if (watched != null) await connection.SendAsync(nameof(ChatHub.AddFriends), watched, stop);
        if (own is var (number, message)) await connection.SendAsync(nameof(ChatHub.SetStatus), number, message, stop);
    }

    /// <summary>Silence from a server this long means it is gone; the server pings far more often (<see cref="ChatServerHost.KeepAliveInterval"/>).</summary>
    public static readonly TimeSpan ServerTimeout = TimeSpan.FromSeconds(10);

    /// <summary>How often the client pings a quiet server, well inside its <see cref="ChatServerHost.ClientTimeoutInterval"/>.</summary>
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(4);

    HubConnection Build(Uri server) =>
        Listen(new HubConnectionBuilder()
            .WithUrl(new Uri(server, ChatServerHost.HubPath), HttpTransportType.WebSockets, o => o.SkipNegotiation = true)
            .AddMessagePackProtocol()
            .WithServerTimeout(ServerTimeout)
            .WithKeepAliveInterval(KeepAliveInterval)
            .Build());

    HubConnection Listen(HubConnection connection)
    {
        connection.On<string, string[], string[]>(nameof(IChatCallbacks.ChannelMessages),
            (channel, senders, messages) => Deliver(l => l.OnGetMessages(channel, senders, messages)));
        connection.On<string, string, string>(nameof(IChatCallbacks.PrivateMessage),
            (sender, _, message) => Deliver(l => l.OnPrivateMessage(sender, message)));
        connection.On<string[]>(nameof(IChatCallbacks.Subscribed), names => Deliver(l => l.OnSubscribed(names)));
        connection.On<string[]>(nameof(IChatCallbacks.Unsubscribed), names => Deliver(l => l.OnUnsubscribed(names)));
        connection.On<string, string>(nameof(IChatCallbacks.UserSubscribed), (channel, user) => Deliver(l => l.OnUserSubscribed(channel, user)));
        connection.On<string, string>(nameof(IChatCallbacks.UserUnsubscribed), (channel, user) => Deliver(l => l.OnUserUnsubscribed(channel, user)));
        connection.On<string, int, bool, string>(nameof(IChatCallbacks.StatusUpdate),
            (user, number, gotMessage, message) => Deliver(l => l.OnStatusUpdate(user, number, gotMessage, message)));
        connection.On<string>(nameof(IChatCallbacks.Refused), reason => Deliver(l => l.OnRefused(Refusal(reason))));
        return connection;
    }

    static ChatRefusal Refusal(string reason) => Enum.TryParse<ChatRefusal>(reason, out var known) ? known : ChatRefusal.Malformed;

    /// <summary>The first retry goes to the next server at once; then the wait doubles, with a quarter of jitter so players spread out.</summary>
    async Task Wait(int failures, CancellationToken stop)
    {
        if (failures <= 1) return;
        double seconds = Math.Min(options.MaxRetryDelay.TotalSeconds, options.FirstRetryDelay.TotalSeconds * Math.Pow(2, failures - 2));
        seconds *= 0.75 + 0.5 * Random.Shared.NextDouble();
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(seconds), stop);
        }
        catch (OperationCanceledException)
        {
        }
    }
}
