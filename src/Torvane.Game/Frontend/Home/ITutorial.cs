namespace Torvane.Game.Frontend.Home;

/// <summary>The tutorial's sequencer, as the menus report to it. The menus work the same without one.</summary>
public interface ITutorial
{
    void Initialize();

    /// <summary>The action of step <paramref name="stepIndex"/> has happened.</summary>
    void Interact(int stepIndex);
}
