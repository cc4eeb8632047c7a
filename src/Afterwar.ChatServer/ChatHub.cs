/*
 * Turns each client's calls into changes of its session, the presence store and the groups that
 * messages go through. SignIn stores a ChatSession in the connection's items, which is where the
 * other calls find it, since SignalR creates a new hub object for each call. ChatGuardFilter runs
 * before those calls and stops them while no session exists. Subscribe, Unsubscribe and AddFriends
 * then change which groups the connection hears; Publish hands lines to ChannelLines, and the rest
 * sends through ChatDelivery. OnDisconnectedAsync undoes what sign-in set up and tells those who
 * remain.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;

namespace Afterwar.ChatServer;

/// <summary>
/// The chat's one hub. A connection first signs in with the application id, the version, its user id and the
/// secret that claimed the id; from then on everything it sends carries that id, stamped here, never taken from
/// the client. Bounds are checked here and in <see cref="ChatGuardFilter"/>; a refused call gets
/// <see cref="IChatCallbacks.Refused"/> and the connection lives on.
/// </summary>
public sealed class ChatHub(
    ChatSessions sessions,
    ChatDelivery delivery,
    ChannelLines lines,
    IClaimStore claims,
    IPresenceStore presence,
    IOptions<ChatServerOptions> settings,
    ILogger<ChatHub> log) : Hub<IChatCallbacks>
{
    const string SessionKey = "afterwar.session";
    /// <summary>
    /// Set at the first sign-in attempt, whatever comes of it, so it also covers attempts refused
    /// or still waiting for the claim store.
    /// </summary>
    const string TriedKey = "afterwar.tried";

    ChatServerOptions Options => settings.Value;
    ChatSession Session => SessionOf(Context);

    /// <summary>
    /// Null until SignIn has passed its checks; ChatGuardFilter relies on this, and so the other
    /// client calls use Session without a null check.
    /// </summary>
    public static ChatSession SessionOf(HubCallerContext context) =>
        context.Items.TryGetValue(SessionKey, out var session) ? (ChatSession)session : null;

    public override Task OnConnectedAsync()
    {
        var context = Context;
        // Not awaited: SignalR handles no call of a connection until OnConnectedAsync ends, so
        // waiting here would hold back the very sign-in it waits for.
        _ = CloseIfSilent(context, TimeSpan.FromSeconds(Options.SignInSeconds));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Static and given the context, because it outlives the hub object, which is disposed when
    /// OnConnectedAsync returns.
    /// </summary>
    static async Task CloseIfSilent(HubCallerContext context, TimeSpan wait)
    {
        try
        {
            await Task.Delay(wait, context.ConnectionAborted);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // A refused sign-in leaves no session either, so such a connection is closed here too once
        // the time is up.
        if (SessionOf(context) == null) context.Abort();
    }

    /// <summary>Null when signed in, else the reason of the refusal (and the connection closes).</summary>
    public async Task<string> SignIn(string appId, string appVersion, string userId, string secret)
    {
        if (Context.Items.ContainsKey(TriedKey))
        {
            Context.Abort();
            return ChatRefusals.Malformed;
        }
        // Set before the first await, so a second call finds it even while the first is still
        // being checked.
        Context.Items[TriedKey] = true;
        string refusal = await CheckSignIn(appId, appVersion, userId, secret);
        if (refusal != null)
        {
            log.LogInformation("Sign-in of {User} refused: {Reason}", Printable(userId), refusal);
            return refusal;
        }
        var session = new ChatSession(Context, userId, Options);
        Context.Items[SessionKey] = session;
        sessions.Add(session);
        // The user's group is joined before presence hears of the connection, so a private message
        // sent as soon as the user counts as online has a group to arrive in.
        await delivery.Join(session, ChatGroups.User(userId));
        await presence.ConnectAsync(session);
        var friends = await presence.FriendsAsync(userId);
        // A stored list longer than the limit is not cut but left unwatched as a whole, until
        // AddFriends sends another.
        if (friends.Length <= Options.MaxFriends) await Watch(session, friends);
        log.LogDebug("{User} signed in on {Connection}", userId, Context.ConnectionId);
        return null;
    }

    /// <summary>
    /// The claim comes last, so a wrong application, version, id or secret form never reaches the
    /// store. The store receives the hash, not the secret, and an outcome other than Granted or
    /// Taken counts as ServiceBusy.
    /// </summary>
    async Task<string> CheckSignIn(string appId, string appVersion, string userId, string secret)
    {
        if (appId != Options.AppId) return ChatRefusals.WrongApplication;
        if (appVersion != Options.AppVersion) return ChatRefusals.WrongVersion;
        if (!ChatNames.IsValid(userId, Options.MaxIdLength)) return ChatRefusals.BadUserId;
        if (!ChatSecrets.IsValid(secret)) return ChatRefusals.Malformed;
        return await claims.ClaimAsync(userId, ChatSecrets.Hash(secret)) switch
        {
            ClaimResult.Granted => null,
            ClaimResult.Taken => ChatRefusals.UserIdTaken,
            _ => ChatRefusals.ServiceBusy,
        };
    }

    public async Task Subscribe(string[] channels)
    {
        var session = Session;
        if (channels == null || channels.Length == 0) return;
        // Counts the raw array, repeats included: with a limit of 10, eleven copies of one name
        // are refused.
        if (channels.Length > Options.MaxChannels) { await Refuse(ChatRefusals.TooManyChannels); return; }
        if (!channels.All(c => ChatNames.IsValid(c, Options.MaxIdLength))) { await Refuse(ChatRefusals.BadChannel); return; }
        // Only new channels count against the limit: with 8 joined and 3 asked for, one of them
        // already joined, 2 remain and 10 is allowed. ToList fixes the answer now, because the
        // loop below changes what InChannel reports.
        var joining = channels.Distinct().Where(c => !session.InChannel(c)).ToList();
        if (session.ChannelCount + joining.Count > Options.MaxChannels) { await Refuse(ChatRefusals.TooManyChannels); return; }
        foreach (string channel in joining)
        {
            session.Join(channel);
            await delivery.Join(session, ChatGroups.Channel(channel));
        }
        await presence.SaveChannelsAsync(session);
        // The others hear of the join before the joiner's answer, so whoever joins after sees this one already in.
        foreach (string channel in joining)
            await delivery.ToChannel(channel, c => c.UserSubscribed(channel, session.UserId), Context.ConnectionId);
        // Echoes the request as it came, including channels that were already joined.
        await Clients.Caller.Subscribed(channels);
    }

    public async Task Unsubscribe(string[] channels)
    {
        var session = Session;
        if (channels == null || channels.Any(c => c == null)) { await Refuse(ChatRefusals.Malformed); return; }
        // The filter itself does the leaving: session.Leave changes the session and its result
        // picks the channels to announce. ToList makes it run once per channel, though the list is
        // walked twice.
        var leaving = channels.Distinct().Where(session.Leave).ToList();
        foreach (string channel in leaving)
            await delivery.Leave(session, ChatGroups.Channel(channel));
        await presence.SaveChannelsAsync(session);
        // Sent after the group was left, so this connection gets only the Unsubscribed answer
        // below.
        foreach (string channel in leaving)
            await delivery.ToChannel(channel, c => c.UserUnsubscribed(channel, session.UserId));
        await Clients.Caller.Unsubscribed(channels);
    }

    public async Task Publish(string channel, string message)
    {
        var session = Session;
        string refusal = ChatNames.CheckText(message, Options.MaxTextLength)
            ?? (channel == null || !session.InChannel(channel) ? ChatRefusals.NotSubscribed : null);
        if (refusal != null) { await Refuse(refusal); return; }
        // Returns before the line is sent; ChannelLines batches it to the whole channel, so the
        // sender's connection receives its own line as well.
        lines.Add(channel, session.UserId, message);
    }

    public async Task SendPrivate(string target, string message)
    {
        var session = Session;
        // The first reason found wins, and the presence store is asked only when these local
        // checks pass.
        string refusal = ChatNames.CheckText(message, Options.MaxTextLength)
            ?? (!ChatNames.IsValid(target, Options.MaxIdLength) ? ChatRefusals.BadUserId : null)
            ?? (PackageForm.IsPackage(message) && !PackageForm.IsWellFormed(message) ? ChatRefusals.BadPackage : null);
        if (refusal == null && !await presence.IsOnlineAsync(target)) refusal = ChatRefusals.UserOffline;
        if (refusal != null) { await Refuse(refusal); return; }
        string sender = session.UserId;
        await delivery.ToUser(target, c => c.PrivateMessage(sender, target, message));
        // The sender's own connections get a copy too; in a message to oneself the first send has
        // already reached them.
        if (target != sender) await delivery.ToUser(sender, c => c.PrivateMessage(sender, target, message));
    }

    public async Task SetStatus(int status, string message)
    {
        var session = Session;
        if (message != null && message.Length > Options.MaxTextLength) { await Refuse(ChatRefusals.TextTooLong); return; }
        session.SetStatus(status, message);
        await presence.SetStatusAsync(session.UserId, status, message);
        string user = session.UserId;
        // The flag tells watchers whether a message was given: null sends false, an empty text
        // sends true.
        await delivery.ToWatchers(user, c => c.StatusUpdate(user, status, message != null, message));
    }

    /// <summary>The whole list of users this connection watches; each online one's status comes back at once.</summary>
    public async Task AddFriends(string[] friends)
    {
        var session = Session;
        if (friends == null) { await Refuse(ChatRefusals.Malformed); return; }
        // Null, empty and repeated entries are dropped rather than refused, and an empty list ends
        // all watching.
        var list = friends.Where(f => !string.IsNullOrEmpty(f)).Distinct().ToArray();
        if (list.Length > Options.MaxFriends) { await Refuse(ChatRefusals.TooManyFriends); return; }
        if (!list.All(f => ChatNames.IsValid(f, Options.MaxIdLength))) { await Refuse(ChatRefusals.BadUserId); return; }
        // Watching starts before the statuses are read, so a change in between still arrives as an
        // update.
        await Watch(session, list);
        await presence.SetFriendsAsync(session.UserId, list);
        foreach (var friend in await presence.StatusesAsync(list))
            await Clients.Caller.StatusUpdate(friend.User, friend.Status, friend.Message != null, friend.Message);
    }

    /// <summary>
    /// Touches only the difference: going from b, c to a, b leaves the group of c and joins that of
    /// a.
    /// </summary>
    async Task Watch(ChatSession session, string[] friends)
    {
        var before = session.Friends;
        session.Friends = friends;
        foreach (string gone in before.Except(friends))
            await delivery.Leave(session, ChatGroups.Watchers(gone));
        foreach (string added in friends.Except(before))
            await delivery.Join(session, ChatGroups.Watchers(added));
    }

    public override async Task OnDisconnectedAsync(Exception exception)
    {
        var session = sessions.Remove(Context.ConnectionId);
        // Null for a connection that never signed in: nobody was told of it, so nobody hears of
        // its end.
        if (session == null) return;
        using (session)
        {
            bool offline = await presence.DisconnectAsync(session);
            string user = session.UserId;
            foreach (string channel in session.Channels)
                await delivery.ToChannel(channel, c => c.UserUnsubscribed(channel, user), Context.ConnectionId);
            // Watchers are told only when presence reports the user offline; the channels above
            // hear of each closed connection.
            if (offline) await delivery.ToWatchers(user, c => c.StatusUpdate(user, ChatStatuses.Offline, false, null));
        }
    }

    Task Refuse(string reason) => Clients.Caller.Refused(reason);

    /// <summary>
    /// Refused ids are logged unchecked, so control characters become '?' and the text is cut to 64
    /// characters: a line break in an id cannot split the log entry.
    /// </summary>
    static string Printable(string text) =>
        text == null ? "(none)" : new string(text.Take(64).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
