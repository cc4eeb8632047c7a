using Afterwar.Platform;
using Afterwar.Tests;

namespace Afterwar.Desktop.Tests.Flow;

/// <summary>
/// The chat window of an online hero in the middle of a conversation (channel lines, a private message, friends
/// on and off the air, a package laid on the panel), at the smallest window and on a 4K screen at 200 %, in both
/// languages: no text cut and no two texts over each other. Each case writes its picture.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class ChatScreenTests(GraphicsFixture graphics)
{
    const string Me = "Me";
    readonly MemoryChatNetwork network = new();

    public static TheoryData<int, int, float, string> Sizes => ScreenFitTests.Sizes;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheChatWindowFits(int width, int height, float scale, string language)
    {
        using var screen = Open(width, height, scale, language);
        var chat = ChatManager.instance;
        var peer = new ChatPeer(network, "Vasya_77");
        peer.client.Subscribe(["Location.3"]);
        peer.client.SetOnlineStatus(ChatManager.StatusHere, "Location.7");
        Assert.True(chat.friendBlocks[0].AddFriend("Vasya_77", chat));
        Assert.True(chat.friendBlocks[1].AddFriend("Nomad", chat));
        for (int i = 1; i <= 22; i++) peer.client.PublishMessage("Location.3", "anyone by the old depot? line " + i);
        peer.client.SendPrivateMessage(Me, "I have spare cartridges, want some");
        screen.Frames(2);
        chat.SendPresentFriend(chat.friendBlocks[0]);
        var cells = Hero.data.inventory.inventory;
        cells[0].PutItem(screen.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, "MOLOTOV")));
        cells[1].PutItem(screen.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, "MOLOTOV")));
        chat.packagePanel.Lay(cells[0]);
        chat.refusal = Texts.Get("chatRefusedTooFast");
        ChatManager.instance.chatWindow.Open();
        screen.Frames(3);

        var window = screen.Engine.FindObjectOfType<ChatScreen>();
        Assert.True(window.Shown);
        Assert.Equal(20, window.channel.text.Split(Environment.NewLine).Length);
        Assert.Contains("line 22", window.channel.text);
        Assert.Equal("Location.7", chat.friendBlocks[0].statusFriend);
        screen.Save($"chat-{width}x{height}-{language}");
        var faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void ThePublicInputSendsAndTheEchoComesBack()
    {
        using var screen = Open(1280, 800, 1f, "ENG");
        ChatManager.instance.chatWindow.Open();
        screen.Frames(2);
        var window = screen.Engine.FindObjectOfType<ChatScreen>();
        window.publicInput.text = "hello, zone";
        screen.Click(window.publicSend);
        screen.Frames(2);

        Assert.Equal("", window.publicInput.text);
        Assert.EndsWith(" => <color=teal> hello, zone</color>", window.channel.text);
    }

    Button chatButton;

    TestScreen Open(int width, int height, float scale, string language)
    {
        var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.ChatClients = listener => network.CreateClient(listener);
            Hero.data.difficulty = 2;
            Hero.data.player_name = Me;
            Hero.data.currentLocationNum = 3;
            engine.LoadSceneNow(MainScene.Name);
        }, width, height, language);
        // The start screen sets the table of the chat's texts to the player's language.
        L.ChangeLanguage(language == "RUS" ? "Russian" : "English");
        screen.Ui.Chosen = scale;
        screen.Frames(3);
        screen.SkipLoading();
        for (int i = 0; i < 140; i++) screen.Engine.Tick(1f / 60f);
        screen.Frames(2);
        chatButton = (Button)screen.Engine.FindObjectOfType<LoadInfo>().chatButton;
        return screen;
    }
}
