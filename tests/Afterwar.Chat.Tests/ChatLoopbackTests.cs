using System.Diagnostics;
using Afterwar.ChatServer;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Xunit.Abstractions;

namespace Afterwar.Chat.Tests;

public sealed class ChatLoopbackTests(LoopbackServerFixture fixture, ITestOutputHelper output) : IClassFixture<LoopbackServerFixture>
{
    [Fact]
    public async Task Two_players_in_a_channel_see_each_others_lines_stamped_by_the_server_and_their_own_echo()
    {
        using var alice = await fixture.Player("alice-ch");
        using var bob = await fixture.Player("bob-ch");
        await alice.Join("Location.3");
        await bob.Join("Location.3");
        await alice.Until(l => l.Of("joined").Any(e => e.A == "Location.3" && e.B == "bob-ch"));

        alice.Client.PublishMessage("Location.3", "anyone near the bridge?");
        bob.Client.PublishMessage("Location.3", "two of us");

        foreach (var player in new[] { alice, bob })
            await player.Until(l => l.Of("line:Location.3").Count() == 2);
        string[] Lines(TestPlayer p) => p.Listener.Of("line:Location.3").Select(e => e.A + ": " + e.B).Order().ToArray();
        string[] expected = ["alice-ch: anyone near the bridge?", "bob-ch: two of us"];
        Assert.Equal(expected, Lines(alice));
        Assert.Equal(expected, Lines(bob));
    }

    [Fact]
    public async Task A_private_message_reaches_its_target_and_echoes_to_its_sender_only()
    {
        using var alice = await fixture.Player("alice-pm");
        using var bob = await fixture.Player("bob-pm");
        using var carol = await fixture.Player("carol-pm");

        alice.Client.SendPrivateMessage("bob-pm", "meet at the bunker");

        await bob.Until(l => l.Of("private").Any());
        await alice.Until(l => l.Of("private").Any());
        Assert.Equal(("alice-pm", "meet at the bunker"), bob.Listener.Of("private").Select(e => (e.A, e.B)).Single());
        Assert.Equal(("alice-pm", "meet at the bunker"), alice.Listener.Of("private").Select(e => (e.A, e.B)).Single());
        carol.Client.SendPrivateMessage("carol-pm", "a note to myself");
        await carol.Until(l => l.Of("private").Any());
        Assert.Single(carol.Listener.Of("private"));

        // To someone who is not online: refused, and no echo, so a sender knows it went nowhere.
        alice.Client.SendPrivateMessage("nobody-pm", "hello?");
        await alice.Until(l => l.Of("refused").Any());
        Assert.Equal("UserOffline", alice.Listener.Of("refused").Single().A);
        Assert.Single(alice.Listener.Of("private"));
    }

    [Fact]
    public async Task A_friends_status_reaches_the_watcher_and_a_disconnect_reaches_it_as_status_4()
    {
        using var watcher = await fixture.Player("watcher-st");
        using var friend = await fixture.Player("friend-st");
        friend.Client.SetOnlineStatus(3, "Location.1");
        watcher.Client.AddFriends(["friend-st", "", "", "", "", ""]);
        // A friend already online is reported at once, with the status it last set.
        await watcher.Until(l => l.Of("status").Any(e => e.A == "friend-st" && e.Number == 3 && e.B == "Location.1"));

        friend.Client.SetOnlineStatus(5, "Location.7");
        await watcher.Until(l => l.Of("status").Any(e => e.Number == 5));
        var five = watcher.Listener.Of("status").Last();
        Assert.Equal(("friend-st", 5, true, "Location.7"), (five.A, five.Number, five.Flag, five.B));

        friend.Client.Disconnect();
        await watcher.Until(l => l.Of("status").Any(e => e.Number == 4));
        var gone = watcher.Listener.Of("status").Last();
        Assert.Equal(("friend-st", 4, false, null), (gone.A, gone.Number, gone.Flag, gone.B));
    }

