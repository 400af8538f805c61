using Torvane.Game.Match;

namespace Torvane.Game.Hud;

// Clock, score and goal notices, overload bars, multiplier badges, the two duels, the count-down and the notices.
public sealed partial class PlayerUIController
{
    partial void UpdateDisplays() => UpdateFireAndClear();

    public void SetTimeText(float seconds)
    {
    }

    public void KickOff()
    {
    }

    public void EndCardSelection()
    {
    }

    public void ShowNotification(string key)
    {
    }

    public void DoubleGoalState()
    {
    }

    public void AssignGoalMultipliersTexts()
    {
    }

    public void ShowGoal(int side, int charIndex, int totalGoals, int goalAmount)
    {
    }

    public void UpdateChargeBallFill(float level, int slot)
    {
    }

    public void ActivateChargeBallBar(bool active, int slot)
    {
    }

    public void SetFightGoalFill(float fill)
    {
    }

    public void HideFightGoalSpikes()
    {
    }

    public void ShowPassIndicator(ReceiverMarker marker)
    {
    }

    /// <summary>Both goal notices go.</summary>
    public void HideGoalNotifications()
    {
    }

    public void TutorialGoalInteract()
    {
    }
}
