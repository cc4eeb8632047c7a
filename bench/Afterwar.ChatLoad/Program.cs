/*
 * Turns the command line into one call of Run for each requested server count, one after another.
 * Run builds its own servers and players, lets them talk, prints one summary line and removes
 * everything again. The sender tasks and the players' receive callbacks meet only in a shared
 * LoadRun, whose Measuring flag decides whether an arriving line counts. Senders start before the
 * flag is raised and stop after it is lowered, so the window covers steady traffic.
 */
using System.CommandLine;
using System.Diagnostics;
using Afterwar.Chat.Testing;
using Afterwar.ChatLoad;

// The chat server under load on loopback: N players in C channels, each sending R lines a second, on one server
// alone or on S servers sharing a Redis of its own. Prints deliveries a second and the median and 99th-percentile
// time from a line's send to its arrival at each player of its channel.
var clientsOption = new Option<int>("--clients") { DefaultValueFactory = _ => 1000, Description = "players, 1 to 1000" };
var channelsOption = new Option<int>("--channels") { DefaultValueFactory = _ => 10, Description = "channels the players are spread over" };
var rateOption = new Option<double>("--rate") { DefaultValueFactory = _ => 3, Description = "lines a second each player sends" };
var secondsOption = new Option<int>("--seconds") { DefaultValueFactory = _ => 10, Description = "measured seconds, after 3 seconds of warm-up" };
var serversOption = new Option<int[]>("--servers") { DefaultValueFactory = _ => [1, 2], AllowMultipleArgumentsPerToken = true, Description = "server counts to run in turn; more than 1 shares a Redis" };
var setOption = new Option<string[]>("--set") { DefaultValueFactory = _ => [], Description = "a server setting, for example Chat:BatchMilliseconds=0; may repeat" };
var root = new RootCommand("Load on the chat server") { clientsOption, channelsOption, rateOption, secondsOption, serversOption, setOption };
root.SetAction(async parse =>
{
    // Out-of-range values are pulled to the nearest limit without a message: --clients 5000 runs
    // with 1000.
    int clients = Math.Clamp(parse.GetValue(clientsOption), 1, 1000);
    int channels = Math.Max(1, parse.GetValue(channelsOption));
    double rate = parse.GetValue(rateOption);
    int seconds = Math.Clamp(parse.GetValue(secondsOption), 1, 120);
    // "Chat:BatchMilliseconds=0" becomes "--Chat:BatchMilliseconds=0", the form of the servers'
    // other arguments.
    string[] settings = parse.GetValue(setOption).Select(s => "--" + s).ToArray();
    foreach (int servers in parse.GetValue(serversOption))
        await Run(clients, channels, rate, seconds, Math.Clamp(servers, 1, 4), settings);
});
return await root.Parse(args).InvokeAsync();

