using Afterwar.ChatServer;

namespace Afterwar.Chat.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ChatSecretTests
{
    [Fact]
    public void The_secret_is_made_once_readable_only_by_its_owner_and_kept()
    {
        using var folder = new TestFolder();
        string first = ChatSecret.LoadOrCreate(folder.Path, null);
        string path = Path.Combine(folder.Path, ChatSecret.FileName);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Equal(first, ChatSecret.LoadOrCreate(folder.Path, null));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.True(ChatSecrets.IsValid(first));
        Assert.NotEqual(first, ChatSecret.LoadOrCreate(Path.Combine(folder.Path, "another player"), null));
    }

    [Fact]
    public void Every_reason_the_server_gives_is_one_the_game_knows()
    {
        foreach (string reason in ChatRefusals.All)
            Assert.True(Enum.TryParse<ChatRefusal>(reason, out _), reason);
        Assert.Equal(Enum.GetNames<ChatRefusal>().Order(), ChatRefusals.All.Order());
    }
}