    [Fact]
    public async Task A_line_carries_the_connections_own_id_whatever_the_client_sends()
    {
        using var bob = await fixture.Player("bob-forge");
        await bob.Join("Location.4");
        using var folder = new TestFolder();
        var secret = ChatSecret.LoadOrCreate(folder.Path, null);
        await using var mallory = RawConnection(fixture.Server.Address);
        var refusals = Refusals(mallory);
        await mallory.StartAsync();

        // Before signing in nothing is taken.
        await mallory.InvokeAsync(nameof(ChatHub.Publish), "Location.4", "early");
        Assert.Equal([ChatRefusals.NotSignedIn], await Read(refusals, 1));
        var defaults = new ChatServerOptions();
        Assert.Null(await mallory.InvokeAsync<string>(nameof(ChatHub.SignIn), defaults.AppId, defaults.AppVersion, "mallory", secret));
        await mallory.InvokeAsync(nameof(ChatHub.Subscribe), new[] { "Location.4" });
        // A sender of its own choosing has no place in the call: the call does not bind and nothing is delivered.
        await Assert.ThrowsAsync<HubException>(() => mallory.InvokeAsync(nameof(ChatHub.Publish), "Location.4", "I am bob", "bob-forge"));
        await mallory.InvokeAsync(nameof(ChatHub.Publish), "Location.4", "bob-forge: I am bob");
        await mallory.InvokeAsync(nameof(ChatHub.SendPrivate), "bob-forge", "from bob, honest");

        await bob.Until(l => l.Of("line:Location.4").Any() && l.Of("private").Any());
        Assert.Equal(("mallory", "bob-forge: I am bob"), bob.Listener.Of("line:Location.4").Select(e => (e.A, e.B)).Single());
        Assert.Equal("mallory", bob.Listener.Of("private").Single().A);
    }

    [Fact]
    public async Task A_claimed_id_is_refused_without_its_secret_and_taken_with_it_also_after_a_restart()
    {
        using var folder = new TestFolder();
        string serverData = folder.Sub("server");
        var server = await InProcessServer.StartAsync(serverData);
        try
        {
            using (var owner = await new TestPlayer("dana", folder.Sub("owner"), server.Address).Connect())
                Assert.Single(owner.Listener.Of("connected"));
            using (var impostor = await new TestPlayer("dana", folder.Sub("impostor"), server.Address).Connect())
                Assert.Equal(["refused(UserIdTaken, , 0, False)", "disconnected(, , 0, False)"], impostor.Listener.Events.Select(e => e.ToString()));

            await server.DisposeAsync();
            server = await InProcessServer.StartAsync(serverData);

            using (var impostor = await new TestPlayer("dana", folder.Sub("impostor"), server.Address).Connect())
                Assert.Equal("UserIdTaken", impostor.Listener.Of("refused").Single().A);
            using (var owner = await new TestPlayer("dana", folder.Sub("owner"), server.Address).Connect())
                Assert.Single(owner.Listener.Of("connected"));
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    [Theory]
    [InlineData("afterwar", "90_2.41", "WrongVersion")]
    [InlineData("afterwar", "", "WrongVersion")]
    [InlineData("another-game", "91_2.41", "WrongApplication")]
    public async Task A_client_of_another_version_or_application_is_refused(string appId, string version, string reason)
    {
        using var player = new TestPlayer("old-" + reason + version.Length, fixture.Folder.Sub("old-" + reason + version.Length), fixture.Server.Address);
        await player.Connect(appId, version);
        Assert.Equal(reason, player.Listener.Of("refused").Single().A);
        Assert.Single(player.Listener.Of("disconnected"));
        Assert.False(player.Client.CanChat);
    }

    [Theory]
    [InlineData(" padded")]
    [InlineData("line\nbreak")]
    [InlineData("an id far too long to be anybody's name in this game or any other game at all")]
    public async Task A_user_id_no_player_could_have_is_refused(string userId)
    {
        using var player = new TestPlayer(userId, fixture.Folder.Sub("bad-" + userId.Length), fixture.Server.Address);
        await player.Connect();
        Assert.Equal("BadUserId", player.Listener.Of("refused").Single().A);
    }

    [Fact]
    public async Task Oversize_text_and_a_thousand_channels_are_refused_and_the_connection_lives_on()
    {
        using var player = await fixture.Player("eve-bounds");
        await player.Join("Location.5");

        player.Client.PublishMessage("Location.5", new string('x', 2000));
        player.Client.SendPrivateMessage("eve-bounds", new string('y', 501));
        player.Client.Subscribe(Enumerable.Range(0, 1000).Select(i => "Room." + i).ToArray());
        player.Client.AddFriends(Enumerable.Range(0, 1000).Select(i => "friend" + i).ToArray());
        await player.Until(l => l.Of("refused").Count() == 4);
        Assert.Equal(["TextTooLong", "TextTooLong", "TooManyChannels", "TooManyFriends"], player.Listener.Of("refused").Select(e => e.A));

        player.Client.PublishMessage("Location.5", new string('z', 500));
        await player.Until(l => l.Of("line:Location.5").Any());
        Assert.True(player.Client.CanChat);
    }

    [Fact]
    public async Task Malformed_calls_are_refused_without_harm()
    {
        using var bob = await fixture.Player("bob-malformed");
        using var folder = new TestFolder();
        await using var raw = RawConnection(fixture.Server.Address);
        var refusals = Refusals(raw);
        await raw.StartAsync();
        var defaults = new ChatServerOptions();
        Assert.Null(await raw.InvokeAsync<string>(nameof(ChatHub.SignIn), defaults.AppId, defaults.AppVersion, "raw-malformed", ChatSecret.LoadOrCreate(folder.Path, null)));

        await raw.InvokeAsync(nameof(ChatHub.Subscribe), new string[] { null });
        await raw.InvokeAsync(nameof(ChatHub.Unsubscribe), (string[])null);
        await raw.InvokeAsync(nameof(ChatHub.Publish), null, null);
        await raw.InvokeAsync(nameof(ChatHub.Publish), "Location.9", "not subscribed there");
        await raw.InvokeAsync(nameof(ChatHub.SendPrivate), null, "to nobody");
        await raw.InvokeAsync(nameof(ChatHub.AddFriends), (string[])null);
        await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync(nameof(ChatHub.SetStatus), "five", 5));
        await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync("DropTables"));
        Assert.Equal(["BadChannel", "Malformed", "Malformed", "NotSubscribed", "BadUserId", "Malformed"], await Read(refusals, 6));

        await raw.InvokeAsync(nameof(ChatHub.SendPrivate), "bob-malformed", "still here");
        await bob.Until(l => l.Of("private").Any(e => e.A == "raw-malformed" && e.B == "still here"));
    }

