using Torvane.Engine.Input;
using Torvane.Engine.Ui;
using Torvane.Game.Hud.Controls;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>
/// What a lesson puts over the match: the trainer's card with the current text and its continue button, the skip
/// button with its question, the block that holds the controls while a step waits, and the wipe between steps.
/// </summary>
public sealed class LessonScreen : Canvas
{
    private const float CardWidth = 1040;

    /// <summary>From the top of the screen, clear of the scoreboard.</summary>
    private const float CardTop = 310;

    public LessonScreen()
        : base(CanvasOrder.MatchHud + 1)
    {
        Anchor = Anchor.Fill;
        Text = new Label(Theme.Strong, null) { Anchor = Anchor.FillWidth, Wraps = true, Markup = false };
        Continue = new Button(Theme.Small(Theme.Primary), "TUTORIAL_CONTINUE")
        {
            Anchor = Anchor.Right,
            Content = { new KeyCap("TUTORIAL_KEY_ENTER") { IgnoreLayout = true, Anchor = Anchor.At(1, 1), Offset = new Vector2(-6, 6) } },
        };
        Card = Add(new Panel(Theme.Card(Theme.Violet))
        {
            Anchor = Anchor.At(0.5f, 1),
            Offset = new Vector2(0, -CardTop),
            Width = CardWidth,
            Padding = new Insets(34, 26, 34, 26),
            Content = { new Column(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { Text, Continue } }, new UiAnimation(Motions.PopIn) },
        });
        Skip = Add(new Button(Theme.Small(Theme.Quiet), "TUTORIAL_SKIP") { Anchor = Anchor.TopRight, Margin = new Insets(Theme.ScreenMargin) });
        SkipDialog = Add(SkipQuestion());
        Block = Add(new Panel(new BoxStyle(Theme.Night.WithAlpha(0))) { Anchor = Anchor.Fill, Active = false });
        Curtain = Add(new StepCurtain());
        Skip.Pressed = () => SkipDialog.Active = true;
    }

    /// <summary>The trainer's card.</summary>
    public Panel Card { get; }

    public Label Text { get; }

    /// <summary>Passes a text that needs no action.</summary>
    public Button Continue { get; }

    public Button Skip { get; }

    public Dialog SkipDialog { get; }

    /// <summary>Holds the controls while a step waits.</summary>
    public Panel Block { get; }

    public StepCurtain Curtain { get; }

    /// <summary>The skip answered yes.</summary>
    public Action? Skipped { get; set; }

    /// <summary>The player has an account already, and goes to log in to it.</summary>
    public Action? HasAccount { get; set; }

    /// <summary>Enter continues, as the button does, while the button shows.</summary>
    public void ReadKeys(InputState input)
    {
        if (input.WasPressed(Key.Enter) && Continue.ActiveInHierarchy && !SkipDialog.Active)
            Continue.Press();
    }

    private Dialog SkipQuestion()
    {
        var dialog = new Dialog("TUTORIAL_SKIP_TITLE", close: () => SkipDialog.Active = false) { Active = false };
        dialog.Body.Add(new Label(Theme.Body, "TUTORIAL_SKIP_TEXT") { Anchor = Anchor.FillWidth, Wraps = true });
        dialog.Body.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.Top,
            Content =
            {
                new Button(Theme.Secondary, "TUTORIAL_STAY") { Pressed = () => SkipDialog.Active = false },
                new Button(Theme.Danger, "TUTORIAL_SKIP") { Pressed = () => Skipped?.Invoke() },
            },
        });
        dialog.Body.Add(new Button(Theme.Small(Theme.Quiet), "TUTORIAL_HAVE_ACCOUNT")
        {
            Anchor = Anchor.Top,
            Pressed = () => HasAccount?.Invoke(),
        });
        return dialog;
    }
}
