namespace Torvane.Game.Art.Characters.Looks;

/// <summary>What can be worn on the head.</summary>
public enum Accessory
{
    // Trinkets
    Headband,
    KnottedBand,
    Earrings,
    Flower,
    Bow,
    Headphones,
    Earmuffs,
    FoxEars,
    Mask,

    // Eyewear
    Glasses,
    Monocle,
    Shades,
    Goggles,
    Visor,
    EyePatch,

    // Regalia
    Crown,
    Tiara,
    Horns,
    Flames,
    Icicles,
    Bolts,
    Orbit,

    // Hats, which flatten the hair under them; these must come last.
    Cap,
    SidewaysCap,
    Beanie,
    StrawHat,
    Fedora,
    Bandana,
    Tricorn,
    Hood,
    Helmet,
}
