using System.Diagnostics;
using Xunit.Abstractions;

namespace Afterwar.Chat.Tests;

public sealed class RedisOutageTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Without_Redis_each_server_serves_its_own_players_and_all_resumes_when_Redis_is_back()
    {
        await using var world = new ScaleOutFixture();
        await world.InitializeAsync();
        using var alice = await world.Player("alice-r", world.A);
        using var bob = await world.Player("bob-r", world.A);
        using var carol = await world.Player("carol-r", world.B);
        foreach (var player in new[] { alice, bob, carol }) await player.Join("Location.2");
        alice.Client.SetOnlineStatus(5, "Location.2");

        await world.Redis.StopAsync();
        await world.A.WaitForLogAsync("Redis is lost", TimeSpan.FromSeconds(10));
        using var http = new HttpClient();
        Assert.Contains("\"status\":\"Degraded\"", await http.GetStringAsync(new Uri(world.A.Address, "healthz")));

        // Players on the same server still talk. A new connection waits: the backplane registers every connection
        // in Redis, so the client keeps trying until Redis is back.
        alice.Client.PublishMessage("Location.2", "the lights went out");
        await bob.Until(l => l.Of("line:Location.2").Any(e => e.A == "alice-r" && e.B == "the lights went out"));
        using var dan = new TestPlayer("dan-r", world.Folder.Sub("dan"), world.A.Address);
        dan.Client.Connect("afterwar", "91_2.41", "dan-r");

        var clock = Stopwatch.StartNew();
        await world.Redis.StartAsync();
        await world.A.WaitForLogAsync("Redis is back", TimeSpan.FromSeconds(10));
        // Alice says something every 200 ms until carol, on the other server, hears her.
        int tries = 0;
        await carol.Until(l =>
        {
            if (l.Of("line:Location.2").Any(e => e.A == "alice-r")) return true;
            if (clock.ElapsedMilliseconds >= 200 * tries) alice.Client.PublishMessage("Location.2", "back " + tries++);
            return false;
        }, wake: TimeSpan.FromMilliseconds(200));
        await dan.Until(l => l.Of("connected").Any());
        output.WriteLine($"chat across servers resumed {clock.ElapsedMilliseconds} ms after Redis came back");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"{clock.ElapsedMilliseconds} ms");

        // The emptied Redis has been given back who is online: a new watcher on the other server sees alice.
        await world.B.WaitForLogAsync("written back to Redis", TimeSpan.FromSeconds(10));
        await world.A.WaitForLogAsync("written back to Redis", TimeSpan.FromSeconds(10));
        carol.Client.AddFriends(["alice-r"]);
        await carol.Until(l => l.Of("status").Any(e => e.A == "alice-r" && e.Number == 5));
        Assert.Empty(dan.Listener.Of("refused"));
        foreach (var player in new[] { alice, bob, carol })
        {
            Assert.True(player.Client.CanChat);
            Assert.Empty(player.Listener.Of("disconnected"));
        }
    }
}
