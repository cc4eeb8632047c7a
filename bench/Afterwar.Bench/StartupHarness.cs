using System.Diagnostics;
using System.Text.RegularExpressions;
using Afterwar.Platform;
using Afterwar.Tests;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Bench;

/// <summary>
/// Time from the program's start to its first drawn frame, the game against a bare window of the same stack
/// (one MonoGame window with one Myra label, bench/Afterwar.BareWindow), run in turn a few times so that both
/// see the same machine. Each program prints "First frame N ms" itself; the medians and their ratio are reported.
/// Both are started from their builds beside this one, so build the solution (Release) first. The game opens
/// <c>--scene</c> (the start screen by default) on a data folder of its own, which holds, with <c>--days</c>, the save
/// of a game the headless player has played that many days.
/// </summary>
public static partial class StartupHarness
{
    [GeneratedRegex(@"First frame (\d+) ms")]
    private static partial Regex FirstFrame();

    public static int Run(int rounds, string scene = null, int days = 0)
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        string game = BuiltProgram("src", "Afterwar.Desktop", configuration);
        string bare = BuiltProgram("bench", "Afterwar.BareWindow", configuration);
        string data = Directory.CreateTempSubdirectory("afterwar-startup-").FullName;
        if (days > 0) SavePlayedGame(data, days);
        string[] gameArguments = scene == null ? ["--frames", "1", "--data-dir", data] : ["--scene", scene, "--frames", "1", "--data-dir", data];
        Console.WriteLine($"the game: {string.Join(" ", gameArguments)}" + (days > 0 ? $", on the save of {days} days of play" : ""));
        var gameTimes = new List<int>();
        var bareTimes = new List<int>();
        try
        {
            // One run of each first, untimed: the disk cache then holds both.
            FirstFrameOf(bare);
            FirstFrameOf(game, gameArguments);
            for (int i = 0; i < rounds; i++)
            {
                bareTimes.Add(FirstFrameOf(bare));
                gameTimes.Add(FirstFrameOf(game, gameArguments));
                Console.WriteLine($"  round {i + 1}: bare window {bareTimes[^1]} ms, game {gameTimes[^1]} ms");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        double bareMedian = Median(bareTimes), gameMedian = Median(gameTimes);
        Console.WriteLine($"first frame, median of {rounds}: bare window {bareMedian:0} ms, game {gameMedian:0} ms, ratio {gameMedian / bareMedian:0.00}");
        return 0;
    }

    /// <summary>The headless player's game of that many days, saved, copied value by value into the data folder's store.</summary>
    static void SavePlayedGame(string data, int days)
    {
        var play = new Autoplay(seed: 1);
        play.PlayDays(days);
        play.Game.Engine.FindObjectOfType<Hero>().SaveAll();
        var played = play.Game.Preferences;
        using var store = new SqlitePreferences(Path.Combine(data, DataFolder.PreferencesFileName), NullLogger.Instance);
        foreach (var key in played.Keys.ToList())
        {
            if (played.GetString(key, null) is { } text) store.SetString(key, text);
            else if (played.GetFloat(key, float.NaN) is var number && !float.IsNaN(number)) store.SetFloat(key, number);
            else store.SetInt(key, played.GetInt(key));
        }
        store.Save();
    }

    static string BuiltProgram(string folder, string project, string configuration)
    {
        string path = Path.Combine(RepositoryRoot(), folder, project, "bin", configuration, "net10.0", project + ".dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"Build {project} ({configuration}) first: {path} is missing.");
    }

    static int FirstFrameOf(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var match = FirstFrame().Match(output);
        if (process.ExitCode != 0 || !match.Success)
            throw new InvalidOperationException($"{Path.GetFileName(program)} ended with {process.ExitCode} and no first frame:\n{output}{errors.Result}");
        return int.Parse(match.Groups[1].Value);
    }

    static double Median(List<int> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Afterwar.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The benchmark runs inside the repository.");
    }
}
