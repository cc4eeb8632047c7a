/*
 * Checks that channel lines, private messages, friend statuses and user id claims cross from one
 * server to the other through the shared Redis. Both tests run on one fixture, so what one leaves
 * in Redis is there for the other; they use different user ids for that reason to stay apart.
 */
namespace Afterwar.Chat.Tests;

/// <summary>Players on two servers that share one Redis meet as if on one.</summary>
public sealed class ScaleOutTests(ScaleOutFixture fixture) : IClassFixture<ScaleOutFixture>
{
    [Fact]
    public async Task Players_on_two_servers_share_channels_private_messages_presence_and_friend_statuses()
    {
        using var alice = await fixture.Player("alice-x", fixture.A);
        using var bob = await fixture.Player("bob-x", fixture.B);
        alice.Client.SetOnlineStatus(3, "Location.3");
        await alice.Join("Location.3");
        await bob.Join("Location.3");
        // Alice hears of bob's joining before anyone speaks, so both are in the channel for the
        // two lines that follow.
        await alice.Until(l => l.Of("joined").Any(e => e.B == "bob-x"));

        alice.Client.PublishMessage("Location.3", "from the first server");
        bob.Client.PublishMessage("Location.3", "from the second");
        // Two lines each: the player's own, echoed, and the one from the other server.
        foreach (var player in new[] { alice, bob })
            await player.Until(l => l.Of("line:Location.3").Count() == 2);
        Assert.Contains(bob.Listener.Of("line:Location.3"), e => e.A == "alice-x" && e.B == "from the first server");
        Assert.Contains(alice.Listener.Of("line:Location.3"), e => e.A == "bob-x" && e.B == "from the second");

        alice.Client.SendPrivateMessage("bob-x", "across the river");
        await bob.Until(l => l.Of("private").Any(e => e.A == "alice-x" && e.B == "across the river"));
        // The sender gets an echo under her own name, just as the recipient sees it.
        await alice.Until(l => l.Of("private").Any(e => e.A == "alice-x" && e.B == "across the river"));

        // Presence: the watcher on the other server learns at once who is online and where.
        bob.Client.AddFriends(["alice-x", ""]);
        await bob.Until(l => l.Of("status").Any(e => e.A == "alice-x" && e.Number == 3 && e.B == "Location.3"));
        alice.Client.SetOnlineStatus(5, "Location.7");
        await bob.Until(l => l.Of("status").Any(e => e.A == "alice-x" && e.Number == 5 && e.B == "Location.7"));

        // Leaving shows twice to bob: as status 4 to a friend's watcher and as "left" to a member
        // of the channel.
        alice.Client.Disconnect();
        await bob.Until(l => l.Of("status").Any(e => e.A == "alice-x" && e.Number == 4 && !e.Flag));
        await bob.Until(l => l.Of("left").Any(e => e.A == "Location.3" && e.B == "alice-x"));
    }

    [Fact]
    public async Task A_claim_made_on_one_server_holds_on_the_other()
    {
        // The block disposes the first owner before the next connects with the same folder,
        // "frank"; that folder is what lets the id be used again on the other server.
        using (var owner = await fixture.Player("frank-x", "frank", fixture.A))
            Assert.Single(owner.Listener.Of("connected"));
        using (var owner = await fixture.Player("frank-x", "frank", fixture.B))
            Assert.Single(owner.Listener.Of("connected"));
        foreach (var server in new[] { fixture.A, fixture.B })
        {
            // Same user id, different data folder: the refusal comes on both servers, including
            // the one where the claim was not first made.
            using var impostor = await fixture.Player("frank-x", "impostor", server);
            Assert.Equal("UserIdTaken", impostor.Listener.Of("refused").Single().A);
        }
    }
}
