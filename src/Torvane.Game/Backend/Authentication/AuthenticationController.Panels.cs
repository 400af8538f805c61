using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend.Authentication;

public sealed partial class AuthenticationController
{
    /// <summary>The name and age have been given. The home screen now lets the first match's crowns fly in.</summary>
    public event Action? OnBoardingFinished;

    /// <summary>A setting of the deployment, like <see cref="PolicyUrl"/>. Without it there is no link.</summary>
    public string TermsUrl { get; init; } = "";

    public string PolicyUrl { get; init; } = "";

    public AuthenticationScreen Screen { get; private set; } = null!;

    public void ActiveCanvas(bool active) => Screen.Active = active;

    public void SetActiveCanvasGroup(LoginPanel panel)
    {
        ActiveCanvas(true);
        Screen.Show(panel);
    }

    /// <summary>During on-boarding, goes on to the name. With nobody logged in, starts over as on a first launch.</summary>
    public void NewUser()
    {
        if (!User.PreviousAccount && User.AccessToken.Length > 0)
        {
            SetActiveCanvasGroup(LoginPanel.Name);
            return;
        }

        Stored.Forget();
        Settings.StoreTutorialStage(TutorialStage.Controls);
        ReloadMainMenu();
    }

    public void RequestCodeToRecoverAccount()
    {
        Screen.EmailText.Text = Screen.EmailText.Text.Trim().ToLowerInvariant();
        Loading.Instance.ActiveLoadingData(true);
        Backend.RequestRecoverAccount(Screen.EmailText.Text, ShowCodeContainer);
    }

    public void ShowCodeContainer()
    {
        Loading.Instance.ActiveLoadingData(false);
        SetActiveCanvasGroup(LoginPanel.RecoveryCode);
    }

    public void RecoverAccount()
    {
        Loading.Instance.ActiveLoadingData(true);
        Backend.RequestChangePassword(Screen.CodeText.Text.Trim().ToUpperInvariant(), Recovered);
    }

    public void ChangeName()
    {
        Loading.Instance.ActiveLoadingData(true);
        if (Screen.RegisterUsernameText.Text == User.Username)
            ChangeNameResponse();
        else
            Backend.ChangeName(Screen.RegisterUsernameText.Text, ChangeNameResponse);
    }

    public void SetUserAge()
    {
        Loading.Instance.ActiveLoadingData(true);
        Backend.AsignAge((int)Screen.AgeSlider.Value, () =>
        {
            Loading.Instance.ActiveLoadingData(false);
            SetDataShareResponse();
        });
    }

    /// <summary>Closes on-boarding. Its own button does so without sending an age.</summary>
    public void SetDataShareResponse()
    {
        ActiveCanvas(false);
        OnBoardingFinished?.Invoke();
    }

    public void OpenTermsOrPolicy(bool isTerms) => World.Platform.Browser.Open(isTerms ? TermsUrl : PolicyUrl);

    private void BuildScreen() => Screen = Node.Add(new AuthenticationScreen(this) { Active = false });

    private void ChangeNameResponse()
    {
        Loading.Instance.ActiveLoadingData(false);
        SetActiveCanvasGroup(LoginPanel.Age);
    }

    /// <summary>
    /// The old password is void from here on, so the new one is stored before anything else can fail. The reload logs in with it,
    /// and replaces a home screen that may already have been filled from another account.
    /// </summary>
    private void Recovered(UserCredentialsDTO credentials)
    {
        Stored.Username = credentials.username;
        Stored.Password = credentials.password;
        Settings.StoreTutorialStage(TutorialStage.Recovered);
        ReloadMainMenu();
    }
}
