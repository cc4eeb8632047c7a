using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Afterwar.ChatServer;

/// <summary>Degraded while Redis is away: the server still serves its own players.</summary>
public sealed class RedisHealthCheck(RedisLink redis) : IHealthCheck
{
    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default) =>
        Task.FromResult(redis.IsUp
            ? HealthCheckResult.Healthy("redis up")
            : HealthCheckResult.Degraded("redis lost: serving this server's players only"));
}
