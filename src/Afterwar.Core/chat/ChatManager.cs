using System.Collections;
using System.Globalization;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// The chat of the playing scene, for heroes of the online difficulty: the location's public channel, private
/// messages, six friends and item packages between players. It talks to the chat service only through the
/// <see cref="IChatClient"/> the game's services make, and hears it inside that client's per-frame call.
/// </summary>
public class ChatManager : Component, IChatListener
{
    public const string PackagePrefix = "%pack#$";
    public const string PackageKeyPrefix = "packitem:";
    /// <summary>A package sent and echoed but not yet confirmed by the receiver's game, by the receiver's id.</summary>
    public const string TransitKeyPrefix = "packtransit:";
    /// <summary>
    /// The receiver's game has kept the package that follows: it leaves the sender's transit. Our own form, never
    /// shown; a game that predates it shows it as a private line and does nothing else with it.
    /// </summary>
    public const string KeptPrefix = "%packkept#";
    /// <summary>The receiver's game did not keep the package that follows: it goes back to the sender's backpack.</summary>
    public const string DeclinedPrefix = "%packdeclined#";
    public const string AppId = "afterwar";
    public const string NetworkLayerVersion = "2.41";
    public const int StatusConnected = 3;
    public const int StatusOffline = 4;
    public const int StatusHere = 5;
    /// <summary>The status sent after a package has left this game.</summary>
    public const int PackageSentStatus = StatusHere;
    const float OpenDelay = 2f;
    const float StatusPeriod = 5f;
    const float MostRetryDelay = 30f;

    public static ChatManager instance;

    public Inventory inventory;
    public Messager messager;
    /// <summary>The chat's place on the screen; the chat starts the first time it is shown.</summary>
    public GameObject chatArea;
    /// <summary>The chat window that the chat button opens.</summary>
    public ChatScreen chatWindow;

    public IChatClient chatClient;
    public string userID = "";
    public readonly FriendBlock[] friendBlocks = Enumerable.Range(0, 6).Select(i => new FriendBlock(i)).ToArray();
    public string[] FriendsList;
    public bool bar;
    public string nameChannel = "";
    public string chatText = "";
    public string textMessage = "";
    public string privateText = "";
    public string textPrivateMessage = "";
    public string userNamePrivate = "";
    public string userName = "";
    public bool chatButton;
    public string textStatus = "";
    public int numFriendOnlineText;
    public int maxLines = 20;
    public Queue<string> lines;
    public readonly PackageGive packagePanel = new();
    public readonly ChatSettingsOptions settingsPanel = new();
    public string versionNumber = "91";
    /// <summary>What the service refused last, in the player's words; "" when nothing.</summary>
    public string refusal = "";

    bool started, connectedOnce, leaving, statusLoop;
    /// <summary>
    /// Private messages sent and not yet settled, oldest first. The service answers one game's calls in order, each
    /// private message with its echo or a refusal, so an answer settles the oldest entry it can belong to.
    /// </summary>
    readonly List<string> unsettled = new();
    /// <summary>Packages being sent back, by their text, with who sent them: each stays kept until the service takes it.</summary>
    readonly Dictionary<string, string> returning = new();
    int openRound, retries;
    ChatRefusal? signInRefusal;

    public bool CanChat => chatClient is { CanChat: true };

    public override void Awake()
    {
        instance = this;
        lines = new Queue<string>(Enumerable.Repeat("", maxLines));
    }

    public override void OnDestroy()
    {
        End();
        if (instance == this) instance = null;
    }

    public override void OnApplicationQuit() => End();

    public override void Update()
    {
        if (!started && chatArea && chatArea.ActiveSelf) Begin();
        chatClient?.Service();
        if (connectedOnce && chatClient != null) textStatus = CanChat ? "[" + nameChannel + "]" : "[...]";
        chatButton = CanChat;
        packagePanel.Compose();
        packagePanel.cooldown.Tick(Time.deltaTime);
    }

