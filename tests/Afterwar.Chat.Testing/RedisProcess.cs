using System.Diagnostics;

namespace Afterwar.Chat.Testing;

/// <summary>
/// A Redis server of the test's own: Debian's redis-server on a free port of 127.0.0.1, keeping nothing on disk,
/// stopped with the test. <see cref="StopAsync"/> and <see cref="StartAsync"/> again bring it back on the same port, empty.
/// </summary>
public sealed class RedisProcess : IAsyncDisposable
{
    readonly string folder;
    Process process;

    RedisProcess(string folder)
    {
        this.folder = folder;
        Port = FreePort.Next();
    }

    public int Port { get; }
    public string Address => "127.0.0.1:" + Port;

    public static async Task<RedisProcess> StartAsync(string folder)
    {
        var redis = new RedisProcess(folder);
        await redis.StartAsync();
        return redis;
    }

    public async Task StartAsync()
    {
        string program = new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("redis-server is not installed; .ci/run installs Debian's redis-server");
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "--port", Port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--dir", folder, "--loglevel", "notice" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Redis says so on its log once it takes connections; the start waits for that line, or for the process to end.
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == null) ready.TrySetException(new InvalidOperationException("redis-server ended before it started on " + Address));
            else if (line.Data.Contains("Ready to accept connections")) ready.TrySetResult();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await ready.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }

    public async Task StopAsync()
    {
        if (process is not { HasExited: false }) return;
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
        process = null;
    }

    public ValueTask DisposeAsync() => new(StopAsync());
}
