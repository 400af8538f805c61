using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Services;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Home;

/// <summary>
/// The home screen of the menu scene: the equipped four on the home field, the counters, the daily wins and the play
/// buttons. It takes over when the login flow has the profile, runs the start-up chain of requests by tutorial stage, and
/// closes the loading overlay when the chain ends.
/// </summary>
public sealed partial class HomeManager : Component, IUpdatable
{
    /// <summary>Every equipped slot holds this character until the first club is chosen.</summary>
    public const int PlaceholderCharacter = 6;

    private const float InitialScreenDelay = 0.2f;
    private const float ClaimDelay = 1;

    public HomeManager(HomeField field, HomeScreen screen)
    {
        (Field, Screen) = (field, screen);
    }

    /// <summary>The start-up begins: the screens that the home fills before it places the team set themselves up.</summary>
    public event Action? Initializing;

    /// <summary>
    /// The first request of the start-up chain is on its way: the screens that need no reply of the chain (trophy road,
    /// season pass, profile, account) set themselves up meanwhile.
    /// </summary>
    public event Action? ChainStarted;

    public static HomeManager? Instance => World.Current.Singleton<HomeManager>();

    public HomeField Field { get; }

    public HomeScreen Screen { get; }

    public Camera HomeCamera => Field.HomeCamera;

    public Camera UICamera => Field.UICamera;

    public Camera TeamMenuCamera => Field.TeamMenuCamera;

    public CanvasActivator MainMenuUI => Screen.MainMenuUI;

    public Row ResourcesLayout => Screen.ResourcesLayout;

    /// <summary>Seconds from the start of the transition to the step behind it.</summary>
    public float CutScreenSpeed => HomeScreen.CutSeconds;

    /// <summary>The equipped slot last placed or selected.</summary>
    public int PlayerIndex { get; set; }

    /// <summary>The start-up has ended, whatever the stage.</summary>
    public bool IsStartupOver { get; private set; }

    public ITutorial? Tutorial { get; set; }

    /// <summary>The team screen of the team menu, once it is built.</summary>
    public Team.CharactersSelectionController? CharactersSelectionController { get; set; }

    private static UserData User => UserData.Instance;

    private static DevelopperSettings Settings => DevelopperSettings.Instance;

    /// <summary>Fills the home screen once the profile is there, and starts the requests that the stage needs.</summary>
    public void Initialize()
    {
        Initializing?.Invoke();
        Field.ShowStadium((Club)User.StadiumIndex, User.GetOwnedStadiumById(User.StadiumIndex)?.lvl ?? 0);
        if (User.OwnedCharacters.Count > 0)
        {
            for (var slot = 0; slot < User.EquippedCharactersID.Length; slot++)
            {
                PlayerIndex = slot;
                if (User.GetOwnedCharacterById(User.EquippedCharactersID[slot]) is { } owned)
                    SetPlayer(slot, owned);
            }

            RefreshUserNameAndAvatars();
        }

        int stage = Settings.ActualTutorial;
        if (stage is TutorialStage.Controls or TutorialStage.FirstMatch)
        {
            EndInitialLoad();
            return;
        }

        // The chain's replies tell the start-up from later reads by the overlay, so it stays up until the chain ends.
        if (!Loading.Instance.IsUp)
            Loading.Instance.ActiveLoadingScene(true);

        if (stage < TutorialStage.NewCharacter)
            RankingController.Instance?.Initialize();
        else
            DailyRewardsController.Instance?.Initialize();

        ChainStarted?.Invoke();
    }

    /// <summary>Ends the start-up: the tutorial's match, the team menu, or the home screen with the gains flying in.</summary>
    public void EndInitialLoad()
    {
        IsStartupOver = true;
        int stage = Settings.ActualTutorial;
        var loading = Loading.Instance;
        switch (stage)
        {
            case TutorialStage.Controls:
                PlayTutorial(TutorialStage.Controls);
                break;
            case TutorialStage.FirstMatch:
                loading.ActiveLoadingData(false, InitialScreenDelay);
                PlayTutorial(TutorialStage.FirstMatch);
                break;
            case TutorialStage.FirstClub:
                Array.Fill(User.EquippedCharactersID, PlaceholderCharacter);
                OpenTeamMenu(-1);
                loading.ActiveLoadingData(false, InitialScreenDelay);
                break;
            default:
                loading.ActiveLoadingData(false, InitialScreenDelay);
                loading.ActiveLoadingScene(false);
                User.IsDataLoaded = true;
                Screen.TrainingButton.Active = Settings.IsInternalApk;
                Screen.PlayEntrance();
                break;
        }

        Screen.ShowDailyWins(User.DailyWins - (User.MatchWon ? 1 : 0), animate: false);
        SetDailyWinsState();
        User.MatchWon = false;
        if (stage is TutorialStage.FirstClub or >= TutorialStage.LevelUp)
        {
            UpdateResources();
            UpdateCrownsTexts();
            UpdatePassXPTexts();
            TrophyRoadController.Instance?.UpdateBar();
            SeasonPassController.Instance?.UpdateBars();
            PendingCurrencyController.Instance?.CheckPendingCurrencies();
        }

        if (Tutorial is not null && !(stage == TutorialStage.NewCharacter && User.DailyWinTrophyOne))
            Tutorial.Initialize();
    }

    /// <summary>Shows the player's name and avatar wherever the home screen has them.</summary>
    public void RefreshUserNameAndAvatars() => Screen.PlayerPlate.AssignValues();