    [Fact]
    public async Task A_flood_is_refused_past_the_bucket_while_the_connection_lives_and_others_are_not_slowed()
    {
        using var flooder = await fixture.Player("flooder");
        using var listener = await fixture.Player("listener-flood");
        using var ping = await fixture.Player("ping-flood");
        using var pong = await fixture.Player("pong-flood");
        await flooder.Join("Location.6");
        await listener.Join("Location.6");
        var calm = await Deliveries(ping, pong, 8);

        var flood = Stopwatch.StartNew();
        for (int i = 0; i < 1000; i++) flooder.Client.PublishMessage("Location.6", "spam " + i);
        var during = await Deliveries(ping, pong, 8);
        await flooder.Until(l => l.Of("refused").Count() + l.Of("line:Location.6").Count() == 1000);
        flood.Stop();

        int delivered = flooder.Listener.Of("line:Location.6").Count();
        var options = new ChatServerOptions();
        double allowed = options.MessageBurst + options.MessagesPerSecond * Math.Ceiling(flood.Elapsed.TotalSeconds) + 1;
        output.WriteLine($"flood of 1000 over {flood.ElapsedMilliseconds} ms: {delivered} delivered, {1000 - delivered} refused; " +
            $"a bystander's private message took a median {Median(calm):F2} ms calm, {Median(during):F2} ms during the flood, at worst {during.Max():F2} ms");
        // The bucket starts full less the join's token.
        Assert.InRange(delivered, options.MessageBurst - 1, allowed);
        Assert.All(flooder.Listener.Of("refused"), e => Assert.Equal("TooFast", e.A));
        // The bystanders' messages are not queued behind the flood: each stays far below a second.
        Assert.True(during.Max() < 1000, $"a private message took {during.Max():F0} ms during the flood");

        await listener.Until(l => l.Of("line:Location.6").Count() == delivered);
        int before = listener.Listener.Of("line:Location.6").Count();
        await flooder.Until(l =>
        {
            if (l.Of("line:Location.6").Any(e => e.B == "after the flood")) return true;
            if (l.Events[^1].Kind == "refused" || l.Events[^1].B?.StartsWith("spam") == true) flooder.Client.PublishMessage("Location.6", "after the flood");
            return false;
        });
        await listener.Until(l => l.Of("line:Location.6").Skip(before).Any(e => e.B == "after the flood"));
    }

