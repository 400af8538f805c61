/*
 * Completes a public match with an opponent from the bot roster, and draws the two secret cards
 * for any match that fills up. JoinBotToMatch picks the opponent by mode, tells the host's client
 * which one it is, then seats it. DrawCards also serves JoinGame when a second human takes the
 * last seat; the referee later deals what it stored.
 */
using Torvane.Shared;

namespace Torvane.Game.Session;

// Bots, trainers and the card draw.
public sealed partial class MatchMaker
{
    /// <summary>Fills an empty seat of a public match with the mode's opponent. True when the match is full.</summary>
    public bool JoinBotToMatch(string matchId)
    {
        if (Find(matchId) is not { } match)
            return false;
        if (match.MatchFull)
            return true;
        // The host is whoever holds the first seat, whose client must be told about the opponent,
        // so a match without one gets no bot.
        if (match.InMatch || !match.PublicMatch || match.Players.FirstOrDefault() is not { } host)
            return false;

        MirrorPlayer opponent;
        if (match.MatchMode == MatchMode.NORMAL)
        {
            int index = World.Random.Next(Bots.BotCount);
            opponent = Bots.Bot(index)!;
            host.TargetJoinBot(index);
        }
        else if (match.MatchMode == MatchMode.TUTORIAL_5)
        {
            int index = World.Random.Next(Bots.TrainerCount);
            opponent = Bots.Trainer(index)!;
            host.TargetJoinTrainer(index);
        }
        else if (match.MatchMode is MatchMode.TUTORIAL_0 or MatchMode.TUTORIAL_2)
        {
            opponent = Bots.TutorialTrainer;
            host.TargetJoinTutorialTrainer();
        }
        else
        {
            return false;
        }

        match.Players.Add(opponent);
        match.HasBots = true;
        // Must follow the add, so that the opponent gets its index and team from its place in the
        // list.
        Renumber(match);
        TellPlayerCount(match);
        if (match.Players.Count == match.MatchMaxPlayers)
        {
            match.MatchFull = true;
            if (match.MatchMode is not (MatchMode.TUTORIAL_0 or MatchMode.TUTORIAL_2))
                DrawCards(match, botTakesSeatOne: true);
        }

        Log.Info("Match joined");
        return true;
    }

    /// <summary>Two different cards; a bot's goes to its rival's client, which plays the bot's side.</summary>
    private void DrawCards(Match match, bool botTakesSeatOne)
    {
        int first = World.Random.Next(TorvaneCardsCount);
        int second;
        do
        {
            // Draws again until the cards differ, which needs a TorvaneCardsCount of at least 2
            // for the loop to end.
            second = World.Random.Next(TorvaneCardsCount);
        }
        while (second == first);

        // The position is the team: the referee deals entry 0 to team 0 and entry 1 to team 1.
        match.SelectedTorvaneCards = [first, second];
        if (match.Players[0] is { } seatZero)
            seatZero.TorvaneCardIndex = first;

        if (botTakesSeatOne)
            match.Players[0]?.TargetSelectBotTorvaneCard(second);
        else if (match.Players[1] is { } seatOne)
            seatOne.TorvaneCardIndex = second;
    }
}
