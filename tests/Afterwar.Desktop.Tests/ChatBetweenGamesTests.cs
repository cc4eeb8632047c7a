/*
 * Each game is a child process steered by text: commands go to its standard input and its answers
 * are read from standard output. Game wraps one such process, and its Expect is the means of
 * synchronising, because a test waits for the line that proves one step before sending a command
 * that depends on it. Once the games have ended, Count starts another probe process on a game's
 * database file to see how many of an item it holds.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Afterwar.Chat;
using Afterwar.Tests;

namespace Afterwar.Desktop.Tests;

/// <summary>
/// Two games, each in a process of its own with its own data folder, on one chat server on loopback: they talk in
/// their location's channel, write to each other, become friends and see each other's place, and one sends the
/// other an item, which is in exactly one of the two stores once both games have quit, even when the receiver's
/// game dies the moment the package reaches it.
/// </summary>
public sealed class ChatBetweenGamesTests : IDisposable
{
    /// <summary>
    /// The limit applies to each Expect call separately, not to a whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Both databases, both data folders and the server's data lie under this folder, so a test
    /// shares no files with another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-two-games-").FullName;

    /// <summary>One game's process: its lines come in as they are written.</summary>
    sealed class Game : IDisposable
    {
        readonly Process process;
        /// <summary>
        /// The process's output callback adds lines on another thread while the test's thread takes
        /// them, hence the blocking collection.
        /// </summary>
        readonly BlockingCollection<string> lines = new();
        /// <summary>
        /// Lines that were read while waiting for a different one are kept here, so a test need not
        /// know the order in which unrelated lines arrive.
        /// </summary>
        public readonly List<string> heard = new();

        public Game(string name, string folder, Uri server)
        {
            Directory.CreateDirectory(Path.Combine(folder, name));
            process = Probe("play", Path.Combine(folder, name + ".db"), Path.Combine(folder, name), server.ToString(), name);
            // Null data marks the end of the output and is dropped, so Expect only meets real
            // lines.
            process.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
            process.BeginOutputReadLine();
        }

        public void Do(string command)
        {
            process.StandardInput.WriteLine(command);
            process.StandardInput.Flush();
        }

        /// <summary>Waits for a line that starts with <paramref name="start"/>; fails after a while.</summary>
        public string Expect(string start)
        {
            if (heard.FirstOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) is { } seen)
            {
                // A line is used up once matched; expecting the same start again needs another
                // such line.
                heard.Remove(seen);
                return seen;
            }
            var deadline = DateTime.UtcNow + Patience;
            // The time left is worked out afresh for each line: after 15 seconds of other lines, 5
            // remain. It is held at zero or above because TryTake rejects negative timeouts, and
            // at zero it still takes a line that is already waiting.
            while (lines.TryTake(out var line, deadline - DateTime.UtcNow is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero))
            {
                if (line.StartsWith(start, StringComparison.Ordinal)) return line;
                heard.Add(line);
            }
            Assert.Fail($"no \"{start}\" came; heard: {string.Join(" | ", heard.TakeLast(15))}");
            return null;
        }

        public void Quit()
        {
            Do("quit");
            Expect("quit");
            Assert.True(process.WaitForExit(10_000));
        }

        /// <summary>
        /// Sends no command: the process has to end by itself, as it does after "die-on-package".
        /// </summary>
        public void Died() => Assert.True(process.WaitForExit(20_000));

        public void Dispose()
        {
            // A test that failed midway leaves its process running, and it must not outlive the
            // test.
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
    }

    /// <summary>
    /// The content folder is slipped in after the first two arguments. Probe("count", db,
    /// "MOLOTOV") runs the probe with: count, db, content folder, MOLOTOV.
    /// </summary>
    static Process Probe(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Afterwar.ChatProbe.dll"));
        start.ArgumentList.Add(args[0]);
        start.ArgumentList.Add(args[1]);
        start.ArgumentList.Add(RepositoryFolder.Content);
        foreach (var arg in args.Skip(2)) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    int Count(string name, string item)
    {
        using var probe = Probe("count", Path.Combine(folder, name + ".db"), item);
        // Output is read to its end before the wait, since a child blocked on a full pipe would
        // never exit. "count 1" gives 1, and Single fails if there is no count line or more than
        // one.
        string text = probe.StandardOutput.ReadToEnd();
        Assert.True(probe.WaitForExit(20_000));
        return int.Parse(text.Split('\n').Single(l => l.StartsWith("count "))["count ".Length..]);
    }

    [Fact]
    public async Task TwoGamesTalkBecomeFriendsAndHandAnItemOverExactlyOnce()
    {
        var server = await EmbeddedChatServer.AddressAsync(Path.Combine(folder, "server"));
        using (var anna = new Game("Anna", folder, server))
        using (var boris = new Game("Boris", folder, server))
        {
            anna.Expect("connected");
            boris.Expect("connected");

            anna.Do("say anyone by the depot?");
            Assert.Contains("(Anna): anyone by the depot?", boris.Expect("line [12:00] (Anna)"));
            anna.Do("tell Boris meet me at the bridge");
            Assert.Equal("private Anna: meet me at the bridge.", boris.Expect("private Anna"));

            anna.Do("friend Boris");
            boris.Do("friend Anna");
            Assert.StartsWith("friend Boris Location.", anna.Expect("friend Boris Location."));
            boris.Expect("friend Anna Location.");

            anna.Do("give Boris MOLOTOV");
            anna.Expect("gone MOLOTOV");
            boris.Expect("package Anna");
            boris.Do("take Anna");
            Assert.Equal("count 1", boris.Expect("count"));
            // Anna quits only after the transfer is settled on her side too, so the counts below
            // see its final state.
            anna.Expect("settled Boris");

            anna.Quit();
            boris.Quit();
        }
        // Counting waits until both games have quit, so the stores are read in the state the games
        // left behind.
        Assert.Equal(0, Count("Anna", "MOLOTOV"));
        Assert.Equal(1, Count("Boris", "MOLOTOV"));
    }

    [Fact]
    public async Task AReceiverKilledAsThePackageReachesItLeavesTheItemWithTheSender()
    {
        var server = await EmbeddedChatServer.AddressAsync(Path.Combine(folder, "server"));
        using (var anna = new Game("Anna", folder, server))
        using (var boris = new Game("Boris", folder, server))
        {
            anna.Expect("connected");
            boris.Expect("connected");
            anna.Do("friend Boris");
            boris.Do("friend Anna");
            anna.Expect("friend Boris Location.");
            boris.Expect("friend Anna Location.");

            // Boris is told this before the gift is sent, because the package itself triggers his
            // end.
            boris.Do("die-on-package");
            anna.Do("give Boris MOLOTOV");
            anna.Expect("gone MOLOTOV");
            boris.Died();
            anna.Expect("friend Boris Offline");
            // The item had already gone from Anna, so the count of 1 below shows that settling
            // gave it back to her.
            anna.Expect("settled Boris");
            anna.Quit();
        }
        Assert.Equal(1, Count("Anna", "MOLOTOV"));
        Assert.Equal(0, Count("Boris", "MOLOTOV"));
    }

    public void Dispose()
    {
        // The server's data is inside the folder, so the server is stopped before the folder is
        // deleted.
        EmbeddedChatServer.StopAsync().Wait(TimeSpan.FromSeconds(5));
        Directory.Delete(folder, recursive: true);
    }
}
