using Torvane.Engine.Platform;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend;

public sealed partial class WebRequestManager
{
    private const string NameTakenKey = "NAME_ALREADY_IN_USE";

    private static bool IsOnBoarding => DevelopperSettings.Instance.ActualTutorial == TutorialStage.NameAndAge;

    /// <summary>On success the profile and the stored account have the new name; any gems are the caller's to take.</summary>
    /// <param name="nameTaken">After on-boarding, hears of a name that is in use in place of the error screen.</param>
    public void ChangeName(string newName, Action changed, Action? nameTaken = null)
    {
        string account = UserData.Instance.PlayerDatabaseId;
        SendInOrder(Post(Routes.ChangeNameUrl, Credential.Bearer, new ChangeNameDTO { username = newName }), Changed, Refused);

        void Changed(WebReply reply)
        {
            Log.Info("Success at Change Name");

            // A player who has logged out meanwhile must not find the account stored again.
            if (UserData.Instance.PlayerDatabaseId != account)
                return;

            new StoredAccount(World.Platform).Username = newName;
            UserData.Instance.Rename(newName);
            changed();
        }

        void Refused(WebReply reply)
        {
            if (IsOnBoarding)
            {
                OnBoardingFailed(reply);
            }
            else if (nameTaken is not null && reply.Text.Contains(NameTakenKey, StringComparison.Ordinal))
            {
                LogFailure(reply);
                nameTaken();
            }
            else
            {
                ChangeFailed(reply);
            }
        }
    }

    public void AsignAge(int age, Action assigned) => SendInOrder(
        Post(Routes.AsignAgeUrl, Credential.Bearer, new AsignAgeDTO { age = age }),
        _ =>
        {
            Log.Info("Success at Asign Age");
            assigned();
        },
        IsOnBoarding ? OnBoardingFailed : LogFailure);

    /// <summary>
    /// Has a code sent to the address that the account is to be bound to. Any reply closes the loading overlay.
    /// </summary>
    public void RequestRequestSettleAccount(string email, Action codeSent, Action emailInUse) =>
        SendSettlement(
            Logged(Post(Routes.RequestSettleAccountUrl, Credential.Bearer, new RecoverAccount(email))), codeSent, emailInUse);

    /// <summary>
    /// Binds the account with the code from the e-mail, then reloads the start scene to read the profile again.
    /// </summary>
    public void RequestSettleAccount(string code, Action wrongCode) => SendSettlement(
        Post(Routes.SettleAccounttUrl, Credential.Bearer, new ChangePassword { code = code }),
        AuthenticationController.ReloadMainMenu,
        wrongCode);

    private void SendSettlement(WebRequest request, Action accepted, Action refused) => SendInOrder(
        request,
        reply =>
        {
            CloseOverlays();
            Log.Info($"Received: {reply.Text}");
            accepted();
        },
        reply =>
        {
            CloseOverlays();
            LogFailure(reply);
            if (reply.Status == (int)System.Net.HttpStatusCode.BadRequest)
                refused();
            else
                ShowError();
        });

    private void OnBoardingFailed(WebReply reply)
    {
        UserData.Instance.IsDataLoaded = false;
        FailedWithReason(reply, reloadScene: true);
    }
}
