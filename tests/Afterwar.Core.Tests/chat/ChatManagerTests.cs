/*
 * Drives the playing scene's chat as a player would and checks what it shows, sends and keeps.
 * ChatScene supplies a chat that has already joined Location.3, and ChatPeer plays the other
 * person on the same in-memory network. What the service sends reaches the chat when a frame runs,
 * so a test acts, runs a frame and then looks; checks made before the frame see the chat without
 * the answer. Connection tests run whole seconds instead, to give the chat time to retry.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Chat;

/// <summary>The chat of the playing scene against the in-memory chat service: channel, private messages, friends.</summary>
public class ChatManagerTests
{
    readonly ChatScene world = new();
    ChatManager Chat => world.Chat;

    [Fact]
    public void TheChatJoinsTheLocationChannelAndReportsItsStart()
    {
        Assert.Equal("Location.3", Chat.nameChannel);
        Assert.Contains("Location.3", world.Client.Channels);
        Assert.Equal((ChatManager.StatusHere, "Location.3"), world.Client.Status);
        Assert.Equal("[Location.3]", Chat.textStatus);
        Assert.True(Chat.chatButton);
        Assert.Contains("start_chat", world.Game.Analytics.Events);
    }

    [Fact]
    public void TheTwentyFirstLinePushesTheFirstOut()
    {
        var peer = new ChatPeer(world.network, "Vasya");
        peer.client.Subscribe(["Location.3"]);
        for (int i = 1; i <= 21; i++) peer.client.PublishMessage("Location.3", "line " + i);
        world.Game.Frame();

        Assert.Equal(20, Chat.lines.Count);
        Assert.Equal("[12:00] (Vasya): line 2", world.Lines[0]);
        Assert.Equal("[12:00] (Vasya): line 21", world.Lines[^1]);
        Assert.Equal(20, Chat.chatText.Split(Environment.NewLine).Length);
        Assert.Contains(SoundNames.Loading, world.scene.Sounds);
    }

    [Fact]
    public void AnOwnPublicMessageShowsOnlyAsTheEcho()
    {
        Chat.textMessage = "anyone near the bridge?";
        Chat.SendPublic();
        // The input is cleared at once, but the text appears in the log only when the service
        // sends it back in the next frame.
        Assert.Equal("", Chat.textMessage);
        Assert.DoesNotContain(world.Lines, line => line.Contains("bridge"));

        world.Game.Frame();

        Assert.Equal(" => <color=teal> anyone near the bridge?</color>", world.Lines[^1]);
        Assert.Contains(SoundNames.Button1, world.scene.Sounds);
    }

    [Fact]
    public void EmptyInputsAreNotSent()
    {
        var peer = new ChatPeer(world.network, "Vasya");
        Chat.userNamePrivate = "Vasya";
        // The first call has a recipient but no text, the second a text but no recipient; each
        // half alone must stop the message.
        Chat.SendPrivate();
        Chat.textPrivateMessage = "hi";
        Chat.userNamePrivate = "";
        Chat.SendPrivate();
        peer.Hear();

        Assert.Empty(peer.privates);
    }

    [Fact]
    public void AFriendsPrivateMessageShowsInBothAreasAndPlaysWin()
    {
        world.Befriend("Vasya");
        var peer = new ChatPeer(world.network, "Vasya");
        peer.client.SendPrivateMessage(ChatScene.Me, "meet at the depot");
        world.Game.Frame();

        Assert.Equal("<color=#DDA0DD>   [Vasya]: meet at the depot.</color>", world.Lines[^1]);
        // The same message is written in two forms: the name stands in brackets among the public
        // lines and without them in the private area. A full stop is added to both.
        Assert.EndsWith("\n<color=#DDA0DD>   Vasya: meet at the depot.</color>", Chat.privateText);
        Assert.Contains(SoundNames.Win, world.scene.Sounds);
    }

    [Fact]
    public void AnOwnPrivateMessageShowsAsItsEchoWithTheRecipient()
    {
        var peer = new ChatPeer(world.network, "Vasya");
        // Choosing the friend's row fills in the recipient, which stays filled after the message
        // has gone, so the player can write again.
        Chat.SendPrivateMessage(world.Befriend("Vasya"));
        Chat.textPrivateMessage = "on my way";
        Chat.SendPrivate();
        world.Game.Frame();
        peer.Hear();

        Assert.Equal(new[] { (ChatScene.Me, "on my way") }, peer.privates);
        Assert.Equal("Vasya", Chat.userNamePrivate);
        Assert.Equal("<color=#DDA0DD> =>Vasya: on my way.</color>", world.Lines[^1]);
        Assert.EndsWith("\n<color=#DDA0DD> =>Vasya: on my way.</color>", Chat.privateText);
    }

    [Fact]
    public void APackageNeverShowsAsText()
    {
        world.Befriend("Vasya");
        var peer = new ChatPeer(world.network, "Vasya");
        // The copy is taken after the friend is added, so a line written by that step cannot upset
        // the comparison.
        var before = world.Lines;
        peer.client.SendPrivateMessage(ChatScene.Me, "%pack#$%Weapon%AK%80");
        // The scene has a template for AK but adds none called Nothing; a package naming an
        // unknown item must be kept out of the text as well.
        peer.client.SendPrivateMessage(ChatScene.Me, "%pack#$%Weapon%Nothing%80");
        world.Game.Frame();

        Assert.Equal(before, world.Lines);
        Assert.DoesNotContain("pack", Chat.privateText);
    }

    [Fact]
    public void AFriendsStatusShowsTheirLocationAndTheirGoingAway()
    {
        var row = world.Befriend("Vasya");
        var peer = new ChatPeer(world.network, "Vasya");
        // StatusHere updates the friend's row, while StatusConnected, used in the next test, also
        // announces the friend in the chat.
        peer.client.SetOnlineStatus(ChatManager.StatusHere, "Location.7");
        world.Game.Frame();

        Assert.Equal("Location.7", row.statusFriend);
        Assert.True(row.online);
        Assert.True(row.GiftPossible);
        world.Seconds(5f);
        Assert.Equal(1, Chat.numFriendOnlineText);

        peer.client.Disconnect();
        world.Game.Frame();
        Assert.Equal("Offline", row.statusFriend);
        Assert.False(row.online);
    }

    [Fact]
    public void AFriendComingOnTheAirIsAnnouncedAndAnswered()
    {
        var row = world.Befriend("Vasya");
        var peer = new ChatPeer(world.network, "Vasya");
        peer.client.AddFriends([ChatScene.Me]);
        peer.client.SetOnlineStatus(ChatManager.StatusConnected, "Location.1");
        world.Game.Frame();

        Assert.EndsWith("\n[12:00] <color=yellow>[Vasya]</color> is on the air [Location.1]", Chat.chatText);
        Assert.Equal("Location.1", row.statusFriend);
        Assert.True(row.online);
        Assert.Equal((ChatManager.StatusHere, "Location.3"), world.Client.Status);
    }

    /// <summary>
    /// With bar set, the row keeps "Offline" whatever arrives. StatusHere leaves it untouched, and
    /// StatusConnected and StatusOffline each write one line to the chat.
    /// </summary>
    [Fact]
    public void WithBarSetAFriendsStatusOnlyWritesTheTwoChatLines()
    {
        var row = world.Befriend("Vasya");
        Chat.bar = true;
        var peer = new ChatPeer(world.network, "Vasya");
        peer.client.SetOnlineStatus(ChatManager.StatusHere, "Location.7");
        world.Game.Frame();
        Assert.Equal("Offline", row.statusFriend);
        Assert.False(row.online);

        peer.client.SetOnlineStatus(ChatManager.StatusConnected, "Location.7");
        world.Game.Frame();
        Assert.EndsWith("\n[12:00] <color=teal>[Vasya]</color> Online [Location.7]", Chat.chatText);
        peer.client.SetOnlineStatus(ChatManager.StatusOffline, "Offline");
        world.Game.Frame();
        Assert.EndsWith("\n[12:00] <color=teal>[Vasya]</color> [Offline]", Chat.chatText);
        Assert.False(row.online);
    }

    [Theory]
    [InlineData("")]
    [InlineData(ChatScene.Me)]
    [InlineData("Vasya")]
    public void AnEmptyOwnOrRepeatedFriendIsNotAdded(string name)
    {
        world.Befriend("Vasya");
        // The second row is tried because Vasya holds the first. The three names cover an empty
        // one, the hero's own and one already listed; each returns false and leaves the saved list
        // of six as it was.
        Assert.False(world.Chat.friendBlocks[1].AddFriend(name, Chat));
        Assert.Equal(new[] { "Vasya", "", "", "", "", "" }, Hero.data.FriendsList);
    }

    [Fact]
    public void AddingAndDeletingAFriendTellTheService()
    {
        var row = world.Befriend("Vasya");
        world.Befriend("Petya");
        Assert.Equal(new[] { "Vasya", "Petya" }, world.Client.Friends);

        row.DeleteFriend(Chat);

        Assert.Equal(new[] { "Petya" }, world.Client.Friends);
        // Deleting blanks the friend's own place in the saved list, so Petya does not move up into
        // the first slot, while the service's list shrinks to one name.
        Assert.Equal("", Hero.data.FriendsList[0]);
    }

    [Fact]
    public void ALostConnectionShowsTheWaitAndComesBack()
    {
        world.Client.Disconnect();
        // The loss is noticed in the next frame, which shows the wait and turns the chat button
        // off.
        world.Game.Frame();
        Assert.Equal("[...]", Chat.textStatus);
        Assert.False(Chat.chatButton);

        // Nothing asks for a reconnection here: the chat must come back and rejoin its channel by
        // itself within these 4.5 seconds.
        world.Seconds(4.5f);

        Assert.Equal("[Location.3]", Chat.textStatus);
        Assert.Contains("Location.3", world.Client.Channels);
    }

    [Fact]
    public void ARefusalIsShownInThePlayersWords()
    {
        // No client called Nobody is on the network, so the service refuses the message, and the
        // refusal is kept in a field as well as written as the last line.
        Chat.userNamePrivate = "Nobody";
        Chat.textPrivateMessage = "hello?";
        Chat.SendPrivate();
        world.Game.Frame();

        Assert.Equal("The addressee is not on the air: the message did not go.", Chat.refusal);
        Assert.Contains(Chat.refusal, world.Lines[^1]);
    }

    [Fact]
    public void AWrongVersionIsNotTriedAgain()
    {
        // The network's version changes before the connection drops, so the retry is the first
        // attempt to meet the mismatch.
        world.network.AppVersion = "92_2.41";
        world.Client.Disconnect();
        world.Seconds(4.5f);

        Assert.False(Chat.CanChat);
        Assert.Equal("The game and the chat server are of different versions: update the game.", Chat.refusal);
        // The count is taken after the refusal. Another minute of frames must not create a single
        // client more, unlike after a plain lost connection.
        int made = world.clientsMade;
        world.Seconds(60f);
        Assert.Equal(made, world.clientsMade);
    }
}
