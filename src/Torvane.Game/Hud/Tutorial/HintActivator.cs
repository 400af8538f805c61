using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>A hint that goes at the player's first press, and leaves its frame lit in its place.</summary>
public sealed class HintActivator : Component, IUpdatable
{
    public required Widget Hint { get; init; }

    public void Update()
    {
        if (!World.Input.WasPressed(Key.MouseLeft) || !Hint.Active)
            return;

        Hint.Active = false;
        Hint.ParentWidget?.Color = Hint.ParentWidget.Color.WithAlpha(1);
    }
}
