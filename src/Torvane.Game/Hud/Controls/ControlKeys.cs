using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Controls;

/// <summary>
/// The keys and mouse buttons of a match, worked into the same on-screen controls that a finger works, right after the
/// pointer has had its turn: so both share every press, hold, drag and release, and a hidden control takes no key.
/// </summary>
public sealed class ControlKeys : WorldSystem
{
    protected override void OnCreate() => RunEveryFrame(FramePhase.Input, Read);

    private void Read()
    {
        if (World.Singleton<PlayerUIController>() is { } hud)
            World.Guard(hud, static hud => hud.ReadKeys());
    }
}

/// <summary>One key or mouse button that holds a control for as long as it is down.</summary>
/// <param name="FollowsPointer">The pointer's travel from where the button went down aims the held stick.</param>
internal sealed record KeyHold(Key Key, bool FollowsPointer)
{
    /// <summary>The control that this key holds at the moment, if any.</summary>
    public Control? Held { get; set; }

    /// <summary>In pixels, where the pointer was when the key went down.</summary>
    public Vector2 Grip { get; set; }
}
