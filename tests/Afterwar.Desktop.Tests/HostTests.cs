/*
 * Checks the desktop host without opening a window: how it hands an address to the browser, and
 * how a session starts, quits and refuses a scene. The session tests use a data folder with a
 * random name, and those that quit end the session before opening its preference store again to
 * see what was really written.
 */
using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Desktop.Tests;

public class HostTests
{
    [Fact]
    public void TheBrowserOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        // The address holds spaces and a semicolon that a shell would act on. Uri turns the spaces
        // into %20, and the whole address must stay one argument.
        var start = DesktopApplication.OpenerFor(new Uri("https://example.org/a page?x=1;rm -rf ~"));
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal(new[] { "https://example.org/a%20page?x=1;rm%20-rf%20~" }, start.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void TheLanguageOptionHoldsForOneRunAndIsNotStored()
    {
        string folder = Path.Combine(Path.GetTempPath(), "afterwar-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            Hero.data = new Hero.Data();
            using (var session = GameSession.Start(new HostOptions { DataDir = folder, Language = "ENG" }, new RecordingApplication(), NullLoggerFactory.Instance))
            {
                Assert.Equal(GameBoot.StartSceneName, session.Engine.ActiveScene);
                Assert.Equal("ENG", Hero.data.language);
                session.Quit();
            }
            using var stored = new SqlitePreferences(Path.Combine(folder, DataFolder.PreferencesFileName), NullLogger.Instance);
            // The key must be missing even after Quit, so the option changes the language in
            // memory without reaching the store.
            Assert.False(stored.HasKey(GameBoot.LanguagePreference));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void QuittingSavesTheGameBeforeTheStoreIsClosed()
    {
        string folder = Path.Combine(Path.GetTempPath(), "afterwar-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var session = GameSession.Start(new HostOptions { DataDir = folder, Scene = MainScene.Name }, new RecordingApplication(), NullLoggerFactory.Instance))
            {
                session.Engine.Tick(1f / 60f);
                // The amount is set in memory only, so finding it in the reopened store shows that
                // Quit wrote it.
                Hero.data.rubles = 125456;
                session.Quit();
            }
            using var stored = new SqlitePreferences(Path.Combine(folder, DataFolder.PreferencesFileName), NullLogger.Instance);
            Assert.Contains("\"rubles\":125456", stored.GetString(Hero.SaveGameKey));
            Assert.True(stored.HasKey(Hero.WeaponKey));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnUnknownSceneIsRefusedByName()
    {
        string folder = Path.Combine(Path.GetTempPath(), "afterwar-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            var error = Assert.Throws<ArgumentException>(() =>
                GameSession.Start(new HostOptions { DataDir = folder, Scene = "NoSuchScene" }, new RecordingApplication(), NullLoggerFactory.Instance));
            Assert.Contains("NoSuchScene", error.Message);
        }
        finally
        {
            // Delete throws when the folder is missing, so this test also relies on Start creating
            // the data folder before it refuses the scene.
            Directory.Delete(folder, recursive: true);
        }
    }
}
