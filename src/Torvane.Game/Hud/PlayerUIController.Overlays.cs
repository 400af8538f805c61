using Torvane.Game.Hud.Overlays;

namespace Torvane.Game.Hud;

// What covers the match: the transition, penalties and the shoot-out board, the goal celebration and the end banner.
public sealed partial class PlayerUIController
{
    /// <summary>The views that cover the match, with the penalty and celebration cameras.</summary>
    public MatchOverlays Overlays { get; private set; } = null!;

    public void MatchEnded() => Overlays.MatchEnded();

    public void StartPenalty() => Overlays.StartPenalty();

    public void ShowPenaltyAim(int shootingSide, int kickMarker) => Overlays.ShowPenaltyAim(shootingSide, kickMarker);

    public void SetPenaltyTime(int seconds) => Overlays.PenaltyBoard.SetSeconds(seconds);

    public void EndPenaltyAim() => Overlays.PenaltyBoard.EndAim();

    public void HidePenaltyCanvas() => Overlays.PenaltyBoard.HideZones();

    public void MarkShootOutKick(int side, int kickMarker, bool goal) => Overlays.ShootOutBoard.Mark(side, kickMarker, goal);

    public void ResetShootOutMarkers() => Overlays.ShootOutBoard.ClearMarks();

    public void ShowTransition() => Overlays.ShowTransition();

    public void ShowCelebration() => Overlays.ShowCelebration();

    public void HideSkipButton() => Overlays.Celebration.HideSkip();

    public void HideCelebration(bool shootOut) => Overlays.HideCelebration(shootOut);

    partial void BuildPenalties() => Overlays = Node.Attach(new MatchOverlays(this));
}
