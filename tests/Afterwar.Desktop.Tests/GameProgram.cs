using System.Diagnostics;

namespace Afterwar.Desktop.Tests;

/// <summary>The game's program run as a player runs it, in a process of its own, with what it printed.</summary>
public static class GameProgram
{
    static readonly TimeSpan Guard = TimeSpan.FromMinutes(1);

    /// <summary>Starts the program; <paramref name="environment"/> sets variables for it, a null value removes one.</summary>
    public static Process Start(IEnumerable<string> arguments, IDictionary<string, string> environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Afterwar.Desktop.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Process.Start(start)!;
    }

    /// <summary>Runs the program to its end and returns how it ended and what it printed.</summary>
    public static async Task<(int exit, string output, string errors)> Run(IEnumerable<string> arguments, IDictionary<string, string> environment = null)
    {
        using var process = Start(arguments, environment);
        using var guard = new CancellationTokenSource(Guard);
        var output = process.StandardOutput.ReadToEndAsync(guard.Token);
        var errors = process.StandardError.ReadToEndAsync(guard.Token);
        await process.WaitForExitAsync(guard.Token);
        return (process.ExitCode, await output, await errors);
    }

    /// <summary>Reads the running program's output until a line holds <paramref name="text"/>; the lines read so far are kept.</summary>
    public static async Task WaitForLine(Process process, string text, List<string> lines)
    {
        using var guard = new CancellationTokenSource(Guard);
        while (await process.StandardOutput.ReadLineAsync(guard.Token) is { } line)
        {
            lines.Add(line);
            if (line.Contains(text)) return;
        }
        throw new InvalidOperationException($"The program ended before it printed \"{text}\":\n{string.Join("\n", lines)}");
    }

    /// <summary>Reads the rest of the output and waits for the program to end.</summary>
    public static async Task<int> WaitForExit(Process process, List<string> lines)
    {
        using var guard = new CancellationTokenSource(Guard);
        while (await process.StandardOutput.ReadLineAsync(guard.Token) is { } line) lines.Add(line);
        await process.WaitForExitAsync(guard.Token);
        return process.ExitCode;
    }
}
