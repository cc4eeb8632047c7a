using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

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
            ArgumentList = { "--port", Port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--dir", folder, "--loglevel", "warning" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!await Answers())
        {
            if (process.HasExited || DateTime.UtcNow > deadline) throw new InvalidOperationException("redis-server did not start on " + Address);
            await Task.Delay(20);
        }
    }

    public async Task StopAsync()
    {
        if (process is not { HasExited: false }) return;
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
        process = null;
    }

    async Task<bool> Answers()
    {
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync("127.0.0.1", Port);
            var stream = client.GetStream();
            await stream.WriteAsync("PING\r\n"u8.ToArray());
            var buffer = new byte[16];
            int read = await stream.ReadAsync(buffer);
            return Encoding.ASCII.GetString(buffer, 0, read).StartsWith("+PONG");
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public ValueTask DisposeAsync() => new(StopAsync());
}
