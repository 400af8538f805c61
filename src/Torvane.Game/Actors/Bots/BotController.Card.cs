using Torvane.Game.Session;

namespace Torvane.Game.Actors.Bots;

// The bot opponent's card, which the human's client plays for it, as a player would: once, when its use condition allows.
public sealed partial class BotController
{
    /// <summary>
    /// Only a bot plays a bot's card, and only its own side's: the card that the server dealt the bot opponent, which the
    /// client keeps on the bot's entry of its players. The server checks the play as it checks a player's.
    /// </summary>
    partial void TryBotCard(ref bool played)
    {
        var character = CharacterController;
        if (!character.IsBot || MirrorPlayersController.Instance?.ConnectedPlayers is not [_, { IsBot: true } bot, ..])
            return;
        if (Referee.CardAt(bot.TorvaneCardIndex) is not { } card || card.TeamNumber != character.TeamNumber)
            return;
        if (!card.CheckUseCondition())
            return;

        bot.TorvaneCardIndex = Session.Match.NoCard;
        card.UseBotSecretWeapon();
        played = true;
    }
}
