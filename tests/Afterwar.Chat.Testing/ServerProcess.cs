using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Afterwar.Chat.Testing;

/// <summary>A chat server in a process of its own, as `dotnet Afterwar.ChatServer.dll` starts it, on a free port of 127.0.0.1.</summary>
public sealed partial class ServerProcess : IAsyncDisposable
{
    readonly Process process;
    readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    readonly SemaphoreSlim heard = new(0);

    public List<string> Log { get; } = new();

    ServerProcess(string redis, string dataFolder, string[] settings)
    {
        string server = Path.Combine(AppContext.BaseDirectory, "Afterwar.ChatServer.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { server, "--urls", "http://127.0.0.1:0", "--Chat:Redis=" + redis, "--Chat:DataFolder=" + dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_ENVIRONMENT"] = "Production", ["Logging__Console__FormatterName"] = "simple" },
        };
        foreach (string setting in settings) start.ArgumentList.Add(setting);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.ErrorDataReceived += (_, e) => Heard(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Uri Address { get; private set; }
    public bool HasExited => process.HasExited;

    /// <summary>The processor time the server has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }
    public int ExitCode => process.ExitCode;

    /// <summary>Starts a server with Redis at <paramref name="redis"/> (empty: alone) and further command-line settings.</summary>
    public static async Task<ServerProcess> StartAsync(string redis, string dataFolder, params string[] settings)
    {
        var server = new ServerProcess(redis, dataFolder, settings);
        var started = await Task.WhenAny(server.listening.Task, Task.Delay(TimeSpan.FromSeconds(20)));
        if (started != server.listening.Task) throw new InvalidOperationException("The chat server did not start: " + string.Join("\n", server.Log));
        server.Address = server.listening.Task.Result;
        return server;
    }

    void Heard(string line)
    {
        if (line == null) return;
        lock (Log) Log.Add(line);
        heard.Release();
        var match = ListeningLine().Match(line);
        if (match.Success) listening.TrySetResult(new Uri(match.Groups[1].Value));
    }

    public bool Logged(string words)
    {
        lock (Log) return Log.Any(l => l.Contains(words));
    }

    /// <summary>Waits until the server has logged a line holding <paramref name="words"/>.</summary>
    public async Task WaitForLogAsync(string words, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (!Logged(words))
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !await heard.WaitAsync(left))
                throw new TimeoutException($"The server did not log \"{words}\": " + string.Join("\n", Log.TakeLast(20)));
        }
    }

    /// <summary>Ends the server the way a crash would: SIGKILL, no goodbye to anyone.</summary>
    public void Kill() => process.Kill();

    /// <summary>Asks the server to stop, as a service manager does: SIGTERM.</summary>
    public void Terminate() => _ = kill(process.Id, 15);

    public Task WaitForExitAsync(TimeSpan patience) => process.WaitForExitAsync(new CancellationTokenSource(patience).Token);

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
        process.Dispose();
    }

    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex ListeningLine();

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
