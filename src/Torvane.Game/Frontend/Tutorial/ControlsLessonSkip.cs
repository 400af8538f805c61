using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Session;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Tutorial;

/// <summary>
/// The way out of the first lesson's match: a button that skips the lesson and goes on to the first club under a new
/// account, and the end of the program when the connection is lost while the lesson is still the player's stage.
/// </summary>
public sealed class ControlsLessonSkip : Component, IUpdatable
{
    private const float ExitButtonRoom = 84 + Theme.Gap;

    private bool leaving;

    public ControlsLessonSkip()
    {
        Lesson = new TutorialController(TutorialStage.Controls, []);
        Lesson.EndTutorialMethod = () => Lesson.ExitControlsTutorial(false);
        SkipButton = new Button(Theme.Small(Theme.Quiet), "TUTORIAL_SKIP")
        {
            Anchor = Anchor.TopLeft,
            Margin = new Insets(Theme.ScreenMargin + ExitButtonRoom, Theme.ScreenMargin, 0, 0),
            Icon = Icons.Next,
            Pressed = Skip,
        };
    }

    /// <summary>The sequencer of the first stage, whose skip and exit this button works.</summary>
    public TutorialController Lesson { get; }

    public Button SkipButton { get; }

    /// <summary>Builds the button over the match's HUD of the first lesson.</summary>
    public static ControlsLessonSkip Build(Node root)
    {
        var skip = new ControlsLessonSkip();
        root.Add(new Node("Lesson Skip") { skip.Lesson, skip, new Canvas(CanvasOrder.MatchHud + 10) { skip.SkipButton } });
        return skip;
    }

    public void Update()
    {
        leaving |= MirrorPlayer.LocalPlayer is { LeaveRequested: true };
        SkipButton.Active = DevelopperSettings.Instance.ActualTutorial == TutorialStage.Controls
            && !leaving
            && World.Singleton<Loading>() is not { IsUp: true };
    }

    protected override void OnCreate() => World.SetSingleton(this);

    protected override void OnStart() => World.GetSystem<Network>().Client.Disconnected += Disconnected;

    protected override void OnDestroy() => World.GetSystem<Network>().Client.Disconnected -= Disconnected;

    private void Skip()
    {
        leaving = true;
        Lesson.SkipTutorial();
    }

    private void Disconnected()
    {
        if (!leaving && MirrorPlayer.LocalPlayer is not { LeaveRequested: true })
            Lesson.MirrorDisconection();
    }
}
