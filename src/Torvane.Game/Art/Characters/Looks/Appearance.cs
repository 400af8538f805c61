/*
 * Answers what the sculptors and painters ask about clothes and hair from the kit's theme and the
 * worn accessories. Several answers are range tests, so they depend on the order in which the
 * enums declare their members.
 */
using System.Collections.Immutable;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Looks;

/// <summary>One character in one skin: all that the sculptors and painters work from.</summary>
internal sealed record Appearance(Look Look, bool IsMale, bool IsKeeper, Kit Kit, HairLook Hair, ImmutableArray<Accessory> Wears)
{
    public SkinTheme? Theme => Kit.Theme;

    /// <summary>
    /// A football kit has a null theme, and comparing null with &gt;= gives false.
    /// </summary>
    public bool IsLegend => Theme >= SkinTheme.Inferno;

    /// <summary>Its hair and eyes glow.</summary>
    public bool IsElemental => IsLegend && Theme != SkinTheme.Royal;

    /// <summary>
    /// Cap is the first hat declared, so an accessory placed after it counts as one.
    /// </summary>
    public bool HasHat => Wears.Any(accessory => accessory >= Accessory.Cap);

    public bool HasBand => Wears.Any(accessory => accessory
        is Accessory.Headband or Accessory.KnottedBand or Accessory.Goggles
        or Accessory.Tiara or Accessory.Icicles or Accessory.Bolts);

    public bool HasTrousers => Theme is SkinTheme.Winter or >= SkinTheme.Ninja;

    public bool HasLongSleeves => HasTrousers || Theme is SkinTheme.Street || (IsKeeper && Theme is not SkinTheme.Beach);
}
