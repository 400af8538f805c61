using Torvane.Game.Actors;
using Torvane.Game.Match.Cards;

namespace Torvane.Game.Match;

/// <summary>
/// What the referee and the characters show a player, through the match's view. A server has none, and a client gets it
/// only once its view is built, so every use allows for its absence.
/// </summary>
public interface IMatchHud
{
    /// <summary>The clock, in seconds of play left.</summary>
    void SetTimeText(float seconds);

    /// <summary>The whistle: the controls go away.</summary>
    void MatchEnded();

    /// <summary>The kick-off after a goal: borders, bars, camera.</summary>
    void KickOff();

    void EndCardSelection();

    void ShowNotification(string key);

    void DoubleGoalState();

    void AssignGoalMultipliersTexts();

    /// <param name="side">0 for the local player's team, 1 for the other.</param>
    void ShowGoal(int side, int charIndex, int totalGoals, int goalAmount);

    /// <param name="slot">0 for the local player's team, 1 for the other.</param>
    void UpdateChargeBallFill(float level, int slot);

    void ActivateChargeBallBar(bool active, int slot);

    /// <summary>The controls for the side in control: -1 for nobody, -2 for a loose ball.</summary>
    void ActiveUI(int team);

    /// <summary>The action buttons return to rest.</summary>
    void DefaultState();

    /// <summary>Points to the targeted receiver when it is off the screen.</summary>
    void ShowPassIndicator(ReceiverMarker marker);

    /// <summary>A card was played: the match controls give way to the card, the local player's own or the rival's.</summary>
    void ShowPlayedCard(TorvaneCard card, bool own);

    /// <summary>The played card's target is chosen and play comes back.</summary>
    void EndPlayedCard(TorvaneCard card, bool own);

    /// <summary>The buttons over the characters that the local player's card may be played on.</summary>
    void ShowCardTargets(TorvaneCard card, IReadOnlyList<int> charIndices);

    void HideCardTargets();

    /// <summary>Whole seconds left to choose a target before one is chosen at random.</summary>
    void SetCardTargetTime(int seconds);

    /// <summary>A character's buff or debuff widget changed; its fills drain every frame.</summary>
    void ShowBuffs(CharacterController character, BuffsController buffs);

    /// <summary>The fade between the match view and the celebration.</summary>
    void ShowTransition();

    /// <summary>The celebration screen with its skip button; the match controls go away.</summary>
    void ShowCelebration();

    void HideSkipButton();

    /// <summary>The celebration screen goes; outside the shoot-out the controls and the kick-off count-down come back.</summary>
    void HideCelebration(bool shootOut);

    /// <summary>The first tutorial's next step, after a goal.</summary>
    void TutorialGoalInteract();
}
