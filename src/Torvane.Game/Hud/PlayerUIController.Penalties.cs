/*
 * Takes the calls for penalty aim and time, shoot-out marks, the transition and the celebration
 * with empty bodies: each returns at once, reads none of its arguments and leaves the HUD's state
 * as it was.
 */
namespace Torvane.Game.Hud;

// Penalties, the shoot-out board, the transition and the goal celebration.
public sealed partial class PlayerUIController
{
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
