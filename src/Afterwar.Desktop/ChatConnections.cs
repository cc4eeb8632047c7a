using Afterwar.Chat;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;

namespace Afterwar.Desktop;

/// <summary>
/// How the game reaches the chat: the server of --chat-url, else the shared server chosen in Settings, else a server
/// started inside the game on a free port of 127.0.0.1 the first time an online hero opens the chat. The secret that
/// owns the player's chat id lives in the data folder.
/// </summary>
public static class ChatConnections
{
    public static Func<IChatListener, IChatClient> Factory(Uri commandLineServer, IPreferences preferences, string dataFolder, ILogger log) =>
        listener =>
        {
            var server = commandLineServer ?? ChatServerSetting.Read(preferences);
            log.LogInformation("Chat on {Server}", server?.ToString() ?? "the game's own server");
            return new SignalRChatClient(listener, new ChatClientOptions
            {
                Servers = server == null ? [] : [server],
                DataFolder = dataFolder,
                Log = log,
            });
        };

    /// <summary>Stops the game's own chat server, if one was started, waiting a little at most.</summary>
    public static void Stop(ILogger log)
    {
        if (!EmbeddedChatServer.StopAsync().Wait(TimeSpan.FromSeconds(3))) log.LogWarning("The game's own chat server did not stop in time");
    }
}
