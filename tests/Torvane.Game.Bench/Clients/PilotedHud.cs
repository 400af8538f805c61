/*
 * Wraps the match's own HUD and forwards the calls it gets to it, so the real screen code still
 * runs, while a few calls also leave a record here. PilotedClient builds it around the
 * PlayerUIController it finds on the match, puts it in that one's place as the match's HUD, and
 * gives it to the pilot's hands. From then on the match writes through the Show, Hide and End
 * methods, and the pilot's side can read what they kept. StickOf runs the other way: the match
 * asks, and a stick held in Sticks answers before the real one.
 */
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;

namespace Torvane.Game.Tests.Clients;

/// <summary>
/// The real HUD of a headless game, with a pilot's thumbs on its action sticks. Everything the match shows reaches the
/// HUD as it would on screen; what the pilot reads of it is kept on the way, and a stick that the pilot holds reads as it
/// holds it.
/// </summary>
internal sealed class PilotedHud(IMatchHud inner) : IMatchHud, IPilotBoard
{
    /// <summary>
    /// Once this object stands in as the match's HUD, a cast of that HUD to PlayerUIController no
    /// longer works, so PilotedClient goes through here to reach the card selection.
    /// </summary>
    public IMatchHud Inner => inner;

    /// <summary>
    /// An entry overrides the real stick for as long as it exists. To let go, remove it: a zero
    /// vector left here still counts as held.
    /// </summary>
    public Dictionary<PlayerAction, Vector2> Sticks { get; } = [];

    /// <summary>
    /// Null while no targets are on show. This is the caller's own list rather than a copy.
    /// </summary>
    public IReadOnlyList<int>? CardTargets { get; private set; }

    public bool AimShown { get; private set; }

    /// <summary>
    /// Grows by one with each aim shown and is not emptied when the aim ends, so the newest entry
    /// is current only while AimShown is true.
    /// </summary>
    public List<(int ShootingSide, int KickMarker)> PenaltyAims { get; } = [];

    /// <summary>Each goal shown: the side, 0 for the pilot's own, the side's new total and what the goal was worth.</summary>
    public List<(int Side, int Total, int Amount)> Goals { get; } = [];

    /// <summary>The whistle's results, once they are shown.</summary>
    public MatchResults? Results { get; private set; }

    public Vector2 StickOf(PlayerAction action) => Sticks.TryGetValue(action, out var stick) ? stick : inner.StickOf(action);

    public void ShowResults(MatchResults results)
    {
        // PilotedClient polls this after each step and turns it into its result line, after which
        // it stops playing.
        Results = results;
        inner.ShowResults(results);
    }

    public void ShowCardTargets(TorvaneCard card, IReadOnlyList<int> charIndices)
    {
        CardTargets = charIndices;
        inner.ShowCardTargets(card, charIndices);
    }

    public void HideCardTargets()
    {
        CardTargets = null;
        inner.HideCardTargets();
    }

    public void ShowPenaltyAim(int shootingSide, int kickMarker)
    {
        // The record is made before the call goes on, so it is already in place for whatever the
        // inner HUD sets off.
        PenaltyAims.Add((shootingSide, kickMarker));
        AimShown = true;
        inner.ShowPenaltyAim(shootingSide, kickMarker);
    }

    public void EndPenaltyAim()
    {
        AimShown = false;
        inner.EndPenaltyAim();
    }

    public void SetTimeText(float seconds) => inner.SetTimeText(seconds);

    public void MatchEnded() => inner.MatchEnded();

    public void KickOff() => inner.KickOff();

    public void EndCardSelection() => inner.EndCardSelection();

    public void ShowNotification(string key) => inner.ShowNotification(key);

    public void DoubleGoalState() => inner.DoubleGoalState();

    public void AssignGoalMultipliersTexts() => inner.AssignGoalMultipliersTexts();

    public void ShowGoal(int side, int charIndex, int totalGoals, int goalAmount)
    {
        // The scorer's index is passed on but not kept: side 0, character 2, total 3, amount 2 is
        // stored as (0, 3, 2).
        Goals.Add((side, totalGoals, goalAmount));
        inner.ShowGoal(side, charIndex, totalGoals, goalAmount);
    }

    public void UpdateChargeBallFill(float level, int slot) => inner.UpdateChargeBallFill(level, slot);

    public void ActivateChargeBallBar(bool active, int slot) => inner.ActivateChargeBallBar(active, slot);

    public void ActiveUI(int team) => inner.ActiveUI(team);

    public void DefaultState() => inner.DefaultState();

    public void SetFightGoalFill(float fill) => inner.SetFightGoalFill(fill);

    public void HideFightGoalSpikes() => inner.HideFightGoalSpikes();

    public void StartPenalty() => inner.StartPenalty();

    public void SetPenaltyTime(int seconds) => inner.SetPenaltyTime(seconds);

    public void HidePenaltyCanvas() => inner.HidePenaltyCanvas();

    public void MarkShootOutKick(int side, int kickMarker, bool goal) => inner.MarkShootOutKick(side, kickMarker, goal);

    public void ResetShootOutMarkers() => inner.ResetShootOutMarkers();

    public void ShowPassIndicator(ReceiverMarker marker) => inner.ShowPassIndicator(marker);

    /// <summary>
    /// Holding a stick in Sticks does not change this answer, which stays the real HUD's.
    /// </summary>
    public bool IsControlActive(PlayerAction action) => inner.IsControlActive(action);

    public void CancelAllJoystick() => inner.CancelAllJoystick();

    public void ShowPlayedCard(TorvaneCard card, bool own) => inner.ShowPlayedCard(card, own);

    public void EndPlayedCard(TorvaneCard card, bool own) => inner.EndPlayedCard(card, own);

    public void SetCardTargetTime(int seconds) => inner.SetCardTargetTime(seconds);

    public void ShowBuffs(CharacterController character, BuffsController buffs) => inner.ShowBuffs(character, buffs);

    public void ShowTransition() => inner.ShowTransition();

    public void ShowCelebration() => inner.ShowCelebration();

    public void HideSkipButton() => inner.HideSkipButton();

    public void HideCelebration(bool shootOut) => inner.HideCelebration(shootOut);

    public void TutorialGoalInteract() => inner.TutorialGoalInteract();
}
