namespace Torvane.Game.Hud;

// What covers the match: the transition, penalties and the shoot-out board, the goal celebration and the end banner.
public sealed partial class PlayerUIController
{
    public void MatchEnded()
    {
    }

    public void StartPenalty()
    {
    }

    public void ShowPenaltyAim(int shootingSide, int kickMarker)
    {
    }

    public void SetPenaltyTime(int seconds)
    {
    }

    public void EndPenaltyAim()
    {
    }

    public void HidePenaltyCanvas()
    {
    }

    public void MarkShootOutKick(int side, int kickMarker, bool goal)
    {
    }

    public void ResetShootOutMarkers()
    {
    }

    public void ShowTransition()
    {
    }

    public void ShowCelebration()
    {
    }

    public void HideSkipButton()
    {
    }

    public void HideCelebration(bool shootOut)
    {
    }
}
