using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>Shows and hides its widget without deactivating it, so that whatever runs there goes on running.</summary>
public sealed class CanvasActivator : Component
{
    public AnimationPlayer? Animation => Node.Find<AnimationPlayer>();

    public Widget CanvasGroup => (Widget)Node;

    public void ActivateCanvas(bool activate)
    {
        Show(activate);
        CanvasGroup.Interactable = activate;
    }

    public void InmediateActivateCanvas(bool activate) => ActivateCanvas(activate);

    /// <summary>Shows or hides it at once, but lets its controls start or stop answering only after the delay.</summary>
    public void ActivateCanvas(bool activate, float delay) => StartRoutine(ActivateAfter(activate, delay));

    private IEnumerable<Wait> ActivateAfter(bool activate, float delay)
    {
        Show(activate);
        yield return Wait.Seconds(delay);
        CanvasGroup.Interactable = activate;
    }

    private void Show(bool shown) => (CanvasGroup.Alpha, CanvasGroup.BlocksTouches) = (shown ? 1 : 0, shown);
}
