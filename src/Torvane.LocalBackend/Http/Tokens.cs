using System.Globalization;
using System.Security.Claims;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.BearerToken;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;
using Torvane.LocalBackend.Accounts;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Http;

/// <summary>
/// Players' bearer tokens and the title service's entity tokens, both the framework's. They are sealed with keys kept in the
/// backend's folder, so they outlive a restart, and one kind never passes for the other.
/// </summary>
internal sealed class Tokens(IOptionsMonitor<BearerTokenOptions> schemes, TimeProvider time)
{
    private const string PlayerScheme = "Player";
    private const string EntityScheme = "Entity";
    private const string EpochClaim = "epoch";

    public static void AddSchemes(IServiceCollection services) => services.AddAuthentication()
        // A game logs in once a run and has no way to renew its token.
        .AddBearerToken(PlayerScheme, options => options.BearerTokenExpiration = TimeSpan.FromDays(90))
        .AddBearerToken(EntityScheme, options =>
        {
            options.BearerTokenExpiration = TimeSpan.FromHours(1);
            options.Events.OnMessageReceived = received =>
            {
                received.Token = received.Request.Headers[Headers.EntityToken].ToString();
                return Task.CompletedTask;
            };
        });

    public static async Task<Session?> ReadSessionAsync(HttpContext http) =>
        (await http.AuthenticateAsync(PlayerScheme)).Principal is { } player
            ? new Session(Number(player, ClaimTypes.NameIdentifier), Number(player, EpochClaim))
            : null;

    public static async Task<bool> HasEntityTokenAsync(HttpContext http) =>
        (await http.AuthenticateAsync(EntityScheme)).Succeeded;

    public string IssueFor(Session session) => Issue(
        PlayerScheme,
        new Claim(ClaimTypes.NameIdentifier, session.AccountId.ToString(CultureInfo.InvariantCulture)),
        new Claim(EpochClaim, session.Epoch.ToString(CultureInfo.InvariantCulture)));

    public string IssueEntityToken() => Issue(EntityScheme);

    private static int Number(ClaimsPrincipal player, string claim) =>
        int.Parse(player.FindFirstValue(claim)!, CultureInfo.InvariantCulture);

    private string Issue(string scheme, params Claim[] claims)
    {
        var options = schemes.Get(scheme);
        var properties = new AuthenticationProperties { ExpiresUtc = time.GetUtcNow() + options.BearerTokenExpiration };
        var holder = new ClaimsPrincipal(new ClaimsIdentity(claims, scheme));
        return options.BearerTokenProtector.Protect(new AuthenticationTicket(holder, properties, scheme));
    }
}