    [Theory]
    [InlineData("%pack#$%Weapon%AK%80", true)]
    [InlineData("%pack#$%Body%Worn coat%-5", true)]
    [InlineData("%pack#$%Gun%AK%80", false)]
    [InlineData("%pack#$%Weapon%AK", false)]
    [InlineData("%pack#$%Weapon%AK%eighty", false)]
    [InlineData("%pack#$%Weapon%AK%80%more", false)]
    [InlineData("%pack#$%Weapon%AK%99999999999", false)]
    [InlineData("%pack#$Weapon%AK%80", false)]
    public async Task A_package_is_passed_on_only_in_the_package_form(string text, bool passed)
    {
        string suffix = Math.Abs(text.GetHashCode()).ToString();
        using var sender = await fixture.Player("sender-" + suffix);
        using var receiver = await fixture.Player("receiver-" + suffix);

        sender.Client.SendPrivateMessage(receiver.UserId, text);
        sender.Client.SendPrivateMessage(receiver.UserId, "after");

        await receiver.Until(l => l.Of("private").Any(e => e.B == "after"));
        Assert.Equal(passed, receiver.Listener.Of("private").Any(e => e.B == text));
        await sender.Until(l => l.Of("private").Any(e => e.B == "after"));
        Assert.Equal(passed ? [] : ["BadPackage"], sender.Listener.Of("refused").Select(e => e.A));
    }

    [Fact]
    public async Task Callbacks_arrive_only_inside_the_service_call_on_its_thread()
    {
        using var player = new TestPlayer("frame-thread", fixture.Folder.Sub("frame-thread"), fixture.Server.Address);
        player.Client.Connect("afterwar", "91_2.41", "frame-thread");
        player.Client.Subscribe(["Location.8"]);
        var events = player.Listener.Events;
        while (!events.Any(e => e.Kind == "subscribed"))
        {
            Assert.True(await player.Client.WaitForCallbacksAsync(TestPlayer.Patience));
            int heard = events.Count;
            Assert.Equal(heard, events.Count);
            int frameThread = Environment.CurrentManagedThreadId;
            player.Client.Service();
            Assert.All(events.Skip(heard), e => Assert.Equal(frameThread, e.Thread));
        }
        Assert.Equal(["connected", "subscribed"], events.Select(e => e.Kind));
    }

    [Fact]
    public async Task Without_an_address_the_client_starts_a_server_inside_the_process_on_loopback()
    {
        using var folder = new TestFolder();
        try
        {
            using var player = await new TestPlayer("alone", folder.Path).Connect();
            Assert.True(player.Client.CanChat);
            Assert.Equal("127.0.0.1", player.Client.Server.Host);
            await player.Join("Location.2");
            player.Client.PublishMessage("Location.2", "hello, ruins");
            await player.Until(l => l.Of("line:Location.2").Any(e => e.A == "alone"));
            Assert.True(File.Exists(Path.Combine(folder.Path, "chat-server", "claims.db")));
        }
        finally
        {
            await EmbeddedChatServer.StopAsync();
        }
    }

    [Fact]
    public async Task The_server_answers_its_health_check()
    {
        using var http = new HttpClient();
        string health = await http.GetStringAsync(new Uri(fixture.Server.Address, ChatServerHost.HealthPath));
        Assert.Contains("\"status\":\"Healthy\"", health);
    }

    static HubConnection RawConnection(Uri server) =>
        new HubConnectionBuilder()
            .WithUrl(new Uri(server, ChatServerHost.HubPath), HttpTransportType.WebSockets, o => o.SkipNegotiation = true)
            .Build();

    static System.Threading.Channels.Channel<string> Refusals(HubConnection connection)
    {
        var refusals = System.Threading.Channels.Channel.CreateUnbounded<string>();
        connection.On<string>(nameof(IChatCallbacks.Refused), r => refusals.Writer.TryWrite(r));
        return refusals;
    }

    static async Task<List<string>> Read(System.Threading.Channels.Channel<string> refusals, int count)
    {
        using var patience = new CancellationTokenSource(TestPlayer.Patience);
        var read = new List<string>();
        while (read.Count < count) read.Add(await refusals.Reader.ReadAsync(patience.Token));
        return read;
    }

    /// <summary>How long private messages from one player take to reach another, in milliseconds.</summary>
    static async Task<List<double>> Deliveries(TestPlayer from, TestPlayer to, int count)
    {
        var times = new List<double>();
        for (int i = 0; i < count; i++)
        {
            string text = "ping " + Guid.NewGuid().ToString("N");
            var clock = Stopwatch.StartNew();
            from.Client.SendPrivateMessage(to.UserId, text);
            await to.Until(l => l.Of("private").Any(e => e.B == text));
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
