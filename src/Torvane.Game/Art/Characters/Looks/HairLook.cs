using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Characters.Looks;

/// <summary>A character's hair, on head and chin.</summary>
/// <param name="Tips">The colour that it fades to away from the scalp.</param>
public sealed record HairLook(HairStyle Style, Color Color, Color? Tips = null, Beard Beard = Beard.None);

/// <summary>The haircuts.</summary>
public enum HairStyle
{
    Balding,
    Spiky,
    Quiff,
    Slick,
    Mohawk,
    FlatTop,
    Fade,
    Curls,
    Bowl,
    Curtains,
    Swept,
    Shaggy,
    Pixie,
    Undercut,
    Topknot,
    Bun,
    TwinBuns,
    Puff,
    Cornrows,
    Ponytail,
    Pigtails,
    Braids,
    Plait,
    Bob,
    Long,
    Mane,
    Ringlets,
    Locs,
}

/// <summary>The beards and moustaches.</summary>
public enum Beard
{
    None,
    Walrus,
    Handlebar,
    Horseshoe,
    Goatee,
    Trimmed,
    Full,
}
