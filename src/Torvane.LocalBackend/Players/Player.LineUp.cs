using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

internal sealed partial class Player
{
    private const int KeeperSlot = (int)Position.GOAL_KEEPER;

    private IEnumerable<OwnedCharacterDTO> LineUp =>
        Profile.ownedCharacters.Where(owned => owned.equipedPosition != OwnedCharacterDTO.Benched);

    private IEnumerable<OwnedCharacterDTO> CaptainsInLineUp => LineUp.Where(owned => owned.type == OwnedCharacterDTO.CaptainType);

    /// <summary>The captain of the player's club. The stadium names it even while it is off the pitch.</summary>
    private CharacterDefinition Captain => content.CaptainOf((Club)Profile.stadium);

    /// <summary>The two trade places, whether the one entering was on the bench or in another slot.</summary>
    public void Switch(int enteringId, int leavingId)
    {
        var entering = OwnedRecord(enteringId);
        var leaving = OwnedRecord(leavingId);
        Require(leaving.equipedPosition != OwnedCharacterDTO.Benched);
        (entering.equipedPosition, leaving.equipedPosition) = (leaving.equipedPosition, entering.equipedPosition);

        Require(LineUp.All(owned => (owned.equipedPosition == KeeperSlot) == (PositionOf(owned) == Position.GOAL_KEEPER)));

        // No captain is allowed: a captain change comes as two switches, and the first benches the old one.
        Require(CaptainsInLineUp.Count() <= 1);
        if (CaptainsInLineUp.FirstOrDefault() is { } captain && captain.characterId != Captain.Id)
            JoinClub(content.Characters[captain.characterId].Team);
    }

    private Position PositionOf(OwnedCharacterDTO owned) => content.Characters[owned.characterId].Position;

    private void JoinClub(Club club) => Profile.stadium = State.Avatar = (int)club;

    /// <summary>
    /// The first club, with a starter for every position. The tutorial match that follows is hosted by the game and uploads
    /// nothing, so the crowns of its win are given here.
    /// </summary>
    private void FoundTeam(CharacterDefinition captain)
    {
        Gain(captain).equipedPosition = (int)captain.Position;
        foreach (var starter in GameContent.StarterIds.Select(id => content.Characters[id]))
        {
            var owned = Gain(starter);
            if (starter.Position != captain.Position)
                owned.equipedPosition = (int)starter.Position;
        }

        JoinClub(captain.Team);

        foreach (var owned in LineUp)
            owned.crowns = content.Ranks.CrownsChange(crowns: 0, won: true);
        AddCrowns(Math.Max(LineUp.Sum(owned => owned.crowns), content.TrophyRoad[0].Cups));
    }

    /// <summary>
    /// A game that ended between the two switches of a captain change must not come back to a team without one.
    /// </summary>
    private void RestoreCaptain()
    {
        if (!HasTeam || CaptainsInLineUp.Any())
            return;

        var standIn = LineUp.FirstOrDefault(owned => PositionOf(owned) == Captain.Position)
            ?? LineUp.First(owned => owned.equipedPosition == (int)Captain.Position);
        Switch(Captain.Id, standIn.characterId);
    }
}