    /// <summary>The chat area is shown for the first time: the chat joins the channel of the hero's location.</summary>
    public void Begin()
    {
        if (started || Services.ChatClients == null) return;
        started = true;
        nameChannel = "Location." + Hero.data.currentLocationNum.ToString(CultureInfo.InvariantCulture);
        foreach (var row in friendBlocks) row.Start();
        packagePanel.Start();
        ConnectToChat();
        Services.Analytics.Report("start_chat");
    }

    public void ConnectToChat()
    {
        chatText = "";
        userID = Hero.data.player_name;
        chatClient?.Dispose();
        signInRefusal = null;
        chatClient = Services.ChatClients(this);
        chatClient.Connect(AppId, string.Format(CultureInfo.InvariantCulture, "{0}_{1}", versionNumber, NetworkLayerVersion), userID);
        StartCoroutine(OpenLater(++openRound));
        settingsPanel.Load();
    }

    IEnumerator OpenLater(int round)
    {
        yield return new WaitForSeconds(OpenDelay);
        if (round == openRound) OpenChat();
    }

    public void OpenChat()
    {
        chatText = "";
        chatClient?.Subscribe([nameChannel]);
        SendStatus();
        Services.Log?.LogInformation("Subscribed to {Channel}", nameChannel);
        if (statusLoop) return;
        statusLoop = true;
        StartCoroutine(StatusLoop());
    }

