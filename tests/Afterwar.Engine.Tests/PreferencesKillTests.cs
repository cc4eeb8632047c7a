using System.Diagnostics;
using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests.Platform;

/// <summary>
/// Kills a real process in the middle of its saves and checks that the store it leaves holds one whole
/// save: every value of the same generation, none missing, and no unreadable file moved aside.
/// </summary>
public sealed class PreferencesKillTests : IDisposable
{
    const int ValuesPerKind = 2000;
    static readonly TimeSpan Guard = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("afterwar-kill-").FullName;
    string StorePath => Path.Combine(folder, "preferences.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task AKilledSaveLeavesEitherTheOldOrTheNewValues()
    {
        // Each round starts the probe on the store the previous kill left, then kills it when it
        // prints the given line: "saving" is printed just before a save is handed to the store's writer, "saved"
        // once the writer has committed it (after every second save).
        var killMoments = new (string line, int nth)[]
        {
            ("saving", 1), ("saved", 1), ("saving", 2), ("saving", 5), ("saved", 3), ("saving", 9), ("saving", 3), ("saved", 7),
        };

        int committed = 0;
        foreach (var (line, nth) in killMoments)
        {
            var (started, lastSaved, lastSaving) = await RunProbeAndKill(line, nth);
            Assert.Equal(committed, started);

            using var prefs = new SqlitePreferences(StorePath, NullLogger.Instance);
            int generation = prefs.GetInt("generation");
            Assert.InRange(generation, lastSaved, lastSaving);
            for (int i = 0; i < ValuesPerKind; i++)
            {
                if (generation == 0)
                {
                    Assert.False(prefs.HasKey($"text{i}") || prefs.HasKey($"int{i}") || prefs.HasKey($"float{i}"));
                    continue;
                }
                Assert.Equal(generation.ToString(), prefs.GetString($"text{i}").Split('|')[0]);
                Assert.Equal(generation, prefs.GetInt($"int{i}"));
                Assert.Equal(generation, prefs.GetFloat($"float{i}"));
            }
            committed = generation;
        }

        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
    }

    /// <summary>Runs the probe until its nth line starting with <paramref name="line"/>, kills it, and returns what it reported.</summary>
    async Task<(int started, int lastSaved, int lastSaving)> RunProbeAndKill(string line, int nth)
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "Afterwar.PrefsKillProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", probe, StorePath, ValuesPerKind.ToString() }) start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        using var guard = new CancellationTokenSource(Guard);
        int started = -1, lastSaved = 0, lastSaving = 0, seen = 0;
        void Note(string output)
        {
            var words = output.Split(' ');
            int generation = int.Parse(words[1]);
            switch (words[0])
            {
                case "ready": started = lastSaved = lastSaving = generation; break;
                case "saving": lastSaving = generation; break;
                case "saved": lastSaved = generation; break;
            }
            if (words[0] == line) seen++;
        }
        try
        {
            while (seen < nth)
                Note(await process.StandardOutput.ReadLineAsync(guard.Token)
                     ?? throw new InvalidOperationException("The probe ended before it was killed."));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
        }
        // The probe runs on while the kill is on its way: what it printed until it died still counts.
        while (await process.StandardOutput.ReadLineAsync(guard.Token) is { } rest)
            if (rest.Length > 0) Note(rest);
        await process.WaitForExitAsync(guard.Token);
        return (started, lastSaved, lastSaving);
    }
}
