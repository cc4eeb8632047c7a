/*
 * Builds the playing scene that the chat tests share, with an in-memory network in place of a chat
 * server. The constructor prepares templates and texts, sets up the hero's data, plugs in the
 * client factory before the scene loads, and then runs frames until the chat has joined its
 * channel. Tests reach the chat, its current client, the carried items and the lines through the
 * properties, and move time on with Seconds.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Chat;

/// <summary>
/// A playing scene of an online hero "Me" in location 3 on an in-memory chat service, with an AK and a mythic
/// relic among the templates; the chat has connected and joined its channel.
/// </summary>
public sealed class ChatScene
{
    public const string Me = "Me";
    public readonly MemoryChatNetwork network = new();
    public readonly PlayingScene scene;
    public readonly RecordingLogger log = new();
    public readonly Weapon rifle;
    /// <summary>
    /// Counts the calls to the client factory, which lets a test see whether the chat has tried to
    /// connect again.
    /// </summary>
    public int clientsMade;

    public ChatScene(Action<Hero.Data> beforeStart = null)
    {
        rifle = ItemWorld.Template<Weapon>("AK");
        rifle.maxDurability = 200;
        var relic = ItemWorld.Template<Stuff>("Relic", ItemQuality.Mythic);
        var table = new LocalizationTable(new Dictionary<string, Dictionary<string, string>>
        {
            ["Communication.StalkerOnline"] = new() { ["English"] = "is on the air" },
            ["Communication.DeleteYouPackage"] = new() { ["English"] = "Your package was thrown away." },
            ["Communication.PackageName"] = new() { ["English"] = "Package", ["Spanish"] = "Paquete" },
            ["Communication.SentYouItem"] = new() { ["English"] = "You've been sent an item." },
            ["Communication.DoNotTake"] = new() { ["English"] = "Not expecting it? Don't take it." },
            ["Communication.FromWhom"] = new() { ["English"] = "From" },
            ["Communication.Time"] = new() { ["English"] = "Time" },
            ["Communication.ToWhom"] = new() { ["English"] = "To" },
        }, new MemoryPreferences()) { Language = "English" };
        scene = new PlayingScene(beforeStart: data =>
        {
            data.difficulty = 2;
            data.player_name = Me;
            data.currentLocationNum = 3;
            data.language = "ENG";
            // The caller's changes come last, so they win over the defaults above.
            beforeStart?.Invoke(data);
        }, beforeLoad: game =>
        {
            var resources = (ResourceRegistry)game.Services.Resources;
            resources.AddTemplate(ItemCatalogueLoader.PathOf(ItemType.Weapon, "AK"), rifle);
            resources.AddTemplate(ItemCatalogueLoader.PathOf(ItemType.Stuff, "Relic"), relic);
            game.Services.ChatClients = listener =>
            {
                clientsMade++;
                return network.CreateClient(listener);
            };
        }, localization: table, log: log);
        scene.Data.language = "ENG";
        scene.Data.backpack = ItemWorld.Template<Backpack>("Kit bag");
        // Five slots is a number tests rely on: filling five cells leaves no room for a returned
        // item.
        scene.Data.backpack.slotsCount = 5;
        // The chat connects while frames run; without this wait a test would start before the
        // channel is joined.
        Seconds(2.1f);
    }

    public ChatManager Chat => ChatManager.instance;
    public TestGame Game => scene.game;
    public MemoryChatClient Client => (MemoryChatClient)Chat.chatClient;
    public IEnumerable<ItemMain> Carried => Hero.data.inventory.inventory.Where(cell => cell.item).Select(cell => cell.item);
    /// <summary>
    /// A copy, so a test can keep it and compare it with the lines after later frames.
    /// </summary>
    public List<string> Lines => Chat.lines.ToList();

    public void Seconds(float seconds)
    {
        // Runs one frame more than the time needs, to get past the mark and not stop just short of
        // it: 2.1 seconds make 127 frames.
        for (int i = 0; i < seconds * 60 + 1; i++) Game.Frame();
    }

    /// <summary>Makes <paramref name="name"/> a friend in the first free row.</summary>
    public FriendBlock Befriend(string name)
    {
        // First throws when no row is free, so a test can befriend only as many names as there are
        // rows.
        var row = Chat.friendBlocks.First(f => f.Free);
        Assert.True(row.AddFriend(name, Chat));
        return row;
    }
}
