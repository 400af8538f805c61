namespace Torvane.Game.Match;

// Where the secret-weapon cards meet the referee's own rules: the penalty card's kick, and the whistle.
public sealed partial class MatchManager
{
    partial void StartCardPenalty(int team) => ActivatePenalty(team, false);

    partial void EndCardDurationEffects() => EndCardEffects();
}
