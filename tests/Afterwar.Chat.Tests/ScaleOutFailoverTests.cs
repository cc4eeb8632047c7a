/*
 * Takes a server away from a connected client, once by a kill and once by a graceful stop, and
 * checks that the client carries on at the second address it was given. Each test builds its own
 * ScaleOutFixture, because it leaves server A dead. A player joins a channel on A first, which
 * yields one "subscribed" event; the second such event, with no new Join from the test, marks the
 * end of the move.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Afterwar.Chat.Tests;

/// <summary>Servers that die or stop: their players move to the other server and keep who they are.</summary>
public sealed class ScaleOutFailoverTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Players_of_a_killed_server_move_to_the_other_within_ten_seconds_and_keep_their_ids()
    {
        await using var world = new ScaleOutFixture();
        await world.InitializeAsync();
        using var gina = await world.Player("gina", world.A, world.B);
        using var hal = await world.Player("hal", world.B);
        Assert.Equal(world.A.Address, gina.Client.Server);
        await gina.Join("Location.1");
        await hal.Join("Location.1");
        hal.Client.AddFriends(["gina"]);
        gina.Client.SetOnlineStatus(5, "Location.1");
        // Hal must have seen gina's status before the kill, or the last check, that he never saw
        // her offline, would prove nothing.
        await hal.Until(l => l.Of("status").Any(e => e.A == "gina"));

        var clock = Stopwatch.StartNew();
        world.A.Kill();
        await gina.Until(l => l.Of("subscribed").Count() == 2);
        Assert.Equal(world.B.Address, gina.Client.Server);
        gina.Client.PublishMessage("Location.1", "still here");
        await hal.Until(l => l.Of("line:Location.1").Any(e => e.A == "gina" && e.B == "still here"));
        output.WriteLine($"moved and heard again {clock.ElapsedMilliseconds} ms after the kill");
        // Each Until has its own ten seconds of patience, so two waits in a row could take longer;
        // the clock holds the whole move to ten.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"{clock.ElapsedMilliseconds} ms");
        Assert.Empty(gina.Listener.Of("disconnected"));
        Assert.Empty(gina.Listener.Of("refused"));
        // The connection the dead server left behind is cleared without telling gina's watcher she went away.
        await world.B.WaitForLogAsync("Cleared 1 connections", TimeSpan.FromSeconds(15));
        // A new text tells this status from the earlier one with the same number 5.
        gina.Client.SetOnlineStatus(5, "Location.1 again");
        await hal.Until(l => l.Of("status").Any(e => e.B == "Location.1 again"));
        // Number 4 is what a watcher receives when a friend disconnects.
        Assert.DoesNotContain(hal.Listener.Of("status"), e => e.Number == 4);
    }

    [Fact]
    public async Task A_terminated_server_drains_its_players_to_the_other_and_exits_cleanly()
    {
        await using var world = new ScaleOutFixture();
        await world.InitializeAsync();
        using var ivan = await world.Player("ivan", world.A, world.B);
        Assert.Equal(world.A.Address, ivan.Client.Server);
        await ivan.Join("Location.11");

        var clock = Stopwatch.StartNew();
        world.A.Terminate();
        await world.A.WaitForExitAsync(TimeSpan.FromSeconds(15));
        output.WriteLine($"the terminated server exited after {clock.ElapsedMilliseconds} ms");
        Assert.Equal(0, world.A.ExitCode);
        Assert.True(world.A.Logged("Application is shutting down"));
        // Back on the other server the client rejoins its channel by itself.
        await ivan.Until(l => l.Of("subscribed").Count() == 2);
        Assert.Equal(world.B.Address, ivan.Client.Server);
        Assert.Empty(ivan.Listener.Of("disconnected"));
    }
}
