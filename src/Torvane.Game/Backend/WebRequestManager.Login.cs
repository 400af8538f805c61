/*
 * Sends the requests that bring a player in: version check, registration, login, profile read and
 * account recovery. Each builds its request, sends it and hands the parsed reply to the caller's
 * callback; no name, password or token is stored here. Failures end in the error screen, except
 * that a refused login goes back to the caller as a text key.
 */
using System.Net;
using System.Text.Json;
using Torvane.Engine.Platform;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend;

public sealed partial class WebRequestManager
{
    private const float RegistrationDelay = 0.1f;
    private const float LoginDelay = 0.5f;
    private const string LoginRefusedKey = "LOGIN_REFUSED";
    private const string AccountDisabledKey = "ACCOUNT_DISABLED";

    /// <param name="received">It may throw on a version that it cannot read, which shows the error screen.</param>
    public void CheckVersion(Action<VersionJson> received) => Send(Get(Routes.CheckVersionUrl, Credential.Bearer), reply =>
    {
        if (reply.Text.Length == 0)
        {
            Log.Error("Unkown error retriving version.");
            ShowError();
            return;
        }

        Log.Info($"Version and Maintanance: {reply.Text}");
        // The try covers the callback as well as the parsing, so the ArgumentException that
        // GameVersion.ParseVersion throws for a text such as "25.5" also ends in the error screen.
        // Other exception types pass through.
        try
        {
            received(RestJson.Read<VersionJson>(reply.Text));
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Error($"Unkown error: {error.Message}");
            ShowError();
        }
    }, Failed);

    public void RegisterUser(string name, Action<UserCredentialsDTO> registered)
    {
        // Built before the delay, so the name is trimmed and fixed at the time of the call.
        var request = Post(Routes.RegisterUserUrl, Credential.None, new RegisterUserDTO { username = name.Trim() });
        CallLater(() => Send(request, Reading<UserCredentialsDTO>(Registered, Failed), Failed), RegistrationDelay);

        void Registered(UserCredentialsDTO credentials)
        {
            Log.Info("Registration reply received");
            registered(credentials);
        }
    }

    /// <param name="refused">The backend answered, and will not have this account. It gets the text key of the reason.</param>
    public void LogIn(string username, string password, Action<AuthTokenDTO> accepted, Action<string> refused)
    {
        // The body holds the password, so this request is not wrapped in Logged.
        var request = Post(Routes.LoginUrl, Credential.None, new UserCredentialsDTO(username, password));
        CallLater(() => Send(request, Answered, NotAccepted), LoginDelay);

        void Answered(WebReply reply)
        {
            // A refusal can arrive as a successful reply, so the verdict is read before the token.
            // Any code but Accepted counts as a disabled account; Accepted goes on to the token
            // check.
            if (RestJson.TryRead<MessageCode>(reply.Text, out var verdict) && verdict.messageCode != MessageCode.Accepted)
            {
                Log.Error($"The login was refused with code {verdict.messageCode}.");
                refused(AccountDisabledKey);
            }
            else if (RestJson.TryRead<AuthTokenDTO>(reply.Text, out var identity) && identity.accessToken.Length > 0)
            {
                Log.Info("Login success");
                accepted(identity);
            }
            else
            {
                // The text is emptied because LogFailure writes any text it finds, and this reply
                // could not be read as a login.
                Failed(reply with { Text = "", Error = "The login reply holds no token." });
            }
        }

        // 400, 401 and 403 go to the caller without closing the overlays. Anything else, such as
        // 500 or the 0 of a missing reply, closes them and shows the error screen.
        void NotAccepted(WebReply reply)
        {
            LogFailure(reply);
            var status = (HttpStatusCode)reply.Status;
            if (status is HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden)
                refused(LoginRefusedKey);
            else
                ShowError();
        }
    }

    public void GetUserProfile(Action<UserDataDTO> received) =>
        SendInOrder(
            Get(Routes.GetUserProfileUrl, Credential.Bearer), Logging("Get profile success ", Reading(received, Failed)), Failed);

    /// <summary>Has a recovery code sent to an address. A refusal shows its reason, and the player may try again.</summary>
    public void RequestRecoverAccount(string email, Action codeSent) => Send(
        Logged(Post(Routes.RequestRecoverAccountUrl, Credential.None, new RecoverAccount(email))),
        Logging("Received: ", _ => codeSent()),
        RecoveryFailed);

    /// <summary>Trades a recovery code for the account's name and a new password.</summary>
    public void RequestChangePassword(string code, Action<UserCredentialsDTO> recovered) => Send(
        Post(Routes.RecoverAccountUrl, Credential.None, new ChangePassword { code = code }),
        Reading(recovered, Failed),
        RecoveryFailed);

    /// <summary>
    /// Without a scene reload the player keeps the panel and what was typed there.
    /// </summary>
    private void RecoveryFailed(WebReply reply) => FailedWithReason(reply, reloadScene: false);
}
