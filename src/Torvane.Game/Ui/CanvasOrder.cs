namespace Torvane.Game.Ui;

/// <summary>The sort orders of the canvases that lie over every screen. Screens use lower ones.</summary>
public static class CanvasOrder
{
    /// <summary>The match's displays and controls.</summary>
    public const int MatchHud = 100;

    /// <summary>What covers the match and hides its HUD: the card pick and the played card, the penalty board, the transition and the celebration.</summary>
    public const int MatchOverlay = 200;

    /// <summary>The shield that closes over the match while its view changes, in front of all that covers it.</summary>
    public const int MatchTransition = 250;

    /// <summary>The after-match screen.</summary>
    public const int MatchResults = 300;

    public const int Login = 800;

    public const int Loading = 900;

    /// <summary>Above the loading overlay, which is often up when a request fails.</summary>
    public const int Errors = 1000;
}