    /// <summary>Plays the transition, then starts a public match, or the tutorial's trainer match before its end.</summary>
    public void PlayNormal()
    {
        if (IsCallPending(PlayNormalWithDelay))
            return;

        PlayCutScreen();
        CallLater(PlayNormalWithDelay, CutScreenSpeed);
    }

    public void PlayNormalWithDelay()
    {
        Settings.IsHost = false;
        if (Settings.ActualTutorial <= TutorialStage.NewCharacter)
        {
            PlayTutorial(TutorialStage.SecondMatch);
            return;
        }

        User.PrepareCharactersForMatch();
        User.MatchMode = MatchMode.NORMAL;
        Connect();
    }

    /// <summary>Chooses the training mode that <see cref="PlayTraining"/> plays.</summary>
    public void SelectTraining(MatchMode matchMode) => User.MatchMode = matchMode;

    /// <summary>A training match is decided like any other, which allocates its server first.</summary>
    public void PlayTraining()
    {
        User.PrepareCharactersForMatch();
        Connect();
    }

    public void PlayTutorial(int stage)
    {
        switch (stage)
        {
            case TutorialStage.SecondMatch:
                User.MatchMode = MatchMode.TUTORIAL_5;
                break;
            case TutorialStage.FirstMatch:
                User.MatchMode = MatchMode.TUTORIAL_2;
                Settings.IsHost = true;
                break;
            case TutorialStage.Controls:
                User.MatchMode = MatchMode.TUTORIAL_0;
                Settings.IsHost = true;
                break;
        }

        User.PrepareCharactersForMatch();
        Connect();
    }

    /// <summary>Leaves the home menu for another.</summary>
    public void ExitMainMenu()
    {
        HomeCamera.Enabled = false;
        UICamera.Enabled = true;
        MainMenuUI.ActivateCanvas(false);
        ActivateHomePlayerButtons(false);
    }

    public void OpenMainMenu()
    {
        var counters = ResourcesLayout.Children.OfType<Widget>().ToList();
        for (var i = 0; i < counters.Count; i++)
            counters[i].Active = i < HomeScreen.HomeCounters;

        ActivateHomePlayerButtons(true);
        Screen.TeamMenu.Active = false;
        HomeCamera.Enabled = true;
        UICamera.Enabled = false;
        MainMenuUI.ActivateCanvas(true);
        Screen.PlayEntrance();
    }

    public void ActivateHomePlayerButtons(bool active)
    {
        foreach (var button in Screen.HomePlayerButtons)
            button.Active = active;
    }

    public void PlayCutScreen()
    {
        Screen.PlayCut();
        AudioController.Instance?.PlayCutSceneHomeFxFx();
    }

    /// <summary>Asks for the system's notifications; the answer is not awaited.</summary>
    public void AskNotificationPermission()
    {
        if (!World.Platform.Notifier.HasPermission)
            World.Platform.Notifier.RequestPermission();
    }

    /// <summary>Brings back the camera of the section that a reveal returns to.</summary>
    public void ReturnCamera(ActiveSection section)
    {
        switch (section)
        {
            case ActiveSection.MAIN_MENU:
                HomeCamera.Enabled = true;
                break;
            case ActiveSection.TEAM_MENU:
                TeamMenuCamera.Enabled = true;
                if (Settings.ActualTutorial == TutorialStage.FirstMatch)
                    Tutorial?.Interact(2);
                break;
            default:
                UICamera.Enabled = true;
                break;
        }
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        World.Time.Scale = 1;
        AudioController.Instance?.AssignMusic(AudioController.MenuMusic);
    }

    /// <summary>A match's stadium loads beside the menus, which step aside until the menus load again after it.</summary>
    public void HideForMatch()
    {
        HomeCamera.Enabled = TeamMenuCamera.Enabled = UICamera.Enabled = false;
        Screen.Active = false;
    }

    protected override void OnStart()
    {
        World.Scenes.SceneLoaded += SceneLoaded;
        User.Renamed += RefreshUserNameAndAvatars;
        if (AuthenticationController.Instance is { } login)
        {
            login.ProfileReady += Initialize;
            login.OnBoardingFinished += OnBoardingFinished;
        }
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= SceneLoaded;
        World.Singleton<UserData>()?.Renamed -= RefreshUserNameAndAvatars;
        if (AuthenticationController.Instance is { } login)
        {
            login.ProfileReady -= Initialize;
            login.OnBoardingFinished -= OnBoardingFinished;
        }
    }

    private void SceneLoaded(Scene scene)
    {
        if (scene.Name is SceneNames.Stadium or SceneNames.Tutorial)
            HideForMatch();
    }

    /// <summary>The name and age are in: the crowns of the first match fly in.</summary>
    private void OnBoardingFinished()
    {
        var flights = PendingCurrencyController.Instance;
        flights?.PendingCurrencies.Add(new PendingCurrency(Currency.CROWNS, User.Crowns));
        UpdateResources();
        UpdateCrownsTexts();
        UpdatePassXPTexts();
        flights?.CheckPendingCurrencies();
    }

    /// <summary>
    /// Hosts, joins a local server or takes the road to a remote one, by the roles set. A copy of the game that keeps no
    /// connection says so in the log and leaves the player on the menus, rather than behind a panel that nothing would close.
    /// </summary>
    private void Connect()
    {
        if (AutoHostClient.Instance is not { } connection)
        {
            Log.Warning("This copy of the game keeps no match connection, so the match cannot start.");
            return;
        }

        connection.DecideMirrorConnection();
        Loading.Instance.ActiveLoadingScene(true);
    }
}
