namespace Torvane.Game.Match;

public sealed partial class MatchManager
{
    /// <summary>
    /// The whistle of normal time reaches the view with the end of the match itself; that of a shoot-out comes when the
    /// match had ended already, and only this call brings its banner.
    /// </summary>
    partial void ShowEndMatchAnimation()
    {
        if (Draw)
            Hud?.MatchEnded();
    }
}
