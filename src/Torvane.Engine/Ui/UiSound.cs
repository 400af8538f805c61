namespace Torvane.Engine.Ui;

/// <summary>The kinds of sound that controls ask for through <see cref="UiSystem.Sounded"/>.</summary>
public enum UiSound
{
    None,
    Press,
    Confirm,
    Back,
    Switch,
}
