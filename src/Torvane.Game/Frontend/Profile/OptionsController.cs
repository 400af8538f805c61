using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Services;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Profile;

/// <summary>
/// The options: the two volumes, the kick direction, vibration, language, log-out, the binding of the account to an e-mail
/// address, and on internal builds the choice of the best server.
/// </summary>
public sealed partial class OptionsController : Component
{
    public const string KICK_DIRECTION = "KICK_DIRECTION";
    public const string EFFECTS_VOLUME = AudioController.EffectsVolumeKey;
    public const string MUSIC_VOLUME = AudioController.MusicVolumeKey;
    public const string HAPTIC_RESPONSE = "HAPTIC_RESPONSE";

    private const float FullVolume = 1;

    public static OptionsController? Instance => World.Current.Singleton<OptionsController>();

    /// <summary>The page that explains the surprise balls: a setting of the deployment. Without it there is no link.</summary>
    public string SurpriseBallInfoUrl { get; init; } = "";

    /// <summary>Like <see cref="SurpriseBallInfoUrl"/>.</summary>
    public string TermsUrl { get; init; } = "";

    public string PolicyUrl { get; init; } = "";

    /// <summary>Runs when the screen closes, so that whatever opened it can show itself again.</summary>
    public Action? Closed { get; set; }

    private ISettingsStore Settings => World.Platform.Settings;

    public void Open()
    {
        // The language may have changed since the start, from the system's or a stored one.
        LanguageDropDown.SetSilently(Internationalization.LANGUAGE_INDEX);
        Screen.Active = true;
        Screen.Play(Motions.FadeIn);
    }

    public void Close()
    {
        CancelSettleProcess();
        Screen.Active = false;
        Closed?.Invoke();
    }

    /// <summary>Shows the stored options, and stores those that are missing.</summary>
    public void Initialize()
    {
        EffectsVolumeSlider.SetSilently(Settings.GetFloat(EFFECTS_VOLUME, FullVolume));
        MusicVolumeSlider.SetSilently(Settings.GetFloat(MUSIC_VOLUME, FullVolume));
        if (!Settings.HasKey(KICK_DIRECTION))
            Settings.SetInt(KICK_DIRECTION, 0);
        KickDirectionDropDown.SetSilently(Settings.GetInt(KICK_DIRECTION, 0));

        if (!Settings.HasKey(HAPTIC_RESPONSE))
            Settings.SetInt(HAPTIC_RESPONSE, DevelopperSettings.Instance.HapticResponse ? 1 : 0);
        bool haptics = Settings.GetInt(HAPTIC_RESPONSE, 0) == 1;
        DevelopperSettings.Instance.HapticResponse = haptics;
        (haptics ? OnHapticResponseToggle : OffHapticResponseToggle).SetSilently(true);
        HapticsSetting.Active = World.Platform.Vibrator.IsPresent;

        BestServerToggle.SetSilently(DevelopperSettings.Instance.BestServer);
        BestServerToggle.ParentWidget!.Active = DevelopperSettings.Instance.IsInternalApk;
        LanguageDropDown.SetSilently(Internationalization.LANGUAGE_INDEX);
    }

    public void SetEffectsVolume()
    {
        AudioController.Instance?.SetEffectsVolume(EffectsVolumeSlider.Value);
        Settings.SetFloat(EFFECTS_VOLUME, EffectsVolumeSlider.Value);
    }

    public void SetMusicVolume()
    {
        AudioController.Instance?.SetMusicVolume(MusicVolumeSlider.Value);
        Settings.SetFloat(MUSIC_VOLUME, MusicVolumeSlider.Value);
    }

    /// <summary>Characters read it when they start, so the change shows from the next match on.</summary>
    public void UpdateKickDirection() => Settings.SetInt(KICK_DIRECTION, KickDirectionDropDown.Value);

    public void ActivateHapticResponse(bool active)
    {
        Log.Info($"Haptic response: {active}");
        Settings.SetInt(HAPTIC_RESPONSE, active ? 1 : 0);
        DevelopperSettings.Instance.HapticResponse = active;
    }

    public void SetLanguage(int index) => languageChooser.SetThisLanguage(index);

    public void SetBestServerCheck(bool value) => DevelopperSettings.Instance.BestServer = value;

    public void LogOut()
    {
        LogOutPanel.Active = false;
        AuthenticationController.Instance?.LogOut();
    }

    public void OpenSorpriseBallUrl() => URLOpen.UrlLink(SurpriseBallInfoUrl);

    /// <summary>Shows the address that the account is bound to, or the way to bind it.</summary>
    public void ShowAccountSettled(string? email)
    {
        bool isSettled = !string.IsNullOrWhiteSpace(email);
        EmailSettledText.Text = isSettled ? email! : "";
        EmailSettledText.ParentWidget!.Active = isSettled;
        InitiateSettleAccountButton.Active = !isSettled;
        AccountSettlePanel.Active = !isSettled;
    }

    public void ShowSettleAccountPanel()
    {
        OptionsPanel.Active = false;
        SettleAccountPanel.Active = true;
        (CodePanel.Active ? CodeInput : EmailInput).Focus();
    }

    /// <summary>Asks for a code to be sent to the address typed.</summary>
    public void SendEmailToSettleAccount()
    {
        string email = EmailInput.Text.Trim().ToLowerInvariant();
        EmailInput.SetSilently(email);
        EmailInUseMessage.Active = false;
        Loading.Instance.ActiveLoadingData(true);
        var backend = WebRequestManager.Instance;
        backend.RequestRequestSettleAccount(email, this.WhileAlive(ShowCodePanel), this.WhileAlive(ShowEmailInUseMessage));
    }

    /// <summary>Sends the code from the e-mail. When it is right, the game starts again with the bound account.</summary>
    public void SendCodeSettleAccount()
    {
        string code = CodeInput.Text.Trim().ToUpperInvariant();
        CodeInput.SetSilently(code);
        WrongCodeMessage.Active = false;
        Loading.Instance.ActiveLoadingData(true);
        WebRequestManager.Instance.RequestSettleAccount(code, this.WhileAlive(ShowWrongCodeMessage));
    }

    public void CancelSettleProcess()
    {
        SettleAccountButton.Active = false;
        OptionsPanel.Active = true;
        SettleAccountPanel.Active = false;
    }

    public void ShowCodePanel()
    {
        CodePanel.Active = true;
        EmailPanel.Active = false;
        SettleAccountButton.Active = true;
        CodeInput.Focus();
    }

    public void ShowEmailInUseMessage() => EmailInUseMessage.Active = true;

    public void ShowWrongCodeMessage() => WrongCodeMessage.Active = true;

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildLayout();
        Node.Add(Screen);
        languageChooser = Node.Attach(new SimpleChoseLanguage(LanguageDropDown));
        Node.Attach(new InputValidator(EmailInput, SendEmailButton, isEmail: true));
        Node.Attach(new InputValidator(CodeInput, SettleAccountButton));
    }

    protected override void OnStart() => LanguageDropDown.Changed = SetLanguage;
}
