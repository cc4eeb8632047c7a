using System.Text.Json;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.StackExchangeRedis;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Options;
using StackExchange.Redis;

namespace Afterwar.ChatServer;

/// <summary>Builds the chat server: the hub on "/chat" over WebSockets, "/healthz", and the stores its settings ask for.</summary>
public static class ChatServerHost
{
    public const string HubPath = "/chat";

    /// <summary>
    /// How often the server pings a quiet connection. A player who only listens hears nothing else, and the game's
    /// client gives a server up after <c>SignalRChatClient.ServerTimeout</c> of silence: the ping comes well inside it.
    /// </summary>
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(4);

    /// <summary>How long the server waits for a quiet client (the game's client pings every four seconds).</summary>
    public static readonly TimeSpan ClientTimeoutInterval = TimeSpan.FromSeconds(12);
    public const string HealthPath = "/healthz";

    /// <summary>The server as the command line starts it: appsettings.json, environment variables, then the command line.</summary>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder> adjust = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        adjust?.Invoke(builder);
        var options = builder.Configuration.GetSection(ChatServerOptions.Section).Get<ChatServerOptions>() ?? new ChatServerOptions();
        builder.Services.Configure<ChatServerOptions>(builder.Configuration.GetSection(ChatServerOptions.Section));
        builder.Services.AddSingleton(sp => sp.GetRequiredService<IOptions<ChatServerOptions>>().Value);
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(10));
        builder.WebHost.UseSockets(o => o.UnsafePreferInlineScheduling = options.InlineSockets);
        builder.Services.AddSingleton<ChatSessions>();
        builder.Services.AddSingleton<ChatDelivery>();
        builder.Services.AddSingleton<ChannelLines>();
        var health = builder.Services.AddHealthChecks();
        var signalR = builder.Services
            .AddSignalR(o =>
            {
                o.EnableDetailedErrors = false;
                o.KeepAliveInterval = KeepAliveInterval;
                o.ClientTimeoutInterval = ClientTimeoutInterval;
                o.AddFilter(new ChatGuardFilter());
            })
            .AddMessagePackProtocol();
        if (options.ScaleOut)
        {
            builder.Services.AddSingleton<RedisLink>();
            builder.Services.AddSingleton<RedisClaimStore>();
            builder.Services.AddSingleton<IClaimStore>(sp => sp.GetRequiredService<RedisClaimStore>());
            builder.Services.AddSingleton<RedisPresenceStore>();
            builder.Services.AddSingleton<IPresenceStore>(sp => sp.GetRequiredService<RedisPresenceStore>());
            builder.Services.AddHostedService<ChatHeartbeat>();
            signalR.AddStackExchangeRedis();
            builder.Services.AddOptions<RedisOptions>().Configure<RedisLink>((o, link) =>
                o.ConnectionFactory = _ => Task.FromResult<IConnectionMultiplexer>(link.Multiplexer));
            health.AddCheck<RedisHealthCheck>("redis");
        }
        else
        {
            builder.Services.AddSingleton<IClaimStore>(new SqliteClaimStore(options.ResolvedDataFolder()));
            builder.Services.AddSingleton<IPresenceStore, MemoryPresenceStore>();
        }

        var app = builder.Build();
        app.UseWebSockets();
        app.MapHub<ChatHub>(HubPath, o => o.Transports = HttpTransportType.WebSockets);
        app.MapHealthChecks(HealthPath, new HealthCheckOptions
        {
            ResponseWriter = WriteHealth,
            ResultStatusCodes =
            {
                [HealthStatus.Healthy] = StatusCodes.Status200OK,
                [HealthStatus.Degraded] = StatusCodes.Status200OK,
                [HealthStatus.Unhealthy] = StatusCodes.Status503ServiceUnavailable,
            },
        });
        return app;
    }

    /// <summary>
    /// A server inside the game's own process, on a free port of 127.0.0.1, keeping its claims in
    /// <paramref name="dataFolder"/>; it reads no settings files and leaves Ctrl+C to the game.
    /// </summary>
    public static async Task<(WebApplication app, Uri address)> StartEmbeddedAsync(string dataFolder, ILoggerProvider logs = null)
    {
        var app = Build(["--Chat:DataFolder=" + dataFolder, "--Chat:Redis="], builder =>
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
            builder.Logging.ClearProviders();
            if (logs != null) builder.Logging.AddProvider(logs);
        });
        app.Urls.Clear();
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        return (app, BoundAddress(app));
    }

    /// <summary>The first address the started server listens on, for example "http://127.0.0.1:40123/".</summary>
    public static Uri BoundAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>().Features.GetRequiredFeature<IServerAddressesFeature>();
        return new Uri(addresses.Addresses.First());
    }

    static Task WriteHealth(HttpContext context, HealthReport report)
    {
        context.Response.ContentType = "application/json";
        var sessions = context.RequestServices.GetRequiredService<ChatSessions>();
        return context.Response.WriteAsync(JsonSerializer.Serialize(new
        {
            status = report.Status.ToString(),
            connections = sessions.Count,
            checks = report.Entries.ToDictionary(e => e.Key, e => e.Value.Description),
        }));
    }
}
