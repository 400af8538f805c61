/*
 * Lets tests talk to a backend as a stranger, a server or a player, in plain blocking calls. Each
 * request goes through Send, which adds the caller's one header and returns a Reply with the
 * status and the text. LogIn turns credentials into a TestPlayer, a Caller that shows its access
 * token and has shorthands for the game's routes. The test then judges the Reply with Accepted,
 * Read or Refused.
 */
using System.Globalization;
using System.Net;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.LocalBackend.Tests.Support;

/// <summary>Someone who talks to a backend over HTTP with one header to show.</summary>
internal class Caller(Func<Uri> address, string header = Headers.Authorization, string secret = Headers.BearerPrefix)
{
    /// <summary>
    /// One client serves all callers that are not given their own, so connections are reused. It
    /// bypasses any system proxy, since the backends run on this machine.
    /// </summary>
    private static readonly HttpClient Shared = new(new SocketsHttpHandler { UseProxy = false });

    public HttpClient Http { get; init; } = Shared;

    public Reply Get(string path, object? body = null) => Send(HttpMethod.Get, path, body);

    /// <param name="body">A record, or a text that is sent as it stands.</param>
    public Reply Post(string path, object? body = null) => Send(HttpMethod.Post, path, body);

    public UserCredentialsDTO Register(string name) =>
        Post(Routes.RegisterUserUrl, new RegisterUserDTO { username = name }).Read<UserCredentialsDTO>();

    /// <summary>
    /// The player inherits Http, so a caller with a special client, such as one for TLS, logs in
    /// players who use it too.
    /// </summary>
    public TestPlayer LogIn(UserCredentialsDTO credentials) =>
        new(address, credentials, Post(Routes.LoginUrl, credentials).Read<AuthTokenDTO>()) { Http = Http };

    private Reply Send(HttpMethod method, string path, object? body)
    {
        // The address is asked for on every request, so a caller made before a restart still
        // reaches the new host.
        using var request = new HttpRequestMessage(method, new Uri(address(), path));
        // Validation would reject some values that tests send on purpose, such as malformed
        // secrets.
        request.Headers.TryAddWithoutValidation(header, secret);
        // A string goes out unchanged, which is how broken JSON can be sent. Any other object is
        // written as JSON, and null sends no body at all.
        if (body is not null)
            request.Content = new StringContent(body as string ?? RestJson.Write(body));

        // Running on the thread pool keeps the blocking wait from deadlocking with a test
        // framework's synchronization context.
        return Task.Run(async () =>
        {
            using var response = await Http.SendAsync(request);
            return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
        }).GetAwaiter().GetResult();
    }
}

/// <summary>A logged-in player.</summary>
internal sealed class TestPlayer(Func<Uri> address, UserCredentialsDTO credentials, AuthTokenDTO identity)
    : Caller(address, Headers.Authorization, Headers.BearerPrefix + identity.accessToken)
{
    /// <summary>
    /// Shared by all players and raised atomically, because tests in different classes may run at
    /// the same time.
    /// </summary>
    private static int receipts;

    public UserCredentialsDTO Credentials => credentials;

    public AuthTokenDTO Identity => identity;

    public int Id => int.Parse(identity.id, CultureInfo.InvariantCulture);

    public UserDataDTO Profile => Get(Routes.GetUserProfileUrl).Read<UserDataDTO>();

    public ProductDTO[] Products => Get(Routes.GetProductsUrl).Read<ProductsResponseDTO>().products;

    public LeagueListDTO League => Get(Routes.LeagueUrl).Read<LeagueListDTO>();

    public static string ReceiptFor(string productId) => $"stand-in:{productId}:{Interlocked.Increment(ref receipts)}";

    public Reply UnlockClub(Club club) => Post(Routes.UnlockTeamUrl, new UnlockTeamDTO { team = club.ToString() });

    public Reply LevelUp(int characterId) =>
        Post(Routes.UpgradeCharacterUrl, new CharacterIdDTO { characterIdInGame = characterId });

    public Reply Switch(int entering, int leaving) => Post(
        Routes.SwitchCharactersPositionUrl,
        new SwitchCharactersPositionDTO { idInGameCharacterOne = entering, idInGameCharacterTwo = leaving });

    public Reply PostSkin(string path, int characterId, int skinId) =>
        Post(path, new CharacterId_SkinIdDTO { characterIdInGame = characterId, skinIdInGame = skinId });

    /// <summary>Any claim by index: the routes' records differ only in whether they have the golden flag.</summary>
    public Reply Claim(string path, int index, bool golden = false) =>
        Post(path, new ClaimSeassonPassRewardDTO { indexToUnlock = index, pay = golden });

    public Reply ClaimDailyWin(int trophy) =>
        Post(Routes.ClaimDailyWinTrophyUrl, new ClaimDailyWinsTrophyDTO { trophyIndex = trophy });

    public Reply Rename(string name) => Post(Routes.ChangeNameUrl, new ChangeNameDTO { username = name });

    public Reply Buy(string productId, string receipt = "") =>
        Post(Routes.PurchaseProductUrl, new PurchaseProductDTO { productId = productId, receipt = receipt });

    public Reply BuyForMoney(string productId) => Buy(productId, ReceiptFor(productId));
}

internal sealed record Reply(HttpStatusCode Status, string Text)
{
    /// <summary>
    /// The body serves as the failure message, so a failed test shows the backend's own error.
    /// </summary>
    public void Accepted() => Assert.True(Status == HttpStatusCode.OK, Text);

    public T Read<T>()
        where T : class
    {
        Accepted();
        return RestJson.Read<T>(Text);
    }

    /// <summary>A 4xx with the error record.</summary>
    public void Refused(string textKey)
    {
        // The error record repeats the status as text, so a 401 must carry "401" along with the
        // expected key.
        Assert.InRange((int)Status, 400, 499);
        var error = RestJson.Read<HTTPError>(Text);
        Assert.Equal((textKey, $"{(int)Status}"), (error.message, error.statusCode));
    }
}
