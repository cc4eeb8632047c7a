using Afterwar.ChatServer;

namespace Afterwar.Chat.Tests;

/// <summary>
/// A player who only reads the chat hears nothing from the server but its pings, so each side must ping the other
/// at least twice within the time the other waits before giving it up; otherwise a quiet player is dropped and joins
/// again every few seconds.
/// </summary>
public sealed class KeepAliveTests
{
    [Fact]
    public void EachSidePingsTwiceWithinTheOthersPatience()
    {
        Assert.True(ChatServerHost.KeepAliveInterval * 2 <= SignalRChatClient.ServerTimeout,
            $"the server pings every {ChatServerHost.KeepAliveInterval}, the client waits {SignalRChatClient.ServerTimeout}");
        Assert.True(SignalRChatClient.KeepAliveInterval * 2 <= ChatServerHost.ClientTimeoutInterval,
            $"the client pings every {SignalRChatClient.KeepAliveInterval}, the server waits {ChatServerHost.ClientTimeoutInterval}");
    }
}
