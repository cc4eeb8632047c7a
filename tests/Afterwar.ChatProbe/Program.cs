using System.Collections.Concurrent;
using Afterwar;
using Afterwar.Chat;
using Afterwar.Platform;
using Afterwar.Tests;
using Microsoft.Extensions.Logging.Abstractions;

// A game of the online difficulty in a process of its own on a real store, on a real chat server, for tests of two
// games talking. Usage: Afterwar.ChatProbe play STORE-FILE CONTENT-FOLDER DATA-FOLDER SERVER NAME
//                       Afterwar.ChatProbe count STORE-FILE CONTENT-FOLDER ITEM
//                       (prints "count N": that item in the backpack, in transit to a friend and in packages from one)
// Commands on stdin, one a line: friend NAME | say TEXT | tell NAME TEXT | give NAME ITEM | take NAME |
// die-on-package (the process kills itself the moment a package reaches it, before the game sees it) | quit.
// What happens comes out on stdout: "connected", "line TEXT", "private TEXT", "friend NAME STATUS", "gone ITEM",
// "package NAME", "settled NAME" (the package in transit to NAME has left transit), "count N", "quit".
string mode = args[0];
using var preferences = new SqlitePreferences(args[1], NullLogger.Instance);
bool dieOnPackage = false;
bool fresh = !preferences.HasKey(Hero.SaveGameKey);
var engine = StoreGame.Start(preferences, args[2],
    mode == "play" ? ChatConnections(new Uri(args[4]), args[3], () => dieOnPackage) : null);
if (mode == "count")
{
    Console.WriteLine("count " + (Count(args[3]) + Hero.data.FriendsList.Where(f => !string.IsNullOrEmpty(f))
        .Sum(f => Held(ChatManager.TransitKeyPrefix + f, args[3]) + Held(ChatManager.PackageKeyPrefix + f, args[3]))));
    return;
}
if (fresh)
{
    Hero.data.difficulty = 2;
    Hero.data.player_name = args[5];
    Hero.data.level = 2;
}
engine.FindObjectOfType<LoadInfo>()?.Skip();

var commands = new BlockingCollection<string>();
var reader = new Thread(() =>
{
    while (Console.ReadLine() is { } line) commands.Add(line);
    commands.Add("quit");
}) { IsBackground = true };
reader.Start();

bool connected = false;
string lastLine = "", lastPrivate = "";
var friendStates = new Dictionary<string, string>();
var packages = new HashSet<string>();
string awaiting = null;
string leaving = null;
InventorySlot leavingCell = null;
while (true)
{
    engine.Tick(StoreGame.Frame);
    var chat = ChatManager.instance;
    if (!connected && chat && chat.CanChat && chat.lines.Any(l => l.Contains(chat.nameChannel)))
    {
        connected = true;
        Console.WriteLine("connected");
    }
    if (chat)
    {
        string line = chat.lines.Last();
        if (line != lastLine && line.Length > 0) Console.WriteLine("line " + RichTextPlain(line));
        lastLine = line;
        string last = chat.privateText.Split('\n').Last();
        if (last != lastPrivate && last.Length > 0) Console.WriteLine("private " + RichTextPlain(last));
        lastPrivate = last;
        foreach (var row in chat.friendBlocks.Where(f => !f.Free))
        {
            string state = row.online ? row.statusFriend : "Offline";
            if (friendStates.GetValueOrDefault(row.nameFriend) != state) Console.WriteLine($"friend {row.nameFriend} {state}");
            friendStates[row.nameFriend] = state;
        }
        foreach (var name in chat.friendBlocks.Where(f => !f.Free).Select(f => f.nameFriend))
            if (preferences.HasKey(ChatManager.PackageKeyPrefix + name) && packages.Add(name)) Console.WriteLine("package " + name);
        // The package left the backpack for transit when it was gone; confirmed or returned, it leaves transit.
        if (awaiting != null && leaving == null && !preferences.HasKey(ChatManager.TransitKeyPrefix + awaiting))
        {
            Console.WriteLine("settled " + awaiting);
            awaiting = null;
        }
        if (leaving != null && !leavingCell.item)
        {
            Console.WriteLine("gone " + leaving);
            leaving = null;
        }
    }
    Console.Out.Flush();
    if (!commands.TryTake(out var command, 16)) continue;
    var parts = command.Split(' ', 3);
    switch (parts[0])
    {
        case "friend":
            chat.friendBlocks.First(f => f.Free).AddFriend(parts[1], chat);
            break;
        case "say":
            chat.textMessage = command[4..];
            chat.SendPublic();
            break;
        case "tell":
            chat.userNamePrivate = parts[1];
            chat.textPrivateMessage = parts[2];
            chat.SendPrivate();
            break;
        case "give":
            leavingCell = Hero.data.inventory.inventory.First(c => !c.item);
            leavingCell.PutItem(engine.Services.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, parts[2])));
            chat.SendPresentFriend(chat.friendBlocks.First(f => f.nameFriend == parts[1]));
            chat.packagePanel.Lay(leavingCell);
            engine.Tick(StoreGame.Frame);
            leaving = parts[2];
            awaiting = parts[1];
            chat.SendItem();
            break;
        case "take":
            chat.TakePackageFromFriend(parts[1]);
            engine.Tick(StoreGame.Frame);
            chat.TakeItem();
            engine.Tick(StoreGame.Frame);
            Console.WriteLine("count " + Count(chat.packagePanel.l.ElementAtOrDefault(2) ?? ""));
            break;
        case "die-on-package":
            dieOnPackage = true;
            break;
        case "quit":
            engine.NotifyQuit();
            preferences.Save();
            preferences.Flush();
            Console.WriteLine("quit");
            return;
    }
}

static int Count(string item) => Hero.data.inventory.inventory.Count(c => c.item && c.item.nameEng == item);

static string RichTextPlain(string text) => Afterwar.UI.RichText.Plain(text).Replace('\n', ' ').Trim();

int Held(string key, string item) =>
    preferences.HasKey(key) && new Parser().Parse(preferences.GetString(key)).ElementAtOrDefault(2) == item ? 1 : 0;

static Func<IChatListener, IChatClient> ChatConnections(Uri server, string folder, Func<bool> dieOnPackage) =>
    listener => new SignalRChatClient(new Killable(listener, dieOnPackage), new ChatClientOptions { Servers = [server], DataFolder = folder });

/// <summary>The game's listener, unless the process is to die as a package reaches it: then it dies there.</summary>
sealed class Killable(IChatListener game, Func<bool> dieOnPackage) : IChatListener
{
    public void OnPrivateMessage(string sender, string message)
    {
        if (dieOnPackage() && message.StartsWith(ChatManager.PackagePrefix, StringComparison.Ordinal))
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        game.OnPrivateMessage(sender, message);
    }

    public void OnConnected() => game.OnConnected();
    public void OnDisconnected() => game.OnDisconnected();
    public void OnGetMessages(string channel, string[] senders, string[] messages) => game.OnGetMessages(channel, senders, messages);
    public void OnSubscribed(string[] channels) => game.OnSubscribed(channels);
    public void OnUnsubscribed(string[] channels) => game.OnUnsubscribed(channels);
    public void OnUserSubscribed(string channel, string user) => game.OnUserSubscribed(channel, user);
    public void OnUserUnsubscribed(string channel, string user) => game.OnUserUnsubscribed(channel, user);
    public void OnStatusUpdate(string user, int status, bool gotMessage, string message) => game.OnStatusUpdate(user, status, gotMessage, message);
    public void OnRefused(ChatRefusal refusal) => game.OnRefused(refusal);
}