    IEnumerator StatusLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(StatusPeriod);
            SendStatus();
            numFriendOnlineText = friendBlocks.Count(f => f.online);
            packagePanel.RetryReturns(inventory);
        }
    }

    public void SendStatus() => chatClient?.SetOnlineStatus(StatusHere, nameChannel);

    internal void Send(string to, string text)
    {
        if (chatClient == null) return;
        unsettled.Add(text);
        chatClient.SendPrivateMessage(to, text);
    }

    /// <summary>Our own private message came back: it, and any older one that got no answer (too fast), is settled.</summary>
    void SettleEcho(string text)
    {
        int at = unsettled.IndexOf(text);
        if (at < 0) return;
        bool packageRefused = packagePanel.Sending && unsettled.Take(at).Contains(packagePanel.pendingText);
        bool packageTaken = packagePanel.Sending && !packageRefused && text == packagePanel.pendingText;
        foreach (var refused in unsettled.Take(at)) returning.Remove(refused);
        unsettled.RemoveRange(0, at + 1);
        if (packageRefused) packagePanel.NotDelivered();
        if (packageTaken) packagePanel.Delivered();
        if (returning.Remove(text, out var sender)) Services.Preferences.DeleteKey(PackageKeyPrefix + sender);
    }

    /// <summary>A refusal only a private message gets: it answers the oldest one unsettled.</summary>
    void SettleRefusal()
    {
        if (unsettled.Count == 0) return;
        bool package = packagePanel.Sending && unsettled[0] == packagePanel.pendingText;
        returning.Remove(unsettled[0]);
        unsettled.RemoveAt(0);
        if (package) packagePanel.NotDelivered();
    }

    public void OnConnected()
    {
        connectedOnce = true;
        retries = 0;
        chatText = "\n<color=grey> You Online</color>";
        if (!bar) AddFriendsBlocks();
        chatClient.SetOnlineStatus(StatusConnected, nameChannel);
        textStatus = "[" + nameChannel + "]";
        chatButton = true;
    }

    public void OnDisconnected()
    {
        textStatus = "[...]";
        chatButton = false;
        unsettled.Clear();
        packagePanel.NotDelivered();
        if (leaving || signInRefusal is ChatRefusal.UserIdTaken or ChatRefusal.WrongVersion or ChatRefusal.WrongApplication or ChatRefusal.BadUserId)
            return;
        // The service ended the session: try again, waiting longer each time, for as long as the scene lives.
        float wait = Math.Min(MostRetryDelay, 2f * (1 << Math.Min(retries++, 4)));
        StartCoroutine(Reconnect(wait, openRound));
    }

    IEnumerator Reconnect(float wait, int round)
    {
        yield return new WaitForSeconds(wait);
        if (round == openRound && !leaving) ConnectToChat();
    }

    /// <summary>Hands the friends list to the service, whole (empty slots included).</summary>
    public void AddFriendsBlocks()
    {
        FriendsList = Hero.data.FriendsList;
        if (FriendsList is { Length: > 0 } && !bar) chatClient?.AddFriends(FriendsList);
    }

    public bool CheckFriend(string f) => !string.IsNullOrEmpty(f) && friendBlocks.Any(b => b.nameFriend == f);

    public void AddLineToText(string line)
    {
        lines.Dequeue();
        lines.Enqueue(line);
        chatText = string.Join(Environment.NewLine, lines);
    }

    public void OnGetMessages(string channel, string[] senders, string[] messages)
    {
        for (int i = 0; i < senders.Length && i < messages.Length; i++)
        {
            if (senders[i] == userID)
            {
                AddLineToText(" => <color=teal> " + messages[i] + "</color>");
                SoundManager.PlaySound(SoundNames.Button1);
            }
            else
            {
                AddLineToText(string.Format(CultureInfo.InvariantCulture, "[{0:HH:mm}] ({1}): {2}", Services.Clock.Now, senders[i], messages[i]));
                SoundManager.PlaySound(SoundNames.Loading);
            }
        }
    }

    public void OnPrivateMessage(string sender, string message)
    {
        if (sender == userID) SettleEcho(message);
        if (message.StartsWith(KeptPrefix, StringComparison.Ordinal))
        {
            if (sender != userID) packagePanel.Acknowledged(sender, message[KeptPrefix.Length..]);
            return;
        }
        if (message.StartsWith(DeclinedPrefix, StringComparison.Ordinal))
        {
            if (sender != userID) packagePanel.ComeBack(sender, message[DeclinedPrefix.Length..], inventory);
            return;
        }
        if (message.StartsWith(PackagePrefix, StringComparison.Ordinal))
        {
            if (sender != userID) ReceivePackage(sender, message);
            return;
        }
        if (sender == userID)
        {
            AddLineToText("<color=#DDA0DD> =>" + userName + ": " + message + ".</color>");
            privateText += "\n<color=#DDA0DD> =>" + userName + ": " + message + ".</color>";
            return;
        }
        privateText += "\n<color=#DDA0DD>   " + sender + ": " + message + ".</color>";
        AddLineToText("<color=#DDA0DD>   [" + sender + "]: " + message + ".</color>");
        SoundManager.PlaySound(SoundNames.Win);
    }

    /// <summary>
    /// A package from another player. One the switches let in is kept in the store at once and confirmed to the
    /// sender, whose game holds the item in transit until then; the same package arriving again is only confirmed
    /// again. Anything else is declined, so the sender's item comes back: a package the switches keep out, a second
    /// package from a sender whose first still waits here, and one that names no item that can be given.
    /// </summary>
    void ReceivePackage(string sender, string text)
    {
        string key = PackageKeyPrefix + sender;
        string held = Services.Preferences.HasKey(key) ? Services.Preferences.GetString(key) : null;
        if (held == text)
        {
            Send(sender, KeptPrefix + text);
            return;
        }
        if (!PackageGive.Check(text, Services.Resources, out _))
        {
            Services.Log?.LogWarning("A package from {Sender} holds no item that can be given and was not offered: {Text}", sender, text);
            Send(sender, DeclinedPrefix + text);
            return;
        }
        bool letIn = CheckFriend(sender) ? settingsPanel.itemsFriends : settingsPanel.itemsEveryone;
        if (!letIn || held != null)
        {
            StartCoroutine(Decline(sender, text));
            return;
        }
        Services.Preferences.SetString(key, text);
        Services.Preferences.Save();
        Send(sender, KeptPrefix + text);
        messager?.ShowPackageMessage(sender, text);
    }

    IEnumerator Decline(string sender, string text)
    {
        yield return new WaitForSeconds(2f);
        Send(sender, DeclinedPrefix + text);
        Send(sender, L.Localize("Communication.DeleteYouPackage"));
    }

    public void OnSubscribed(string[] channels)
    {
        foreach (string channel in channels) AddLineToText("<color=yellow>\n" + Texts.Get("chatJoinedChannel", ("channel", channel)) + "</color>");
        SendStatus();
    }

    public void OnUnsubscribed(string[] channels) => Services.Log?.LogInformation("Left {Channels}", string.Join(", ", channels));

    public void OnUserSubscribed(string channel, string user) => AddLineToText(Texts.Get("chatUserJoined", ("user", user), ("channel", channel)));

    public void OnUserUnsubscribed(string channel, string user) => AddLineToText(Texts.Get("chatUserLeft", ("user", user), ("channel", channel)));

    public void OnStatusUpdate(string user, int status, bool gotMessage, string message)
    {
        var now = Services.Clock.Now;
        if (bar)
        {
            if (!gotMessage) return;
            if (status == StatusOffline) chatText += string.Format(CultureInfo.InvariantCulture, "\n[{0:HH:mm}] <color=teal>[{1}]</color> [{2}]", now, user, message);
            else if (status == StatusConnected) chatText += string.Format(CultureInfo.InvariantCulture, "\n[{0:HH:mm}] <color=teal>[{1}]</color> ", now, user) + "Online" + " [" + message + "]";
            return;
        }
        var rows = friendBlocks.Where(f => f.nameFriend == user).ToList();
        bool wasOnline = rows.Any(row => row.online);
        if (!gotMessage)
        {
            foreach (var row in rows)
            {
                row.statusFriend = FriendBlock.OfflineStatus;
                row.OnlineStatus(false);
            }
            ReceiverGone(user, wasOnline);
            return;
        }
        if (status != StatusHere)
        {
            if (status == StatusOffline) chatText += string.Format(CultureInfo.InvariantCulture, "\n[{0:HH:mm}] <color=yellow>[{1}]</color> [{2}]", now, user, message);
            else if (status == StatusConnected)
                chatText += string.Format(CultureInfo.InvariantCulture, "\n[{0:HH:mm}] <color=yellow>[{1}]</color> ", now, user) + L.Localize("Communication.StalkerOnline") + " [" + message + "]";
            foreach (var _ in rows) SendStatus();
        }
        foreach (var row in rows)
        {
            row.statusFriend = message;
            row.OnlineStatus(status != StatusOffline);
        }
        if (status == StatusOffline) ReceiverGone(user, wasOnline);
    }

    /// <summary>
    /// A friend seen on the air went off it with a package of ours unconfirmed: the package never reached that game's
    /// store (it confirms as it keeps it), so the item comes back.
    /// </summary>
    void ReceiverGone(string user, bool wasOnline)
    {
        if (wasOnline) packagePanel.ComeBack(user, null, inventory);
    }

    public void OnRefused(ChatRefusal refusal)
    {
        if (refusal is ChatRefusal.UserIdTaken or ChatRefusal.WrongVersion or ChatRefusal.WrongApplication or ChatRefusal.BadUserId)
            signInRefusal = refusal;
        // Other refusals may answer any call; a private message they refused is settled by the next answer after it.
        if (refusal is ChatRefusal.UserOffline or ChatRefusal.BadPackage or ChatRefusal.BadUserId) SettleRefusal();
        this.refusal = RefusalText(refusal);
        AddLineToText("<color=orange>" + this.refusal + "</color>");
    }

    static string RefusalText(ChatRefusal refusal) => refusal switch
    {
        ChatRefusal.WrongApplication => Texts.Get("chatRefusedWrongApplication"),
        ChatRefusal.WrongVersion => Texts.Get("chatRefusedWrongVersion"),
        ChatRefusal.BadUserId => Texts.Get("chatRefusedBadUserId"),
        ChatRefusal.UserIdTaken => Texts.Get("chatRefusedUserIdTaken"),
        ChatRefusal.ServiceBusy => Texts.Get("chatRefusedServiceBusy"),
        ChatRefusal.NotSignedIn => Texts.Get("chatRefusedNotSignedIn"),
        ChatRefusal.TextTooLong => Texts.Get("chatRefusedTextTooLong"),
        ChatRefusal.TooFast => Texts.Get("chatRefusedTooFast"),
        ChatRefusal.TooManyChannels => Texts.Get("chatRefusedTooManyChannels"),
        ChatRefusal.TooManyFriends => Texts.Get("chatRefusedTooManyFriends"),
        ChatRefusal.BadChannel => Texts.Get("chatRefusedBadChannel"),
        ChatRefusal.NotSubscribed => Texts.Get("chatRefusedNotSubscribed"),
        ChatRefusal.BadPackage => Texts.Get("chatRefusedBadPackage"),
        ChatRefusal.UserOffline => Texts.Get("chatRefusedUserOffline"),
        _ => Texts.Get("chatRefusedMalformed"),
    };

    public void SendPublic()
    {
        if (string.IsNullOrEmpty(textMessage)) return;
        chatClient?.PublishMessage(nameChannel, textMessage);
        textMessage = "";
        SendStatus();
    }

    public void SendPrivate()
    {
        if (string.IsNullOrEmpty(textPrivateMessage) || string.IsNullOrEmpty(userNamePrivate)) return;
        Send(userNamePrivate, textPrivateMessage);
        if (userName.Length == 0 || userName != userNamePrivate) userName = userNamePrivate;
        textPrivateMessage = "";
        SendStatus();
    }

    /// <summary>A friend row's message button: the friend becomes the private message's recipient.</summary>
    public void SendPrivateMessage(FriendBlock row)
    {
        userNamePrivate = row.nameFriend;
        userName = row.nameFriend;
    }

    /// <summary>A friend row's gift button: the package panel is addressed to that friend and shown.</summary>
    public void SendPresentFriend(FriendBlock row)
    {
        packagePanel.nameSender = row.nameFriend;
        packagePanel.shown = true;
    }

    public void SendItem() => packagePanel.SendItem(this);

    public void OutChat()
    {
        chatClient?.Unsubscribe([nameChannel]);
        SendStatus();
    }

    void End()
    {
        if (leaving) return;
        leaving = true;
        if (chatClient == null) return;
        OutChat();
        chatClient.Dispose();
        chatClient = null;
    }

    /// <summary>The package as its text: kind, English name and durability between "%" signs.</summary>
    public static string PackageText(ItemMain item) => PackagePrefix + "%" + item.Type + "%" + item.nameEng + "%" + item.durabilityReal;

    /// <summary>
    /// The card's take: an empty panel opens the package at once; an item still lying in it goes into the backpack
    /// first and the package opens two seconds later.
    /// </summary>
    public void TakePackageFromFriend(string sender)
    {
        if (!packagePanel.received)
        {
            packagePanel.TakePackage(sender);
            return;
        }
        packagePanel.TakeItem(inventory);
        StartCoroutine(TakeLater(sender));
    }

    IEnumerator TakeLater(string sender)
    {
        yield return new WaitForSeconds(2f);
        packagePanel.TakePackage(sender);
    }

    /// <summary>The panel's take button.</summary>
    public void TakeItem() => packagePanel.TakeItem(inventory);

    /// <summary>
    /// Sends the package back to whoever sent it, a second later. It stays kept under its key until the service has
    /// taken it: a sender gone off the air refuses it, and the package waits to be taken or sent back again.
    /// </summary>
    public void RemovePackage(string sender, string itemString) => StartCoroutine(SendBack(sender, itemString));

    IEnumerator SendBack(string sender, string itemString)
    {
        yield return new WaitForSeconds(1f);
        if (chatClient == null) yield break;
        returning[itemString] = sender;
        Send(sender, itemString);
        SendStatus();
    }

    /// <summary>Throws the package away and tells the sender so, two seconds later.</summary>
    public void DeletePackageFromFriend(string sender)
    {
        Services.Analytics.Report("delete_package");
        StartCoroutine(Refuse(sender));
    }

    IEnumerator Refuse(string sender)
    {
        yield return new WaitForSeconds(2f);
        Services.Preferences.DeleteKey(PackageKeyPrefix + sender);
        Send(sender, L.Localize("Communication.DeleteYouPackage"));
    }
}
