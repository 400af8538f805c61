using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Torvane.LocalBackend.Http;

/// <summary>
/// Limits how often one address may ask for e-mail codes or try them, so that neither mail nor guesses can be poured in.
/// </summary>
internal static class CodeRateLimit
{
    public const string Policy = "codes";
    public const int CallsPerWindow = 20;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    public static void Add(IServiceCollection services) => services.AddRateLimiter(limits =>
    {
        limits.OnRejected = (_, _) => throw Refusal.TooManyAttempts;
        limits.AddPolicy(Policy, http => RateLimitPartition.GetFixedWindowLimiter(
            http.Connection.RemoteIpAddress,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = CallsPerWindow, Window = Window }));
    });
}
