/*
 * Checks how DataFolder picks and creates the folder for saved data. Resolve gets the override,
 * the platform flag, a variable lookup and the profile folder as arguments, so the cases don't
 * depend on the machine's own variables. Create is tried on a real temporary folder.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Platform;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/games/aw", false, "XDG_DATA_HOME=/xdg", "/games/aw")]
    [InlineData("/games/aw", true, "APPDATA=/roaming", "/games/aw")]
    [InlineData(null, false, "XDG_DATA_HOME=/xdg;HOME=/home/p", "/xdg/afterwar")]
    [InlineData(null, false, "XDG_DATA_HOME=;HOME=/home/p", "/home/p/.local/share/afterwar")]
    [InlineData(null, false, "HOME=/home/p", "/home/p/.local/share/afterwar")]
    [InlineData(null, false, "XDG_DATA_HOME=relative/data;HOME=/home/p", "/home/p/.local/share/afterwar")]
    [InlineData("  ", false, "", "/profile/.local/share/afterwar")]
    [InlineData(null, true, "APPDATA=/roaming;XDG_DATA_HOME=/xdg", "/roaming/afterwar")]
    [InlineData(null, true, "", "/profile/AppData/Roaming/afterwar")]
    public void ResolvesTheFolderForEachPlatform(string overridePath, bool windows, string variables, string expected)
    {
        // "XDG_DATA_HOME=;HOME=/home/p" gives an entry with an empty value, while "" gives no
        // entries, so set-but-empty and unset are separate cases. A value may not hold ';' or '='.
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('='))
            .ToDictionary(v => v[0], v => v[1]);

        string folder = DataFolder.Resolve(overridePath, windows, name => environment.GetValueOrDefault(name), "/profile");

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void ARelativeOverrideIsTakenFromTheWorkingDirectory()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"),
            DataFolder.Resolve("saves", false, _ => null, "/profile"));
    }

    [Fact]
    public void CreateMakesTheFolder()
    {
        string root = Directory.CreateTempSubdirectory("afterwar-data-").FullName;
        try
        {
            // Neither "nested" nor "afterwar" exists yet, so both levels have to be made.
            string folder = DataFolder.Create(Path.Combine(root, "nested", "afterwar"));

            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
