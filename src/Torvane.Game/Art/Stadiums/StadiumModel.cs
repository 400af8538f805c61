using Torvane.Engine.Scenes;
using Torvane.Game.Frontend;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The halves of a stadium: the local player's lies at -x, the opponent's at +x.</summary>
[Flags]
public enum StadiumHalf
{
    Local = 1,
    Opponent = 2,
    Both = Local | Opponent,
}

/// <summary>A club's stadium: two halves, each of which joins any other club's, and a landmark behind the far stand.</summary>
public sealed class StadiumModel : Node
{
    private const int LevelCount = StadiumLvlController.TopLevel + 1;

    /// <summary>Where the landmark stands when the stadium is whole, and how far it moves aside for another club's.</summary>
    private static readonly Vector3 LandmarkSite = new(0, 0, 36);
    private static readonly Vector3 LandmarkShift = new(16, 0, 0);

    private readonly Node local;
    private readonly Node opponent;
    private readonly Node landmark;

    public StadiumModel(TeamInfo club)
        : base(club.TeamName)
    {
        var style = StadiumStyle.Of(club);
        var half = Plans(Grandstands.Plan);
        local = Storeys("Local half", half, isMirrored: true);
        opponent = Storeys("Opponent's half", half, isMirrored: false);
        landmark = Storeys("Landmark", Plans(style.Landmark.Plan), isMirrored: false);

        Node[][] parts =
            [.. Enumerable.Range(0, LevelCount).Select(level => Children.Select(part => part.Children[level]).ToArray())];
        Node[] effects = [.. Enumerable.Range(0, LevelCount).Select(level => Add(StadiumEffects.Improvement(level)))];
        Node[] higher = [.. parts.Skip(1).SelectMany(level => level), .. effects];
        Levels = Attach(new StadiumLvlController(
            club.Club, [.. parts.Select((shown, level) => new StadiumLevel([effects[level]], shown, level == 0 ? higher : []))]));
        Levels.Initialize(0);
        Halves = StadiumHalf.Both;

        Lazy<Scenery>[] Plans(Action<Scenery, int> plan) =>
        [
            .. Enumerable.Range(0, LevelCount)
                .Select(level => new Lazy<Scenery>(() => Scenery.Of(style, set => plan(set, level), seed: level))),
        ];
    }

    public StadiumLvlController Levels { get; }

    /// <summary>The halves that are shown. The landmark stands behind the middle of them.</summary>
    public StadiumHalf Halves
    {
        get;
        set
        {
            field = value;
            local.Active = value.HasFlag(StadiumHalf.Local);
            opponent.Active = value.HasFlag(StadiumHalf.Opponent);
            landmark.LocalPosition = LandmarkSite + LandmarkShift * ((opponent.Active ? 1 : 0) - (local.Active ? 1 : 0));
        }
    }

    /// <summary>A part of the stadium, with a child for what each level adds to it.</summary>
    private Node Storeys(string name, Lazy<Scenery>[] levels, bool isMirrored)
    {
        var part = Add(new Node(name) { LocalScale = new Vector3(isMirrored ? -1 : 1, 1, 1) });
        foreach (var (level, scenery) in levels.Index())
            part.Add(new Node($"Level {level}") { new BuiltWhenShown(() => scenery.Value.Raise(isMirrored)) });

        return part;
    }

    private sealed class BuiltWhenShown(Func<Node> build) : Component
    {
        protected override void OnCreate() => Node.Add(build());
    }
}
