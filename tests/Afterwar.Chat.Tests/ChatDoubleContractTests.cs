namespace Afterwar.Chat.Tests;

/// <summary>
/// The engine's in-memory chat, which the game's own tests play on, hears what the real server says: one scene,
/// played on both, must give each player the same callbacks in the same order.
/// </summary>
public sealed class ChatDoubleContractTests(LoopbackServerFixture fixture) : IClassFixture<LoopbackServerFixture>
{
    [Theory]
    [InlineData("server")]
    [InlineData("memory")]
    public async Task The_memory_chat_hears_what_the_server_says(string service)
    {
        var memory = new MemoryChatNetwork();
        Player Make(string user)
        {
            var listener = new RecordingListener();
            IChatClient client = service == "memory"
                ? memory.CreateClient(listener)
                : new SignalRChatClient(listener, new ChatClientOptions { Servers = [fixture.Server.Address], DataFolder = fixture.Folder.Sub("contract-" + user) });
            return new Player(user + "-" + service, client, listener);
        }
        using var alice = Make("alice");
        using var bob = Make("bob");

        foreach (var p in new[] { alice, bob })
        {
            p.Client.Connect("afterwar", "91_2.41", p.User);
            await p.Until(l => l.Of("connected").Any());
        }
        // Alice's status is in before her subscription is answered: calls of one client are taken in order.
        alice.Client.SetOnlineStatus(3, "Location.3");
        alice.Client.Subscribe(["Location.3"]);
        await alice.Until(l => l.Of("subscribed").Any());
        bob.Client.Subscribe(["Location.3"]);
        await alice.Until(l => l.Of("joined").Any());
        await bob.Until(l => l.Of("subscribed").Any());
        alice.Client.PublishMessage("Location.3", "hello");
        await bob.Until(l => l.Of("line:Location.3").Any());
        await alice.Until(l => l.Of("line:Location.3").Any());
        bob.Client.SendPrivateMessage(alice.User, "psst");
        await alice.Until(l => l.Of("private").Any());
        await bob.Until(l => l.Of("private").Any());
        bob.Client.PublishMessage("Location.9", "wrong room");
        bob.Client.SendPrivateMessage("nobody-" + service, "anyone?");
        await bob.Until(l => l.Of("refused").Count() == 2);
        bob.Client.AddFriends([alice.User, ""]);
        await bob.Until(l => l.Of("status").Any());
        alice.Client.SetOnlineStatus(5, "Location.7");
        await bob.Until(l => l.Of("status").Count() == 2);
        alice.Client.Disconnect();
        await alice.Until(l => l.Of("disconnected").Any());
        await bob.Until(l => l.Of("status").Count() == 3 && l.Of("left").Any());

        string a = alice.User, b = bob.User;
        Assert.Equal(
        [
            "connected(, , 0, False)", "subscribed(Location.3, , 0, False)", $"joined(Location.3, {b}, 0, False)",
            $"line:Location.3({a}, hello, 0, False)", $"private({b}, psst, 0, False)", "disconnected(, , 0, False)",
        ], alice.Listener.Events.Select(e => e.ToString()));
        Assert.Equal(
        [
            "connected(, , 0, False)", "subscribed(Location.3, , 0, False)", $"line:Location.3({a}, hello, 0, False)",
            $"private({b}, psst, 0, False)", "refused(NotSubscribed, , 0, False)", "refused(UserOffline, , 0, False)", $"status({a}, Location.3, 3, True)",
            $"status({a}, Location.7, 5, True)", $"left(Location.3, {a}, 0, False)", $"status({a}, , 4, False)",
        ], bob.Listener.Events.Select(e => e.ToString()));
    }

    sealed record Player(string User, IChatClient Client, RecordingListener Listener) : IDisposable
    {
        public async Task Until(Func<RecordingListener, bool> done)
        {
            var deadline = DateTime.UtcNow + TestPlayer.Patience;
            while (true)
            {
                Client.Service();
                if (done(Listener)) return;
                // The memory chat has delivered everything by the first service call; the network may need a moment.
                if (Client is not SignalRChatClient network || DateTime.UtcNow > deadline)
                {
                    Assert.Fail($"{User} waited in vain; heard: {string.Join("; ", Listener.Events)}");
                    return;
                }
                await network.WaitForCallbacksAsync(deadline - DateTime.UtcNow);
            }
        }

        public void Dispose() => Client.Dispose();
    }
}
