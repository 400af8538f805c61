using Torvane.Engine.Graphics;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Looks;

/// <summary>Everything that is printed on a set of clothes. A theme's print takes the place of the pattern.</summary>
public sealed record Kit(Club Club, Color First, Color Second, Color Accent, KitPattern Pattern, SkinTheme? Theme = null)
{
    public Color Shorts { get; init; } = Second;

    public Color Boots { get; init; } = Accent;

    /// <summary>0 for none.</summary>
    public int Number { get; init; }
}

/// <summary>What a club's kit has besides the club's two colours.</summary>
public sealed record ClubKit(Club Club, KitPattern Pattern, Color Shorts, Color Accent);

/// <summary>How a shirt's second colour lies on its first.</summary>
public enum KitPattern
{
    Yoke,
    Stripes,
    Pinstripes,
    Hoops,
    Band,
    Pale,
    Sash,
    Halves,
    Quarters,
    Chevron,
    Cross,
    Diamonds,
    Peaks,
    Waves,
    Rays,
    Bolt,
    Stars,
}
