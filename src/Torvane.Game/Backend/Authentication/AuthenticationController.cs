using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Shared;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend.Authentication;

/// <summary>
/// Brings the player from the start scene's first frame to a loaded profile: checks the version, decides who logs in, and asks
/// for a name, an age or a recovery code when one is due. It runs again on every load of that scene.
/// </summary>
public sealed partial class AuthenticationController(BackendAccess access) : Component
{
    // How far the loading bar has to go before the player sees something: a home screen, or a tutorial match.
    private const int ShortBar = 2;
    private const int HomeBar = 4;
    private const int GuestBar = 8;

    private const float InitialScreenTime = 3;

    /// <summary>
    /// The profile is in <see cref="UserData"/>. The home screen takes over from here, and closes the loading overlay.
    /// </summary>
    public event Action? ProfileReady;

    public static AuthenticationController? Instance => World.Current.Singleton<AuthenticationController>();

    private static WebRequestManager Backend => WebRequestManager.Instance;

    private static DevelopperSettings Settings => DevelopperSettings.Instance;

    private static UserData User => UserData.Instance;

    private StoredAccount Stored => new(World.Platform);

    /// <summary>Loads the start scene with no profile, so that it logs in and reads one.</summary>
    public static void ReloadMainMenu()
    {
        User.IsDataLoaded = false;
        User.PreviousAccount = false;
        User.OwnedCharacters.Clear();
        Loading.Instance.ActiveLoadingData(true);
        World.Current.Scenes.Load(SceneNames.MainMenu);
    }

    public void CheckVersionResponse(VersionJson versionJson)
    {
        string ownVersion = World.Platform.App.Version;
        if (versionJson.maintenance)
        {
            ErrorScreenController.Instance?.ShowMaintenanceScreen();
            return;
        }

        if (GameVersion.IsVersionGreater(versionJson.version, ownVersion))
        {
            ErrorScreenController.Instance?.ActiveVersionErrorPanel();
            return;
        }

        if (versionJson.checkingVersion && GameVersion.IsVersionGreater(ownVersion, versionJson.version))
        {
            Settings.IsInternalApk = true;
            Backend.SetBaseUrl();
        }

        Initialize();
    }

    public void Initialize()
    {
        if (User.IsDataLoaded)
        {
            ProfileReady?.Invoke();
            return;
        }

        Loading.Instance.ActiveLoadingData(true);
        ActiveCanvas(true);
        ChooseAccount();
    }

    public void LogIn(string username, string password) =>
        Backend.LogIn(
            username,
            password,
            WhileAlive<AuthTokenDTO>(identity => LogInResponse(identity, password)),
            WhileAlive<string>(Refused));

    /// <summary>Makes an account under a name that nobody has, until the player chooses one.</summary>
    public void RegisterUser()
    {
        Loading.Instance.ShowLoadingBar(ShortBar);
        Backend.RegisterUser(Guid.NewGuid().ToString(), WhileAlive<UserCredentialsDTO>(credentials =>
        {
            Loading.Instance.IncreaseLoading();
            LogIn(credentials.username, credentials.password);
        }));
    }

    public void LogOut()
    {
        World.Platform.Settings.DeleteAll();
        World.Platform.Credentials.DeleteAll();
        Settings.ActualTutorial = TutorialStage.Controls;
        User.AccessToken = User.PlayerDatabaseId = User.Username = "";
        ReloadMainMenu();
        User.PreviousAccount = true;
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildScreen();
    }

    protected override void OnStart()
    {
        if (!Settings.IsLocalServer)
            Backend.CheckVersion(WhileAlive<VersionJson>(CheckVersionResponse));
    }

    private void ChooseAccount()
    {
        int stage = Settings.ActualTutorial;
        bool isGuest = Stored.Username == BackendAccess.GuestName;
        if (Settings.ForcedUser)
        {
            Settings.StoreTutorialStage(TutorialStage.Finished);
            LogIn(access.DeveloperName, access.DeveloperPassword, HomeBar);
        }
        else if (isGuest && stage == TutorialStage.Controls)
        {
            LogIn(BackendAccess.GuestName, access.GuestPassword, GuestBar);
        }
        else if (!isGuest && Stored.Username.Length > 0)
        {
            LogIn(Stored.Username, Stored.Password, stage < TutorialStage.NewCharacter ? ShortBar : HomeBar);
        }
        else if (stage == TutorialStage.FirstClub)
        {
            RegisterUser();
        }
        else if (stage != TutorialStage.Controls || User.PreviousAccount)
        {
            SetActiveCanvasGroup(LoginPanel.Welcome);
            HideInitialScreen();
        }
        else
        {
            LogIn(BackendAccess.GuestName, access.GuestPassword, GuestBar);
        }
    }

    private void LogIn(string username, string password, int loadingSteps)
    {
        Loading.Instance.ShowLoadingBar(loadingSteps);
        LogIn(username, password);
    }

    private void LogInResponse(AuthTokenDTO identity, string password)
    {
        Loading.Instance.IncreaseLoading();
        User.PlayerDatabaseId = identity.id;
        User.Username = identity.username;
        User.AccessToken = identity.accessToken;
        Stored.Username = identity.username;
        Stored.Password = password;
        User.LoadData(() => ProfileReady?.Invoke());
        if (Settings.ActualTutorial != TutorialStage.NameAndAge)
            ActiveCanvas(false);
    }

    /// <summary>The stored account stays: the refusal may be lifted, and the password cannot be typed in again.</summary>
    private void Refused(string reasonKey)
    {
        User.AccessToken = "";
        Loading.Instance.ActiveLoadingData(false);
        SetActiveCanvasGroup(LoginPanel.Welcome);
        ErrorScreenController.Instance?.ShowErrorScreen(reasonKey, false);
    }

    private void HideInitialScreen() => CallLater(() => Loading.Instance.ActiveLoadingData(false), InitialScreenTime);

    /// <summary>Requests outlive the scene. A reply to a controller that has been replaced is no longer wanted.</summary>
    private Action<T> WhileAlive<T>(Action<T> handle) => reply =>
    {
        if (!IsDestroyed)
            handle(reply);
    };
}
