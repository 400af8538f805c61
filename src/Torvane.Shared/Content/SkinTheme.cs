namespace Torvane.Shared.Content;

/// <summary>The costumes, from the plainest to the grandest.</summary>
public enum SkinTheme
{
    // Rare
    Street,
    Retro,
    Beach,
    Winter,

    // Epic
    Ninja,
    Pirate,
    Neon,
    Racer,

    // Legend
    Inferno,
    Frost,
    Storm,
    Galaxy,
    Royal,
}
