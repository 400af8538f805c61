using Torvane.Game.Actors;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;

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

    /// <summary>The bar of the fight for the goal: 0.5 level, 1 all the local side's, 0 all the other's.</summary>
    void SetFightGoalFill(float fill);

    /// <summary>The fight for the goal is over, and its spikes go.</summary>
    void HideFightGoalSpikes();

    /// <summary>A penalty starts: a transition, and the match's controls and any celebration still shown give way to it.</summary>
    void StartPenalty();

    /// <summary>The aim begins: its count-down, the penalty camera of the shooting side and, in the shoot-out, its board.</summary>
    /// <param name="shootingSide">0 when the local player's team shoots, 1 when the other does.</param>
    /// <param name="kickMarker">The marker of the kick to come in the shooting side's row; -1 outside the shoot-out.</param>
    void ShowPenaltyAim(int shootingSide, int kickMarker);

    /// <summary>The whole seconds left to aim.</summary>
    void SetPenaltyTime(int seconds);

    /// <summary>Both aims are in: the count-down goes away.</summary>
    void EndPenaltyAim();

    /// <summary>The board of zones on the penalty's goal goes away.</summary>
    void HidePenaltyCanvas();

    /// <summary>A kick of the shoot-out is marked scored or missed; a goal adds one to that side's shown count.</summary>
    /// <param name="side">0 for the local player's team, 1 for the other.</param>
    /// <param name="kickMarker">The kick's place in its side's row.</param>
    void MarkShootOutKick(int side, int kickMarker, bool goal);

    /// <summary>A new round of the shoot-out: every kick marker is cleared, while the counts stay.</summary>
    void ResetShootOutMarkers();

    /// <summary>Points to the targeted receiver when it is off the screen.</summary>
    void ShowPassIndicator(ReceiverMarker marker);

    /// <summary>
    /// The axes of the stick of that action (fire, pass, air pass or tackle), each from -1 to 1 as the player holds it:
    /// x along the screen's width, y up it. A stick at rest, or one that was only tapped, reads zero.
    /// </summary>
    Vector2 StickOf(PlayerAction action);

    /// <summary>
    /// The control of that action is shown and usable: the fire stick for a shot, the clear button for a clearance, the
    /// pass, air-pass and tackle sticks for theirs. The release of a hidden one does nothing.
    /// </summary>
    bool IsControlActive(PlayerAction action);

    /// <summary>The action sticks drop their touches, and the action under way is cancelled through the server.</summary>
    void CancelAllJoystick();

    /// <summary>The whistle's results: the match view gives way to the after-match screen.</summary>
    void ShowResults(MatchResults results);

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

/// <summary>What a player is told at the end of a match, for its own team and for both sides.</summary>
/// <param name="Winner">The player's team won.</param>
/// <param name="CharactersCrowns">The crowns that each character of the player's team won or lost.</param>
public sealed record MatchResults(
    bool Winner,
    int GoalXP,
    IReadOnlyList<int> CharactersCrowns,
    int XP,
    int Team0Shoots,
    int Team0Passes,
    int Team0StealAttempts,
    int Team1Shoots,
    int Team1Passes,
    int Team1StealAttempts);
