/*
 * Lays out the login canvas and switches between its five panels, which are all built once in the
 * constructor. Buttons call the controller's methods directly; the controller reads the entries
 * back from the public inputs and changes panel through Show. The name, address and code panels
 * get their shared behaviour from Form, which decides when an entry may be submitted.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Services;
using Torvane.Game.Ui;

namespace Torvane.Game.Backend.Authentication;

/// <summary>The layout of <see cref="AuthenticationController"/>: the logo before the arena, and one panel beside it.</summary>
public sealed partial class AuthenticationScreen : Canvas
{
    /// <summary>
    /// Holds for the name, the address and the recovery code alike, so a code of four characters
    /// could not be submitted.
    /// </summary>
    private const int ShortestEntry = 5;
    private const int LongestName = 20;
    private const int YoungestAge = 1;
    private const int OldestAge = 99;
    private const int SuggestedAge = 18;

    private readonly AuthenticationController controller;
    /// <summary>
    /// Indexed by the value of LoginPanel.
    /// </summary>
    private readonly Widget[] panels;

    internal AuthenticationScreen(AuthenticationController controller)
        : base(CanvasOrder.Login)
    {
        this.controller = controller;
        // The order must match the values of LoginPanel, or Show would open the wrong panel. The
        // controller has to be assigned first, since the panels read its addresses and take its
        // methods as handlers.
        panels = [WelcomePanel(), NamePanel(), AgePanel(), AddressPanel(), CodePanel()];
        var stage = new Widget { Width = LoginSheet.FullWidth, Anchor = Anchor.FillHeight };
        foreach (var panel in panels)
            stage.Add(panel);

        // The backdrop and its shade go in before the row, so that the logo and panels lie over
        // them. The backdrop also catches the pointer, to keep clicks from what lies beneath the
        // canvas.
        Add(new Image(Icons.LoadingBackdrop) { Anchor = Anchor.Fill, Fit = ImageFit.Cover, CatchesPointer = true });
        Add(new Panel(new BoxStyle(Theme.Night.WithAlpha(0.35f))) { Anchor = Anchor.Fill });
        var logo = new Image(Icons.Logo) { Size = new Vector2(820, 520) };
        Add(new Row(Theme.LargeGap) { Anchor = Anchor.FillHeight, Content = { logo, stage } });
        // Needs the finished array. Until this call no panel has been switched off.
        Show(LoginPanel.Welcome);
    }

    public LoginPanel Shown { get; private set; }

    public TextInput RegisterUsernameText { get; } = new(Theme.Input, "NAME_PLACEHOLDER") { MaxLength = LongestName };

    public TextInput EmailText { get; } = new(Theme.Input, "RECOVER_EMAIL_PLACEHOLDER");

    public TextInput CodeText { get; } = new(Theme.Input, "RECOVER_CODE_PLACEHOLDER");

    /// <summary>
    /// Whole numbers matter because SetUserAge casts the value to int.
    /// </summary>
    public Slider AgeSlider { get; } = new(Theme.Slider) { WholeNumbers = true, MaxValue = OldestAge, MinValue = YoungestAge };

    internal void Show(LoginPanel panel)
    {
        Shown = panel;
        for (int index = 0; index < panels.Length; index++)
            panels[index].Active = index == (int)panel;

        // The welcome and age panels hold no text input, so nothing takes the focus there.
        panels[(int)panel].SelfAndDescendants().OfType<TextInput>().FirstOrDefault()?.Focus();
    }

    private LoginSheet WelcomePanel()
    {
        // One address is enough to show the row; Link hides the button whose address is empty.
        // Both are read only once, so the controller must have them before it builds the screen.
        var links = new Row(Theme.Gap) { Active = controller.TermsUrl.Length + controller.PolicyUrl.Length > 0 };
        links.Add(Link("TERMS_OF_USE", controller.TermsUrl, isTerms: true));
        links.Add(Link("PRIVACY_POLICY", controller.PolicyUrl, isTerms: false));
        return new LoginSheet(
            "WELCOME_TITLE",
            Icons.Ball,
            "WELCOME_MESSAGE",
            new Button(Theme.Primary, "NEW_PLAYER") { Anchor = Anchor.FillWidth, Pressed = controller.NewUser },
            new Button(Theme.Secondary, "HAVE_ACCOUNT") { Anchor = Anchor.FillWidth, Pressed = Recover },
            links);

        void Recover() => Show(LoginPanel.RecoveryAddress);
    }

    private LoginSheet NamePanel() => Form(
        new LoginSheet("NAME_TITLE", Icons.Shirt, "NAME_MESSAGE"),
        RegisterUsernameText,
        "LOGIN_CONTINUE",
        controller.ChangeName,
        LoginPanel.Welcome);

    private LoginSheet AddressPanel() => Form(
        new LoginSheet("RECOVER_TITLE", Icons.Mail, "RECOVER_MESSAGE"),
        EmailText,
        "RECOVER_SEND",
        controller.RequestCodeToRecoverAccount,
        LoginPanel.Welcome,
        EmailShape().IsMatch);

    /// <summary>
    /// Back leads to the address rather than to the welcome, so that a player can correct it and
    /// ask for another code.
    /// </summary>
    private LoginSheet CodePanel() => Form(
        new LoginSheet("USE_CODE", Icons.Lock, "RECOVER_CODE_MESSAGE"),
        CodeText,
        "RECOVER_CONFIRM",
        controller.RecoverAccount,
        LoginPanel.RecoveryAddress);

    private LoginSheet AgePanel()
    {
        var ageText = new Label(Theme.Title);
        AgeSlider.Anchor = Anchor.FillWidth;
        // Hooked up before the value is set, so that the suggested 18 already reaches the label,
        // which starts without text.
        AgeSlider.Changed = age => ageText.Text = age.ToString(CultureInfo.InvariantCulture);
        AgeSlider.Value = SuggestedAge;
        return new LoginSheet("AGE_TITLE", Icons.Calendar, "AGE_MESSAGE", ageText, AgeSlider, Footer(
            new Button(Theme.Quiet, "AGE_SKIP") { Grow = 1, Pressed = controller.SetDataShareResponse },
            new Button(Theme.Primary, "LOGIN_CONTINUE") { Grow = 1, Pressed = controller.SetUserAge }));
    }

    /// <summary>Adds an entry that its button or Enter submits, once it is long enough and has the right shape.</summary>
    private LoginSheet Form(
        LoginSheet sheet,
        TextInput input,
        string submitKey,
        Action submit,
        LoginPanel previous,
        Func<string, bool>? hasShape = null)
    {
        // Starts disabled because the input is empty; each change of the text then decides anew.
        var button = new Button(Theme.Primary, submitKey) { Grow = 1, Pressed = submit, Interactable = false };
        input.Anchor = Anchor.FillWidth;
        // Spaces at the ends do not count towards the length or the shape. The controller trims
        // the address and the code as well before it sends them.
        input.Changed = text => button.Interactable = IsAcceptable(text.Trim());
        // Enter bypasses the button, so its state has to be checked again here.
        input.Submitted = _ =>
        {
            // The input keeps the keyboard under the loading overlay, and a code must not be sent twice.
            if (button.Interactable && !Loading.Instance.IsUp)
                submit();
        };
        // Must be set before the footer is built, because the back button copies this handler.
        sheet.Back = () => Show(previous);
        sheet.Body.Add(input);
        sheet.Body.Add(Footer(new Button(Theme.Quiet, "LOGIN_BACK") { Pressed = sheet.Back, Sound = UiSound.Back }, button));
        return sheet;

        bool IsAcceptable(string text) => text.Length >= ShortestEntry && (hasShape?.Invoke(text) ?? true);
    }

    /// <summary>
    /// The url only decides whether the link shows. On a press the controller picks the address
    /// itself, by isTerms.
    /// </summary>
    private Button Link(string key, string url, bool isTerms) =>
        new(Theme.Bare with { Text = Theme.Caption, Padding = Theme.SmallGap }, key)
        {
            Active = url.Length > 0,
            Pressed = () => controller.OpenTermsOrPolicy(isTerms),
        };

    private static Row Footer(Button back, Button onward) =>
        new(Theme.Gap) { Anchor = Anchor.FillWidth, Margin = new Insets(Top: Theme.SmallGap), Content = { back, onward } };

    /// <summary>
    /// Asks for exactly one @ and a later dot, with at least one character on either side of each
    /// and no white space. It checks the form alone, not whether the address exists.
    /// </summary>
    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$")]
    private static partial Regex EmailShape();
}
