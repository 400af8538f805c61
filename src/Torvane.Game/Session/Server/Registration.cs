using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Session.Server;

/// <summary>
/// What a client's registration must hold before the server believes it: every index names something that exists, and the
/// team is four characters with the keeper first.
/// </summary>
internal static class Registration
{
    /// <summary>
    /// More crowns than a character could win in a lifetime of matches, its rank's ceiling many times over; four of them
    /// and two teams still add up well within a 32-bit sum.
    /// </summary>
    public const int MostCharacterCrowns = 1_000_000;

    /// <summary>More crowns than an account could win in millions of matches.</summary>
    public const int MostAccountCrowns = 100_000_000;

    /// <summary>Null for a sound registration; otherwise what is wrong with it.</summary>
    public static string? Flaw(OwnedStadiumDTO stadium, int avatar, int crowns, IReadOnlyList<OwnedCharacterDTO?> team)
    {
        var tables = StaticData.Instance;
        if (crowns is < 0 or > MostAccountCrowns)
            return $"an account cannot have {crowns} crowns";
        if (stadium.idStadiumInGame < 0 || stadium.idStadiumInGame >= tables.Stadiums.Length || stadium.lvl < 0)
            return $"there is no stadium {stadium.idStadiumInGame} at level {stadium.lvl}";
        if (avatar < 0 || avatar >= tables.Avatars.Length)
            return $"there is no avatar {avatar}";

        for (int position = 0; position < team.Count; position++)
        {
            if (FlawOf(team[position], position) is { } flaw)
                return $"the character at position {position} {flaw}";
        }

        return null;
    }

    private static string? FlawOf(OwnedCharacterDTO? character, int position)
    {
        var tables = StaticData.Instance;
        if (character is null)
            return "is missing";
        if (character.characterId < 0 || character.characterId >= tables.CharactersPrefab.Length)
            return $"{character.characterId} does not exist";

        var template = tables.CharactersPrefab[character.characterId];
        if (character.skinId < 0 || character.skinId >= template.Skins.Length)
            return $"has no skin {character.skinId}";
        if (character.level < 1 || character.level > CharacterDefinition.MaxLevel)
            return $"cannot be at level {character.level}";
        if (character.rank < 0 || character.rank >= tables.CharacterRanks.Length)
            return $"cannot be of rank {character.rank}";
        if (character.crowns is < 0 or > MostCharacterCrowns)
            return $"cannot have {character.crowns} crowns";

        bool isKeeper = template.Position == Position.GOAL_KEEPER;
        return isKeeper == (position == 0) ? null : "stands in the wrong slot";
    }
}
