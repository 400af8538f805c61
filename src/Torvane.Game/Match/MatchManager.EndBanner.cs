namespace Torvane.Game.Match;

public sealed partial class MatchManager
{
    /// <summary>
    /// The banner plays at every final whistle, that of a shoot-out too, when the match had ended already; at the end of
    /// normal time it follows the whistle's own call in the same moment, and plays once.
    /// </summary>
    partial void ShowEndMatchAnimation() => Hud?.MatchEnded();
}
