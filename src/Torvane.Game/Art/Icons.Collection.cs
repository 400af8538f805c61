using Torvane.Engine.Graphics;
using Torvane.Shared;

namespace Torvane.Game.Art;

// What tells clubs, characters and skins apart, and how far they have come.
public static partial class Icons
{
    private static readonly Texture[] Crests = Family(
        "crests",
        "velmora", "zenth", "alderway", "doran", "solterra", "galven", "trovia",
        "corvids", "bramble", "quillon", "larke", "zomara", "sovran", "eldra");

    private static readonly Texture[] Classes =
        Family("classes", "goal-keeper", "defense", "central", "attacker", "captain", "all");

    private static readonly Texture[] Stats = Family("stats", "fire", "pass", "tackle", "technique", "all");

    private static readonly Texture[] Frames =
        Family("frames", "common", "rare", "epic", "legend", "uniform", "season-uniform");

    private static readonly Texture[] Backgrounds =
        Family("backgrounds", "common", "rare", "epic", "legend", "uniform", "season-uniform");

    /// <summary>The five leagues' badges, from the lowest.</summary>
    public static IReadOnlyList<Texture> Leagues { get; } = Family("leagues", "bronze", "silver", "gold", "diamond", "legend");

    /// <summary>The thirty ranks' badges, from the lowest. The middle of each is left free for the rank's number.</summary>
    public static IReadOnlyList<Texture> CharacterRanks { get; } = RankBadges.Draw();

    /// <summary>The club's crest.</summary>
    public static Texture Of(Club club) => club == Club.NONE ? Emblem : Crests[club - Club.VELMORA];

    public static Texture Of(Position position) => Classes[(int)position];

    public static Texture Of(MainStat stat) => Stats[(int)stat];

    /// <summary>A frame to lay over a portrait; 240 by 300, with an opening of about 200 by 256.</summary>
    public static Texture FrameOf(Rarity rarity) => Frames[(int)rarity];

    /// <summary>A burst of light to stand an offer on; 512 by 512, filled to its edges.</summary>
    public static Texture BackgroundOf(Rarity rarity) => Backgrounds[(int)rarity];
}
