/*
 * Turns a club's TeamInfo into the look of its stadium. Of chooses the landmark, light, land,
 * mowing and roof in one switch on the club, and reads the two club colours from the TeamInfo
 * itself. The finished record travels inside a Scenery, from which builders such as Surroundings
 * and Tier take their colours and ornaments.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Stadiums.Landmarks;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Stadiums;

/// <summary>What the mower leaves on the turf besides its stripes.</summary>
internal enum Mowing
{
    /// <summary>
    /// Turf.Grass has no arm for this value: it takes the default cut along x, whose sign flips on
    /// the mirrored half.
    /// </summary>
    Stripes,
    Checks,
    Diagonals,
    /// <summary>
    /// Turf.Grass gives this and Rings a contrast of 1.7 instead of 1, and sets _Stripes to 0.
    /// </summary>
    Chevrons,
    Rings,
}

/// <summary>The shape of each bay of a grandstand's roof.</summary>
internal enum Roofing
{
    Vaults,
    Peaks,
    Sails,
}

/// <summary>All that makes one club's stadium its own.</summary>
/// <param name="Light">The colour of its neon and its glows.</param>
/// <param name="Land">The ground that it stands on.</param>
internal sealed record StadiumStyle(
    Club Club, Color First, Color Second, Color Light, Color Land, Mowing Mowing, Roofing Roofing, Landmark Landmark)
{
    public static StadiumStyle Of(TeamInfo club)
    {
        // The two numbers in each arm are the light, then the land. A club without an arm, such as
        // the Club.NONE that TrainingGround passes, gets the last one, yet keeps its own two
        // colours.
        return club.Club switch
        {
            Club.VELMORA => Style(new Observatory(), 0xB47BFF, 0x3A2A80, Mowing.Rings, Roofing.Vaults),
            Club.ZENTH => Style(new Summit(), 0x7FE6FF, 0x9DB8EC, Mowing.Chevrons, Roofing.Peaks),
            Club.ALDERWAY => Style(new GiantTree(), 0xB6F06C, 0x1C6645, Mowing.Stripes, Roofing.Peaks),
            Club.DORAN => Style(new Forge(), 0xFF5A3C, 0x47303F, Mowing.Checks, Roofing.Peaks),
            Club.SOLTERRA => Style(new SunPyramid(), 0xFFB83C, 0xC4864A, Mowing.Rings, Roofing.Sails),
            Club.GALVEN => Style(new CoilTowers(), 0x5AD8FF, 0x232E70, Mowing.Chevrons, Roofing.Peaks),
            Club.TROVIA => Style(new Lighthouse(), 0x4FF0DC, 0x1478A8, Mowing.Diagonals, Roofing.Sails),
            Club.CORVIDS => Style(new ClockTower(), 0x9C8CFF, 0x2E2A55, Mowing.Checks, Roofing.Peaks),
            Club.BRAMBLE => Style(new Glasshouse(), 0xFF6BB0, 0x2A6648, Mowing.Diagonals, Roofing.Vaults),
            Club.QUILLON => Style(new CastleKeep(), 0x5C9CFF, 0x2C6058, Mowing.Checks, Roofing.Peaks),
            Club.LARKE => Style(new Windmill(), 0x8FD3FF, 0x3C8A50, Mowing.Stripes, Roofing.Sails),
            Club.ZOMARA => Style(new BigWheel(), 0xFF5CD0, 0x421C74, Mowing.Diagonals, Roofing.Sails),
            Club.SOVRAN => Style(new Palace(), 0xFFD45C, 0x4C3A8A, Mowing.Rings, Roofing.Vaults),
            Club.ELDRA => Style(new Volcano(), 0xFF6A2B, 0x42202E, Mowing.Chevrons, Roofing.Sails),
            _ => Style(new ScoreboardTower(), 0x58B8FF, 0x35398F, Mowing.Stripes, Roofing.Vaults),
        };

        // Captures club, so that the arms list only what the TeamInfo does not supply.
        StadiumStyle Style(Landmark landmark, uint light, uint land, Mowing mowing, Roofing roofing) => new(
            club.Club,
            Color.Parse(club.FirstColor),
            Color.Parse(club.SecondColor),
            Color.Hex(light),
            Color.Hex(land),
            mowing,
            roofing,
            landmark);
    }
}
