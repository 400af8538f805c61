using System.Collections.Immutable;
using System.Globalization;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Data.Authoring;

/// <summary>The designers' bulk edits of one character's skins. Each returns the new list.</summary>
public static class SkinEdits
{
    /// <summary>What each rarity value meant while the uniforms still came first.</summary>
    private static readonly Rarity[] FormerRarities =
        [Rarity.UNIFORM, Rarity.UNIFORM_SEASSON, Rarity.COMMON, Rarity.RARE, Rarity.EPIC, Rarity.LEGEND];

    public static ImmutableArray<Skin> FixRaritys(CharacterDefinition character) =>
        [.. character.Skins.Select(skin => skin with { Rarity = FormerRarities[(int)skin.Rarity] })];

    public static ImmutableArray<Skin> ApplyDefaultClubToSkins(CharacterDefinition character) =>
        [.. character.Skins.Select(skin => skin with { Club = character.Team })];

    public static ImmutableArray<Skin> ApplyDefaultNamesToSkins(CharacterDefinition character) =>
        [.. character.Skins.Select(skin => skin with { Name = character.Name })];

    /// <summary>Clears every override but those of the tackles and of the effects that follow the body's clips.</summary>
    public static ImmutableArray<Skin> ApplyDefaultEffects(CharacterDefinition character) =>
        KeepEffects(character, SkinEffects.SyncEffectsAnimator | SkinEffects.TackleEffect | SkinEffects.PerfectTackleEffect);

    public static ImmutableArray<Skin> ApplyDefaultSyncEffectAnimator(CharacterDefinition character) =>
        KeepEffects(character, ~SkinEffects.SyncEffectsAnimator);

    /// <summary>Appends the club uniforms that a generic character lacks and could wear.</summary>
    public static ImmutableArray<Skin> AddUniforms(CharacterDefinition character, IEnumerable<CharacterDefinition> roster)
    {
        var missing = roster.Where(captain => captain.IsCaptain && !character.IsCaptain).Select(captain => captain.Team).Order()
            .Where(club => character.FindTeamSkins(club).Count == 0)
            .Select(club => new Skin($"{NameOf(club)} {character.Name}", Rarity.UNIFORM, club, ObtainMethod.BUY));
        return RemoveUselessSkins(character with { Skins = [.. character.Skins, .. missing] }, roster);
    }

    /// <summary>
    /// A generic character never plays for a club whose captain holds its position, so it needs no such uniform.
    /// </summary>
    public static ImmutableArray<Skin> RemoveUselessSkins(CharacterDefinition character, IEnumerable<CharacterDefinition> roster)
    {
        var taken = roster.Where(one => one.IsCaptain && one.Position == character.Position).Select(captain => captain.Team);
        return character.IsCaptain ? character.Skins : character.Skins.RemoveAll(skin => taken.Contains(skin.Club));
    }

    private static ImmutableArray<Skin> KeepEffects(CharacterDefinition character, SkinEffects kept) =>
    [
        .. character.Skins.Select(skin =>
            skin.Overrides == SkinEffects.None ? skin : skin with { Effects = skin.Overrides & kept }),
    ];

    private static string NameOf(Club club) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(club.ToString().ToLowerInvariant());
}
