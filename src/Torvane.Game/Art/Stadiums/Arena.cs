using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Shared;

namespace Torvane.Game.Art.Stadiums;

/// <summary>
/// What every stadium shares (sky, light, markings, goals, wall and boards) and the fifteen stadiums themselves. The
/// stadiums and the boards start hidden, and a stadium costs nothing until it is shown.
/// </summary>
public sealed class Arena : Node
{
    private const float ShadowRange = 21;

    public Arena()
        : base("Arena")
    {
        Stadiums =
            [.. StaticData.Instance.TeamDescriptions.Select(club => Grounds.Add(new StadiumModel(club) { Active = false }))];
        PublicityGroups = [Add(Boards.Build(yaw: 0)), Add(Boards.Build(yaw: 180))];
        Light = Add(new Node("Floodlight") { LocalRotation = Quaternion.Euler(56, 32, 0) });
        Light.Add(new DirectionalLight { ShadowRange = ShadowRange, SkyAmbient = new Color(0.54f, 0.58f, 0.80f) });
        Add(Grounds);
        Add(NightSky.Build());
        Add(Markings.Build());
        Add(Verge.Build());
        Add(Goals.Build());
        Add(BoundaryWall.Build());
    }

    /// <summary>The parent of the stadiums. They are made to be seen looking along its +z.</summary>
    public Node Grounds { get; } = new("Fields");

    /// <summary>Indexed by club.</summary>
    public IReadOnlyList<StadiumModel> Stadiums { get; }

    /// <summary>The advertising boards for a view along +z, and for one along -z.</summary>
    public IReadOnlyList<Node> PublicityGroups { get; }

    public Node Light { get; }

    /// <summary>Shows one stadium whole, with its boards, in place of any other.</summary>
    public StadiumModel Exhibit(Club club, int level)
    {
        var shown = Stadiums[(int)club];
        shown.Levels.Initialize(level);
        shown.Halves = StadiumHalf.Both;
        PublicityGroups[0].Active = true;
        foreach (var stadium in Stadiums)
            stadium.Active = stadium == shown;

        return shown;
    }
}
