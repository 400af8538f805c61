using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Tutorial;

// What a step of a menu lesson adds: the controls that its pointer marks, and the test that passes it by itself.
public sealed partial class TutorialStep
{
    /// <summary>The pointer goes to the first of these that is on show, and hides while none is.</summary>
    public List<Func<Widget?>> Pointed { get; init; } = [];

    /// <summary>
    /// What the step asks for is already so, as after a restart at this step: it reports itself. Null for a step that
    /// waits for its report.
    /// </summary>
    public Func<bool>? AlreadyDone { get; init; }

    /// <summary>The widget that the pointer marks now, or null.</summary>
    public Widget? PointedWidget()
    {
        foreach (var pointed in Pointed)
        {
            if (pointed() is { IsShown: true } widget)
                return widget;
        }

        return null;
    }
}
