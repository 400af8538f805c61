using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>
/// A hint that goes at the player's first touch: the hint hides, and the picture that it lies on, drawn empty until
/// then, shows in full. Only a touch in its first frame counts, not one held from before the hint came.
/// </summary>
public sealed class HintActivator : Component, IUpdatable
{
    /// <summary>The hint; its parent, when a picture, is the one revealed.</summary>
    public Widget? Hint { get; set; }

    public void Update()
    {
        if (World.Input.FirstTouch is not { Phase: TouchPhase.Began } || Hint is not { Active: true } hint)
            return;

        hint.Active = false;
        if (hint.ParentWidget is Graphic picture)
            picture.Fill = 1;
    }
}
