/*
 * Builds the widget tree of the options screen and wires its controls to the handlers in the rest
 * of the class. OnCreate calls BuildLayout once, before it hangs the screen on the node and hands
 * the language list, inputs and send buttons to their helper components. Widgets with an
 * initialiser exist from construction; those marked null! get their value during BuildLayout, so
 * nothing may read them earlier. The screen holds a settings panel and an account panel side by
 * side, with the account-binding and log-out dialogs as siblings that are switched on and off.
 * Stored values are not read here: Initialize fills the controls in.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Services;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Profile;

public sealed partial class OptionsController
{
    private const int ScreenOrder = 210;
    private const float SliderWidth = 420;
    private const float AccountPanelWidth = 700;

    /// <summary>
    /// Set in OnCreate after BuildLayout. SetLanguage needs it, which is why the drop-down's
    /// Changed is wired as late as OnStart.
    /// </summary>
    private SimpleChoseLanguage languageChooser = null!;

    public Canvas Screen { get; } = new(ScreenOrder) { Active = false };

    /// <summary>Everything but the account binding, which takes its place while it runs.</summary>
    public Row OptionsPanel { get; private set; } = null!;

    public Slider MusicVolumeSlider { get; } = new(Theme.Slider) { Width = SliderWidth };

    public Slider EffectsVolumeSlider { get; } = new(Theme.Slider) { Width = SliderWidth };

    /// <summary>Entry 0 aims the shot's height with the stick's left and right; entry 1 aims across the goal with them.</summary>
    public DropDown KickDirectionDropDown { get; } = new(Theme.DropDown, "KICK_DIRECTION_0", "KICK_DIRECTION_1");

    /// <summary>
    /// Gets no entries here; OnCreate passes it to SimpleChoseLanguage.
    /// </summary>
    public DropDown LanguageDropDown { get; } = new(Theme.DropDown);

    /// <summary>
    /// Initialize shows or hides this toggle's direct parent by IsInternalApk, so that parent must
    /// stay the row that Setting makes for it.
    /// </summary>
    public Toggle BestServerToggle { get; } = new(Theme.Switch);

    public Toggle OnHapticResponseToggle { get; private set; } = null!;

    public Toggle OffHapticResponseToggle { get; private set; } = null!;

    /// <summary>The vibration row, shown only on a device that can vibrate.</summary>
    public Row HapticsSetting { get; private set; } = null!;

    /// <summary>Invites the player to bind the account.</summary>
    public Column AccountSettlePanel { get; private set; } = null!;

    /// <summary>
    /// ShowAccountSettled switches this label's direct parent, not the label, so the parent must
    /// hold exactly what belongs to a bound account.
    /// </summary>
    public Label EmailSettledText { get; } = new(Theme.Strong) { MinScale = 0.5f };

    public Button InitiateSettleAccountButton { get; private set; } = null!;

    public Button SurpriseBallInfoButton { get; private set; } = null!;

    public Button LogOutButton { get; private set; } = null!;

    public Dialog LogOutPanel { get; private set; } = null!;

    public Button LogOutConfirmButton { get; private set; } = null!;

    public Dialog SettleAccountPanel { get; private set; } = null!;

    /// <summary>
    /// The first step of the binding. ShowCodePanel swaps it for CodePanel once the request for a
    /// code succeeds.
    /// </summary>
    public Column EmailPanel { get; private set; } = null!;

    public Column CodePanel { get; private set; } = null!;

    /// <summary>
    /// Hidden again at each new send, and shown when the request for a code fails.
    /// </summary>
    public Label EmailInUseMessage { get; } = Warning("EMAIL_IN_USE");

    public Label WrongCodeMessage { get; } = Warning("WRONG_CODE");

    /// <summary>
    /// The entry is trimmed and put in lower case before it is sent. An InputValidator keeps
    /// SendEmailButton in step with what is typed.
    /// </summary>
    public TextInput EmailInput { get; } = new(Theme.Input, "RECOVER_EMAIL_PLACEHOLDER") { Anchor = Anchor.FillWidth };

    /// <summary>
    /// The entry is trimmed and put in upper case before it is sent. Its validator asks for more
    /// than four characters, so "AB12" is refused and "AB123" passes.
    /// </summary>
    public TextInput CodeInput { get; } = new(Theme.Input, "RECOVER_CODE_PLACEHOLDER") { Anchor = Anchor.FillWidth };

    public Button SendEmailButton { get; private set; } = null!;

    /// <summary>Confirms the code.</summary>
    public Button SettleAccountButton { get; private set; } = null!;

    /// <summary>
    /// Static because property initialisers call it, and those cannot use instance members. The
    /// message starts hidden.
    /// </summary>
    private static Label Warning(string key) =>
        new(Theme.Strong with { Color = Theme.Red.Lighter(0.3f) }, key) { Wraps = true, Anchor = Anchor.FillWidth, Active = false };

    private static Label Paragraph(string key) => new(Theme.Body.Sized(28) with { Color = Theme.Muted }, key) { Wraps = true, Anchor = Anchor.FillWidth };

    /// <summary>
    /// The growing label takes the spare width, which leaves the control at the end of the row. The
    /// control is added directly to the row, so its ParentWidget is the whole setting, label and
    /// icon included.
    /// </summary>
    private static Row Setting(Texture icon, string key, Widget control) => new(Theme.Gap)
    {
        Anchor = Anchor.FillWidth,
        Height = 96,
        Content =
        {
            new Image(icon, 60),
            new Label(Theme.Subheading.Sized(30), key) { Grow = 1, Align = Anchor.Left, MinScale = 0.5f },
            control,
        },
    };

    /// <summary>
    /// An empty address leaves the button inactive, so a deployment without that page shows no
    /// link. The address is captured when the layout is built.
    /// </summary>
    private static Button Link(string key, Texture icon, string url) =>
        new(Theme.Small(Theme.Quiet), key) { Icon = icon, Active = url.Length > 0, Anchor = Anchor.FillWidth, Pressed = () => URLOpen.UrlLink(url) };

    private void BuildLayout()
    {
        var header = new ScreenHeader("OPTIONS_TITLE", Close);
        // The new value is discarded because the handler reads the slider itself, then both
        // applies and stores the volume.
        MusicVolumeSlider.Changed = _ => SetMusicVolume();
        EffectsVolumeSlider.Changed = _ => SetEffectsVolume();
        KickDirectionDropDown.Changed = _ => UpdateKickDirection();
        BestServerToggle.Changed = SetBestServerCheck;
        var haptics = new ToggleGroup();
        OnHapticResponseToggle = new Toggle(Theme.Tab, "HAPTICS_ON") { Group = haptics, MinWidth = 150 };
        OffHapticResponseToggle = new Toggle(Theme.Tab, "HAPTICS_OFF") { Group = haptics, MinWidth = 150 };
        // Both toggles share one handler, which acts on the one that turns on. Choosing "off"
        // calls Haptics(true, false) and stores 0; a toggle that reports false is ignored, so it
        // cannot overwrite the new choice.
        OnHapticResponseToggle.Changed = on => Haptics(on, true);
        OffHapticResponseToggle.Changed = on => Haptics(on, false);
        // Kept in a property so that Initialize can hide the whole row on a device without a
        // vibrator.
        HapticsSetting = Setting(Icons.Vibration, "HAPTICS", new Row(Theme.SmallGap) { OnHapticResponseToggle, OffHapticResponseToggle });
        var play = new Panel(Theme.Panel)
        {
            Grow = 1,
            Anchor = Anchor.FillHeight,
            Padding = new Insets(Theme.LargeGap, Theme.Gap, Theme.LargeGap, Theme.LargeGap),
            Content =
            {
                new Column(Theme.SmallGap)
                {
                    Anchor = Anchor.FillWidth,
                    Content =
                    {
                        Setting(Icons.Music, "MUSIC_VOLUME", MusicVolumeSlider),
                        Setting(Icons.Sound, "EFFECTS_VOLUME", EffectsVolumeSlider),
                        HapticsSetting,
                        Setting(Icons.Shoot, "KICK_DIRECTION", KickDirectionDropDown),
                        Setting(Icons.Language, "LANGUAGE", LanguageDropDown),
                        Setting(Icons.ConnectionGood, "BEST_SERVER", BestServerToggle),
                    },
                },
            },
        };
        // The top margin leaves room for the header, which is not part of this panel and so stays
        // when the binding hides it.
        OptionsPanel = new Row(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Theme.ScreenMargin, ScreenHeader.Room, Theme.ScreenMargin, Theme.ScreenMargin),
            Content = { play, AccountPanel() },
        };
        Screen.Add(new Backdrop());
        Screen.Add(header);
        Screen.Add(OptionsPanel);
        // A sibling of OptionsPanel, not a child: ShowSettleAccountPanel hides that panel and
        // shows this dialog, which would vanish with it if nested.
        Screen.Add(SettleAccountPanel = SettleDialog());
        Screen.Add(LogOutPanel = LogOutDialog());
        // Going back runs the same Close as the header. It cancels a running binding first, so
        // OptionsPanel is on show again at the next opening.
        Screen.Back = Close;

        void Haptics(bool on, bool active)
        {
            if (on)
                ActivateHapticResponse(active);
        }
    }

    private Panel AccountPanel()
    {
        InitiateSettleAccountButton = new Button(Theme.Primary, "BIND_EMAIL") { Icon = Icons.Mail, Anchor = Anchor.FillWidth, Pressed = ShowSettleAccountPanel };
        AccountSettlePanel = new Column(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { Paragraph("BIND_EMAIL_MESSAGE") } };
        // A local is enough, since ShowAccountSettled reaches this column as the parent of
        // EmailSettledText. Wrapping that label in another widget would leave the tick and caption
        // hidden.
        var settled = new Column(Theme.SmallGap)
        {
            Anchor = Anchor.FillWidth,
            Active = false,
            Content =
            {
                new Row(Theme.SmallGap) { new Image(Icons.Tick, 44) { Color = Theme.Green }, new Label(Theme.Caption, "EMAIL_BOUND") },
                EmailSettledText,
            },
        };
        SurpriseBallInfoButton = Link("SURPRISE_BALL_INFO", Icons.Info, SurpriseBallInfoUrl);
        // Replaces the action that Link set, so a press goes through the public method; the
        // address opened is the same.
        SurpriseBallInfoButton.Pressed = OpenSorpriseBallUrl;
        // The lambda looks LogOutPanel up when pressed. It is still null at this point, because
        // BuildLayout creates that dialog after this panel.
        LogOutButton = new Button(Theme.Danger, "LOG_OUT") { Icon = Icons.LogOut, Anchor = Anchor.FillWidth, Pressed = () => LogOutPanel.Active = true };
        return new Panel(Theme.Panel)
        {
            Width = AccountPanelWidth,
            Anchor = Anchor.FillHeight,
            Padding = Theme.LargeGap,
            Content =
            {
                new Column(Theme.Gap)
                {
                    Anchor = Anchor.Fill,
                    Content =
                    {
                        new Label(Theme.Subheading, "ACCOUNT"),
                        AccountSettlePanel,
                        settled,
                        InitiateSettleAccountButton,
                        new Spacer(),
                        SurpriseBallInfoButton,
                        Link("TERMS_OF_USE", Icons.Info, TermsUrl),
                        Link("PRIVACY_POLICY", Icons.Info, PolicyUrl),
                        LogOutButton,
                    },
                },
            },
        };
    }

    /// <summary>
    /// Holds both steps of the binding in one dialog, with one of the two columns active at a time.
    /// Closing it runs CancelSettleProcess, which brings the options back.
    /// </summary>
    private Dialog SettleDialog()
    {
        var dialog = new Dialog("BIND_EMAIL_TITLE", CancelSettleProcess) { Active = false };
        SendEmailButton = new Button(Theme.Primary, "RECOVER_SEND") { Anchor = Anchor.FillWidth, Pressed = SendEmailToSettleAccount };
        SettleAccountButton = new Button(Theme.Primary, "BIND_CONFIRM") { Anchor = Anchor.FillWidth, Active = false, Pressed = SendCodeSettleAccount };
        // Enter goes through the button instead of calling the send method, so an entry that the
        // validator refuses is not sent this way either.
        EmailInput.Submitted = _ => SubmitIfReady(SendEmailButton);
        CodeInput.Submitted = _ => SubmitIfReady(SettleAccountButton);
        EmailPanel = new Column(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Content = { new Image(Icons.Mail, 120), Paragraph("BIND_EMAIL_ASK"), EmailInput, EmailInUseMessage, SendEmailButton },
        };
        CodePanel = new Column(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Active = false,
            Content = { new Image(Icons.Lock, 120), Paragraph("RECOVER_CODE_MESSAGE"), CodeInput, WrongCodeMessage, SettleAccountButton },
        };
        dialog.Body.Add(EmailPanel);
        dialog.Body.Add(CodePanel);
        return dialog;
    }

    /// <summary>Enter sends what its button would, while the button may be pressed and nothing is being sent.</summary>
    private static void SubmitIfReady(Button button)
    {
        // Sending raises the loading screen, so this second test keeps a repeated Enter from
        // making another request while the first is pending.
        if (button.Answers && !Loading.Instance.IsUp)
            button.Press();
    }

    /// <summary>
    /// The confirmation step: the account panel's button merely opens this dialog, and LogOut runs
    /// from the button inside, which hides the dialog before it signs the player out.
    /// </summary>
    private Dialog LogOutDialog()
    {
        var dialog = PopUps.Closable("LOG_OUT_TITLE", width: 860);
        LogOutConfirmButton = new Button(Theme.Danger, "LOG_OUT") { Icon = Icons.LogOut, Grow = 1, Pressed = LogOut };
        dialog.Body.Add(new Image(Icons.LogOut, 130));
        dialog.Body.Add(new Label(Theme.Strong, "LOG_OUT_MESSAGE") { Wraps = true, Anchor = Anchor.FillWidth });
        dialog.Body.Add(PopUps.Footer(dialog, LogOutConfirmButton));
        return dialog;
    }
}
