using Torvane.Game.Actors.Bots;

namespace Torvane.Game.Actors;

// Where the automatic behaviour meets the character: it steers whenever no finger does, and the server sets its level.
public sealed partial class CharacterController
{
    /// <summary>The character's automatic behaviour, on the same node.</summary>
    public BotController BotController => field ??= Node.Get<BotController>();

    partial void DecideAutomatically(ref Vector2 input)
    {
        BotController.BotBehaviour();
        input = BotController.Steer();
    }

    partial void StartAutomaticBehaviour() => BotController.StartBehaviour();

    partial void AssignAutomaticLevel(int crowns) => BotController.AssignLvlAccordingToCrowns(crowns);

    partial void StopAutomaticMode() => BotController.StopAutoMode();

    partial void HearOfCatch()
    {
        foreach (var character in MatchManager.Characters)
            character?.BotController.BallCatched();

        BotController.DecideToAdvance();
        BotController.ReactionTimer = 0;
    }

    /// <summary>
    /// It gains control: it decides afresh, it and the side's former controlled character forget their marks, and the
    /// player's auto mode comes along from the character that the player steered before.
    /// </summary>
    private void TakeOverBehaviour()
    {
        var referee = MatchManager;
        BotController.ReactionTimer = 0;
        if (referee.CharacterInControl[TeamNumber] is { } former)
        {
            former.BotController.MarkedCharacter = null;
            BotController.MarkedCharacter = null;
        }

        if (TeamNumber == referee.LocalPlayerTeam && referee.ClientCharacterInControl is { } previous && previous != this)
        {
            BotController.AutoMode = previous.BotController.AutoMode;
            previous.BotController.AutoMode = false;
        }
    }

    /// <summary>Each side with a controlled character picks its markers again.</summary>
    private void ReplanMarks()
    {
        var referee = MatchManager;
        for (var team = 0; team < 2; team++)
        {
            if (referee.CharacterInControl[team] is not null)
                PositionZonesController.Of(referee, team)?.AssignDefensivePlayers();
        }
    }
}
