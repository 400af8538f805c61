using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// The four stats of a whole team at base values, as a club's view shows them: the club's captain, and for every other
/// position the character who would stand there once the player joins that club. Levels do not count.
/// </summary>
public static class TeamSums
{
    public const int Stats = 4;

    /// <summary>A team's bars are scaled to four characters at their most.</summary>
    public const int MaxTeamValue = Stats * CharacterDefinition.MaxStatValue;

    /// <param name="captain">The captain of the club on view.</param>
    /// <param name="currentCaptain">The captain of the player's club, or none.</param>
    /// <param name="equipped">The character in each slot; the formation may have moved positions between slots.</param>
    /// <param name="owns">Whether the player owns a character.</param>
    public static int[] Of(
        CharacterDefinition captain,
        CharacterDefinition? currentCaptain,
        IReadOnlyList<CharacterDefinition?> equipped,
        Func<CharacterDefinition, bool> owns,
        IReadOnlyList<CharacterDefinition> characters)
    {
        var team = new CharacterDefinition?[equipped.Count];
        for (var slot = 0; slot < team.Length; slot++)
            team[slot] = equipped[slot];

        // Another club's captain leaves its own position's slot to the owned generic of that position, and takes its own.
        if (currentCaptain is not null && currentCaptain.Id != captain.Id && currentCaptain.Position != captain.Position)
        {
            team[SlotOf(team, currentCaptain.Position)] = characters.FirstOrDefault(character =>
                !character.IsCaptain && character.Position == currentCaptain.Position && owns(character));
        }

        team[SlotOf(team, captain.Position)] = captain;
        return Sum(team);
    }

    /// <summary>The slot of the character who plays a position, wherever the formation has put it.</summary>
    private static int SlotOf(CharacterDefinition?[] team, Position position)
    {
        for (var slot = 0; slot < team.Length; slot++)
        {
            if (team[slot]?.Position == position)
                return slot;
        }

        return (int)position;
    }

    /// <summary>For a player with no team yet: the captain with the default team around it.</summary>
    public static int[] WithDefaultTeam(CharacterDefinition captain, IReadOnlyList<CharacterDefinition> characters)
    {
        var team = GameContent.DefaultTeamIds
            .Select(id => characters[id])
            .Where(character => character.Position != captain.Position)
            .Append(captain);
        return Sum([.. team]);
    }

    private static int[] Sum(IReadOnlyList<CharacterDefinition?> team)
    {
        var sums = new int[Stats];
        foreach (var character in team)
        {
            if (character is null)
                continue;

            for (var stat = MainStat.FIRE; stat <= MainStat.TECHNIQUE; stat++)
                sums[(int)stat] += character.StatAt(stat, level: 1);
        }

        return sums;
    }
}
