/*
 * Most tests run the game's program in its own process and compare exit code, output and error
 * text: 0 for good content, 1 for faulty content, 2 for a content folder that does not exist.
 * Faults come from the broken-content fixture or from a temporary copy of the real content that a
 * test damages. The last test calls GameSession.Start inside the test process instead, to see the
 * exception and the files still open.
 */
using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Desktop.Tests;

/// <summary>Faulty content is reported as a list of faults, by the content check and at start-up alike, never as a crash.</summary>
public class ContentCheckTests
{
    static readonly string BrokenContent = Path.Combine(RepositoryRoot(), "tests", "Afterwar.Core.Tests", "fixtures", "broken-content");

    static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the one holding Afterwar.slnx, so the tests have
        // to run from somewhere inside the repository.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Afterwar.slnx"))) folder = folder.Parent!;
        return folder.FullName;
    }

    /// <summary>Runs the game's program as a player would, and returns how it ended and what it printed.</summary>
    static Task<(int exit, string output, string errors)> RunProgram(params string[] arguments) => GameProgram.Run(arguments);

    [Fact]
    public async Task TheCheckPassesTheGamesOwnContent()
    {
        var (exit, output, errors) = await RunProgram("--check-content");

        Assert.Equal(0, exit);
        Assert.StartsWith("content ok: ", output);
        Assert.Matches(@"\d+ item templates, 18 places, \d+ enemies, \d+ special events, \d+ perks, \d+ texts, \d+ localization keys", output);
        Assert.Equal("", errors);
    }

    /// <summary>
    /// Three kinds of damage: the entry removed, its whole file deleted, or only its English text
    /// dropped. The last must also be reported as a malformed entry.
    /// </summary>
    [Theory]
    [InlineData("key", "\"deathTitle\" (")]
    [InlineData("file", "\"deathTitle\" (")]
    [InlineData("english", "texts/death.json, \"deathTitle\": must hold exactly \"rus\" and \"eng\"")]
    public async Task ATextTheCodeUsesThatTheTableLacksIsListedByTheCheck(string removed, string listed)
    {
        string data = Directory.CreateTempSubdirectory("afterwar-texts-").FullName;
        try
        {
            // The damage is done to a copy, so the repository's own content stays as it is for
            // other tests.
            string content = Path.Combine(data, "content");
            CopyFolder(Path.Combine(RepositoryRoot(), "content"), content);
            string death = Path.Combine(content, "texts", "death.json");
            var texts = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(death));
            switch (removed)
            {
                case "key":
                    texts.Remove("deathTitle");
                    File.WriteAllText(death, texts.ToString());
                    break;
                case "file":
                    File.Delete(death);
                    break;
                case "english":
                    ((Newtonsoft.Json.Linq.JObject)texts["deathTitle"]!).Remove("eng");
                    File.WriteAllText(death, texts.ToString());
                    break;
            }

            var (exit, output, errors) = await RunProgram("--check-content", "--content", content);

            Assert.Equal(1, exit);
            Assert.Equal("", output);
            Assert.Contains(listed, errors);
            // This matters for the "english" row, whose listed fault is a different line: the
            // half-empty entry must also count as a text the code lacks.
            Assert.Contains("\"deathTitle\" (", errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. Each path keeps its tail:
        // from/texts/death.json becomes to/texts/death.json.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to));
    }

    [Fact]
    public async Task TheCheckOfAMissingFolderIsRefusedInOneLineWithTwo()
    {
        string missing = Path.Combine(BrokenContent, "no-such-folder");

        var (exit, output, errors) = await RunProgram("--check-content", "--content", missing);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        // The whole error text is compared, so any further line, such as a stack trace, would fail
        // the test.
        Assert.Equal($"--content: there is no folder {missing}", errors.Trim());
    }

    /// <summary>
    /// The same list of faults is expected from the check and from an ordinary start limited to one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData("--check-content")]
    [InlineData("--frames", "1")]
    public async Task BrokenContentIsListedWithoutAStackTraceAndEndsTheRunWithOne(params string[] arguments)
    {
        // A data folder of its own keeps the run away from the player's saved data.
        string data = Directory.CreateTempSubdirectory("afterwar-host-").FullName;
        try
        {
            var (exit, output, errors) = await RunProgram([.. arguments, "--content", BrokenContent, "--data-dir", data]);

            Assert.Equal(1, exit);
            var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // The number belongs to the fixture: a fault added there changes it here and in the
            // start-up test below.
            Assert.Contains("29 content errors:", lines);
            Assert.Contains("items/Weapon.json, entry 1 (\"Sawn-off\"), \"minDamage\": cannot hold \"sharp\": expected a whole number", lines);
            Assert.Contains("localization.json, \"Communication.Send\", \"Spanish\": is missing", lines);
            Assert.Contains("world/enemies.json, \"dog\", \"maxDamage\": must be above the minimum damage 5, not 5 (the maximum itself is never rolled)", lines);
            Assert.DoesNotContain("Exception", output + errors);
            // Lines were trimmed when split, so an indented stack frame would begin with "at "
            // here.
            Assert.DoesNotContain(lines, line => line.StartsWith("at "));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BrokenContentAtStartUpClosesThePreferenceStore(bool readInBackground)
    {
        // The folder is only named here. Start has to create it, and the deletion at the end
        // relies on that.
        string data = Path.Combine(Path.GetTempPath(), "afterwar-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            // With null, Start gets no content read beforehand; otherwise it receives a reading
            // already under way. Both ways must end in the same ContentException.
            var reading = readInBackground ? RegisteredContent.ReadInBackground(BrokenContent) : null;
            var error = Assert.Throws<ContentException>(() => GameSession.Start(
                new HostOptions { DataDir = data, ContentDir = BrokenContent }, new RecordingApplication(), NullLoggerFactory.Instance, reading));

            Assert.Equal(29, error.Errors.Count);
            string store = Path.GetFullPath(Path.Combine(data, DataFolder.PreferencesFileName));
            // The file's presence shows that the store had been created before the content failed,
            // so there was something to close.
            Assert.True(File.Exists(store));
            // On Linux this folder holds one link per file the process has open, so a link to the
            // store means it was not closed. Link targets are absolute, hence the full path above.
            // Systems without the folder skip this check.
            if (Directory.Exists("/proc/self/fd"))
                Assert.DoesNotContain(Directory.GetFiles("/proc/self/fd"), fd => new FileInfo(fd).LinkTarget == store);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
