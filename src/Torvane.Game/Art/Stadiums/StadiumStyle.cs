using Torvane.Engine.Graphics;
using Torvane.Game.Art.Stadiums.Landmarks;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Stadiums;

/// <summary>What the mower leaves on the turf besides its stripes.</summary>
internal enum Mowing
{
    Stripes,
    Checks,
    Diagonals,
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
        return club.Club switch
        {
            _ => Style(new ScoreboardTower(), 0x58B8FF, 0x35398F, Mowing.Stripes, Roofing.Vaults),
        };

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