static async Task Run(int clients, int channels, double rate, int seconds, int serverCount, string[] settings)
{
    string folder = Path.Combine(Path.GetTempPath(), "afterwar-chatload-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(folder);
    RedisProcess redis = null;
    var servers = new List<ServerProcess>();
    var players = new List<LoadClient>();
    try
    {
        // Redis comes up before the servers because they take its address as they start; a lone
        // server gets an empty address instead.
        if (serverCount > 1) redis = await RedisProcess.StartAsync(Directory.CreateDirectory(Path.Combine(folder, "redis")).FullName);
        servers.AddRange(await Task.WhenAll(Enumerable.Range(0, serverCount).Select(i => ServerProcess.StartAsync(
            redis?.Address ?? "", Directory.CreateDirectory(Path.Combine(folder, "server" + i)).FullName,
            ["--Logging:LogLevel:Default=Warning", "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Information", .. settings]))));

        var run = new LoadRun();
        // Remainders spread the players: with 10 channels and 2 servers, player 13 joins
        // Location.3 on the second server.
        players.AddRange(Enumerable.Range(0, clients).Select(i =>
            new LoadClient("player" + i, "Location." + (i % channels), servers[i % serverCount].Address)));
        // At most 50 connections are being opened at once. A refused sign-in throws here and ends
        // the run through the finally block.
        foreach (var batch in players.Chunk(50)) await Task.WhenAll(batch.Select(p => p.ConnectAsync(run)));
        var members = players.GroupBy(p => p.Channel).ToDictionary(g => g.Key, g => g.Count());

        // Each player sends at its own phase of the period, so lines come evenly, as from real players.
        var period = TimeSpan.FromSeconds(1 / rate);
        using var stop = new CancellationTokenSource();
        // One task drives a group of players. With 1000 players on 16 processors a group holds 62,
        // giving 17 groups, the last with 8; the lower limit of 1 keeps Chunk from throwing when
        // processors outnumber players.
        var senders = players.Chunk(Math.Max(1, clients / Environment.ProcessorCount)).Select(group => Task.Run(async () =>
        {
            var clock = Stopwatch.StartNew();
            var due = group.Select((_, i) => period * i / group.Length).ToArray();
            long expected = 0;
            while (!stop.IsCancellationRequested)
            {
                var now = clock.Elapsed;
                for (int i = 0; i < group.Length; i++)
                {
                    if (due[i] > now) continue;
                    // The next time is counted from the last due time, not from now, so a late
                    // pass is made up for and the average rate holds.
                    due[i] += period;
                    // Not awaited, so a slow send cannot hold up the group; Sent therefore counts
                    // sends begun, not finished.
                    _ = group[i].SendAsync();
                    Interlocked.Increment(ref run.Sent);
                    expected += members[group[i].Channel];
                }
                await Task.Delay(5);
            }
            return expected;
        })).ToArray();

        await Task.Delay(TimeSpan.FromSeconds(3));
        // Totals taken here are subtracted later, which leaves the warm-up out of the results.
        long sentBefore = Interlocked.Read(ref run.Sent);
        var serverTimeBefore = servers.Select(s => s.ProcessorTime).ToArray();
        var ownTimeBefore = Process.GetCurrentProcess().TotalProcessorTime;
        run.Measuring = true;
        var window = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(seconds));
        run.Measuring = false;
        window.Stop();
        // Processor seconds over wall seconds: 20 s used in a 10 s window is 2.0 cores.
        double serverCores = servers.Select((s, i) => (s.ProcessorTime - serverTimeBefore[i]).TotalSeconds).Sum() / window.Elapsed.TotalSeconds;
        double ownCores = (Process.GetCurrentProcess().TotalProcessorTime - ownTimeBefore).TotalSeconds / window.Elapsed.TotalSeconds;
        long sentInWindow = Interlocked.Read(ref run.Sent) - sentBefore;
        stop.Cancel();
        // The senders must have ended before the finally block disposes the connections they use.
        await Task.WhenAll(senders);

        double perSecond = run.Latencies.Count / window.Elapsed.TotalSeconds;
        long refused = players.Sum(p => Interlocked.Read(ref p.Refused));
        Console.WriteLine($"{serverCount} server(s){(serverCount > 1 ? " + Redis" : "")}, {clients} players in {channels} channels, " +
            $"{rate} lines/s each, {seconds} s measured: {sentInWindow / window.Elapsed.TotalSeconds:N0} lines/s sent, " +
            $"{perSecond:N0} deliveries/s, latency median {run.Latencies.Percentile(0.5):F2} ms, p99 {run.Latencies.Percentile(0.99):F2} ms, " +
            $"p99.9 {run.Latencies.Percentile(0.999):F2} ms, {(double)run.Latencies.Count / Math.Max(1, run.Frames):F2} lines a message, refused {refused}; " +
            $"cores used: servers {serverCores:F1}, players {ownCores:F1}; machine load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
    }
    finally
    {
        // Taken down in reverse order of starting, also after a failure halfway; the folder goes
        // last because the servers and Redis work inside it.
        await Task.WhenAll(players.Select(p => p.DisposeAsync().AsTask()));
        foreach (var server in servers) await server.DisposeAsync();
        if (redis != null) await redis.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
