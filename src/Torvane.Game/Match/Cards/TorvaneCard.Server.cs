using Torvane.Engine.Networking;
using Torvane.Game.Actors;
using Torvane.Game.Session;

namespace Torvane.Game.Match.Cards;

// What a card does on the server: played, then its target chosen and its effect applied, then the effect's end.
public sealed partial class TorvaneCard
{
    /// <summary>Whether the card may be played now: once, in running play, in card time, while no other card waits.</summary>
    public bool CanBePlayed =>
        !Spent && MatchManager.IsPlayRunning && !MatchManager.Penalty && !MatchManager.FightGoalActive
        && MatchManager.CheckTimeForSecretWeapons() && MatchManager.CardUsedIndex == -1;

    /// <summary>Plays the card: the clock stops until its target is chosen. Refused outside the conditions of play.</summary>
    [ServerOnly]
    private void OnServerUseSecretWeapon()
    {
        if (!CanBePlayed)
            return;

        Spent = true;
        Used = true;
        MatchManager.CardUsedIndex = CardIndex;
    }

    /// <summary>
    /// A wildcard takes the effect, the target side and the length of another card of the match, tells every client
    /// and is played. Only a wildcard changes, only into a card that is neither a wildcard nor empty, and only when it
    /// may be played now.
    /// </summary>
    [ServerOnly]
    private void OnServerUseWildCard(SecretWeaponType effect)
    {
        if (SecretWeaponType != SecretWeaponType.WILDCARD || !CanBePlayed || MatchManager.CardOfEffect(effect) is not { } model)
            return;

        SecretWeaponType = model.SecretWeaponType;
        TargetType = model.TargetType;
        Duration = model.Duration;
        RpcTakeEffect(SecretWeaponType, TargetType);
        ServerUseSecretWeapon();
    }

    /// <summary>
    /// The played card's target: play runs again and the effect is applied to the character at that index. A card
    /// played on a character takes no effect when the index names nobody on its target side.
    /// </summary>
    [ServerOnly]
    private void OnServerSelectSecretWeaponTarget(int selectionIndex)
    {
        if (!Used)
            return;

        Used = false;
        MatchManager.CardUsedIndex = -1;
        var target = selectionIndex is >= 0 and < MatchManager.FieldCharacters ? MatchManager.Characters[selectionIndex] : null;
        if (NeedsTarget && (target is null || !IsOnTargetSide(target)))
            return;

        switch (SecretWeaponType)
        {
            case SecretWeaponType.DOUBLE_GOAL:
                foreach (var character in MatchManager.Characters)
                {
                    if (character is not null && character.TeamNumber == TeamNumber)
                        RpcApplySecretWeaponToCharacter(character.CharIndex);
                }

                MatchManager.RpcAssignGoalMultipliers();
                break;
            case SecretWeaponType.SANCTION:
                SelectedCharacter = target!;
                target!.ServerCancelAction();
                target.CollidersController.ActiveColliders(false);
                target.AnimationsController.ServerSetTiredState(true);

                // A stunned carrier would hold the ball out of everybody's reach for the whole sanction: it drops free.
                if (MatchManager.CharacterWithBall == target)
                    MatchManager.PlayerCatchBall(null);

                RpcApplySecretWeaponToCharacter(selectionIndex);
                break;
            case SecretWeaponType.PENALTY:
                SelectedCharacter = target!;
                MatchManager.SetPlayerToControl(target, 0);
                target!.ShootingPenalty = true;
                target.ServerSetNormalState();
                MatchManager.PlayCardPenalty(TeamNumber);
                break;
            case SecretWeaponType.STAR_PLAYER:
                SelectedCharacter = target!;
                target!.EffectsController.RpcShowStarPlayerEffect(true);
                RpcApplySecretWeaponToCharacter(selectionIndex);
                MatchManager.RpcAssignGoalMultipliers();
                break;
        }

        Active = true;
    }

    /// <summary>The effect ends: at the end of its time, at the kick-off after a goal for a sanction, at the whistle.</summary>
    public void EndDurationEffect()
    {
        if (!Active)
            return;

        Duration = 0;
        Active = false;
        if (SelectedCharacter is not { } target)
            return;

        if (SecretWeaponType == SecretWeaponType.STAR_PLAYER)
        {
            target.EffectsController.RpcShowStarPlayerEffect(false);
        }
        else if (SecretWeaponType == SecretWeaponType.SANCTION)
        {
            target.CollidersController.ActiveColliders(true);
            target.AnimationsController.ServerSetTiredState(false);
        }
    }

    /// <summary>Whether a goal of the card's team, last touched by that character, counts double for this card.</summary>
    public bool DoublesGoal(int team, Character? scorer) =>
        Active && team == TeamNumber && SecretWeaponType switch
        {
            SecretWeaponType.DOUBLE_GOAL => true,
            SecretWeaponType.STAR_PLAYER => scorer is not null && scorer == SelectedCharacter,
            _ => false,
        };
}
