using Afterwar.Chat;
using Afterwar.Platform;
using Afterwar.Tests;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Desktop.Tests;

/// <summary>
/// The playing scene's chat on the real chat server, started inside the test process on a free port of 127.0.0.1
/// the way the game starts it: a friend's status arrives, a gift leaves the backpack once the server took it, and
/// the friend's package comes back as a card.
/// </summary>
public sealed class ChatOnLoopbackTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly string folder = Directory.CreateTempSubdirectory("afterwar-chat-").FullName;
    readonly TestGame game;
    readonly ChatPeer friendListener;
    readonly SignalRChatClient friend;

    public ChatOnLoopbackTests()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, Path.Combine(AppContext.BaseDirectory, "content"));
        game = new TestGame(resources);
        game.Services.ChatClients = ChatConnections.Factory(null, game.Preferences, Path.Combine(folder, "me"), NullLogger.Instance);
        Hero.data.difficulty = 2;
        Hero.data.player_name = "Me";
        Hero.data.level = 2;
        Hero.data.FriendsList[0] = "Vasya";
        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();

        friendListener = new ChatPeer("Vasya");
        friend = new SignalRChatClient(friendListener, new ChatClientOptions { DataFolder = Path.Combine(folder, "vasya") });
        friend.Connect(ChatManager.AppId, "91_" + ChatManager.NetworkLayerVersion, "Vasya");
        friend.AddFriends(["Me"]);
    }

    ChatManager Chat => ChatManager.instance;

    /// <summary>Runs frames of the game and services the friend until the condition holds; fails after a while.</summary>
    void Until(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "waited in vain");
            game.Frame();
            friend.Service();
            friend.WaitForCallbacksAsync(TimeSpan.FromMilliseconds(20)).Wait();
        }
    }

    [Fact]
    public void AFriendsStatusArrivesAndAGiftLeavesTheBackpackOnceTheServerTookIt()
    {
        Until(() => Chat.CanChat && friend.CanChat);
        friend.SetOnlineStatus(ChatManager.StatusHere, "Location.7");
        Until(() => Chat.friendBlocks[0].online);
        Assert.Equal("Location.7", Chat.friendBlocks[0].statusFriend);

        var cell = Hero.data.inventory.inventory[0];
        cell.PutItem(game.Services.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, "MOLOTOV")));
        Chat.SendPresentFriend(Chat.friendBlocks[0]);
        Chat.packagePanel.Lay(cell);
        game.Frame();
        string text = Chat.packagePanel.itemString;
        Chat.SendItem();
        Until(() => friendListener.privates.Contains(("Me", text)));
        Until(() => !cell.item);
        Assert.True(Chat.packagePanel.cooldown.coolingDown);

        friend.SendPrivateMessage("Me", text);
        Until(() => game.Preferences.HasKey(ChatManager.PackageKeyPrefix + "Vasya"));
        Assert.Equal(text, game.Preferences.GetString(ChatManager.PackageKeyPrefix + "Vasya"));
    }

    public void Dispose()
    {
        friend.Dispose();
        game.Engine.NotifyQuit();
        ChatConnections.Stop(NullLogger.Instance);
        Directory.Delete(folder, recursive: true);
    }
}
