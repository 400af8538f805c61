using Torvane.Engine.Networking;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Data;

/// <summary>
/// One copy of a footballer, in a match or a menu: who it is, its skin and level, and the statistics that it gathers. In a match
/// the server sets the skin and the level.
/// </summary>
public sealed partial class CharacterProperties(CharacterDefinition definition) : NetworkComponent
{
    [Synced]
    public partial int SkinId { get; set; }

    [Synced]
    public partial int Lvl { get; set; } = 1;

    /// <summary>Its template, with any stats that it has taken from the title data.</summary>
    public CharacterDefinition Definition { get; private set; } = definition;

    public int Id => Definition.Id;

    /// <summary>Its place in the side; a match gives it the place of its slot.</summary>
    public Position Position { get; set; } = definition.Position;

    public Club Team => Definition.Team;

    public Skin Skin => Definition.Skins[SkinId];

    public int Steals { get; set; }

    public int Assists { get; set; }

    public int Goals { get; set; }

    public int Crowns { get; set; }

    /// <summary>Takes the stats of a title-data entry. A missing or malformed one leaves those it has.</summary>
    public void AssignPlayfabVariables(string? json)
    {
        if (RestJson.TryRead<CharacterStats>(json, out var stats))
            Definition = Definition.With(stats);
    }

    /// <summary>Its skin, statistics and crowns as a record. Level, slot and rank are left at their defaults.</summary>
    public OwnedCharacterDTO ToOwnedCharacter()
    {
        var owned = ToOwnedCharacter(Id);
        owned.crowns = Crowns;
        return owned;
    }

    /// <summary>The same under another id, and without crowns.</summary>
    public OwnedCharacterDTO ToOwnedCharacter(int id) =>
        new(id, SkinId) { steals = Steals, goals = Goals, assists = Assists, type = Definition.Type };
}
