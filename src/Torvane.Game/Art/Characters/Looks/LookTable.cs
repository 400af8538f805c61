using System.Collections.Immutable;
using Torvane.Engine.Graphics;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Looks;

/// <summary>How every club dresses and what every character looks like.</summary>
/// <param name="Clubs">Indexed by <see cref="Club"/>.</param>
/// <param name="Characters">Indexed by character id.</param>
public sealed record LookTable(ImmutableArray<ClubKit> Clubs, ImmutableArray<Look> Characters)
{
    public const string FileName = "looks.json";

    private const int HighestNumber = 99;

    /// <exception cref="InvalidDataException">The table is malformed, or leaves out a character or a skin.</exception>
    public static LookTable Load(string folder, GameContent content) => Read(folder).Checked(folder, content);

    /// <summary>Parses the table without the other tables, so that it can be read beside them.</summary>
    /// <exception cref="InvalidDataException">The table is malformed.</exception>
    public static LookTable Read(string folder) => new ContentFile(folder, FileName).Read<LookTable>();

    /// <exception cref="InvalidDataException">The table leaves out a club, a character or a skin.</exception>
    public LookTable Checked(string folder, GameContent content)
    {
        var file = new ContentFile(folder, FileName);
        var clubs = Clubs.Select(kit => kit.Club);
        file.Require(clubs.SequenceEqual(Enum.GetValues<Club>()), "each club needs a kit, in order");
        foreach (var character in content.Characters)
        {
            var look = Characters.ElementAtOrDefault(character.Id);
            if (look?.Name != character.Name)
                throw file.Fault($"character {character.Id} must be {character.Name}");

            file.Require(look.Number is > 0 and <= HighestNumber, $"{look.Name} needs a number from 1 to {HighestNumber}");
            foreach (var theme in character.Skins.Select(skin => skin.Theme).OfType<SkinTheme>())
                file.Require(look.Outfits.ContainsKey(theme), $"{look.Name} has no {theme} outfit");
        }

        return this;
    }

    /// <summary>A club's kit, as yet nobody's.</summary>
    internal Kit KitOf(TeamInfo team)
    {
        var club = Clubs[(int)team.Club];
        return new Kit(team.Club, Color.Parse(team.FirstColor), Color.Parse(team.SecondColor), club.Accent, club.Pattern)
        {
            Shorts = club.Shorts,
        };
    }

    /// <param name="team">The skin's club.</param>
    internal Appearance AppearanceOf(CharacterDefinition character, Skin skin, TeamInfo team)
    {
        var look = Characters[character.Id];
        var isKeeper = character.Position == Position.GOAL_KEEPER;
        if (skin.Theme is { } theme)
        {
            var outfit = look.Outfits[theme];
            var costume = new Kit(team.Club, outfit.First, outfit.Second, outfit.Accent, default, theme)
            {
                Number = look.Number,
                Boots = theme == SkinTheme.Pirate ? Palette.Leather : theme == SkinTheme.Royal ? Palette.Gold : outfit.Accent,
            };
            var hair = outfit.Hair is { } dye ? look.Hair with { Color = dye, Tips = outfit.Accent } : look.Hair;
            return new Appearance(look, character.IsMale, isKeeper, costume, hair, outfit.Wears);
        }

        var kit = KitOf(team) with { Number = look.Number, Boots = look.Favourite };
        if (skin.Rarity == Rarity.UNIFORM_SEASSON)
            kit = AllStar(kit);
        else if (!skin.IsUniform && look.Pattern is { } pattern)
            kit = kit with { Pattern = pattern, Accent = look.Favourite };

        // A keeper must stand out from the rest of the team.
        if (isKeeper)
            kit = kit with { First = kit.Second, Second = kit.First, Shorts = kit.First.Darker(0.25f) };

        return new Appearance(look, character.IsMale, isKeeper, kit, look.Hair, look.Wears);
    }

    private static Kit AllStar(Kit kit) => kit with
    {
        First = Palette.Night,
        Second = Palette.Gold,
        Accent = kit.First,
        Shorts = Palette.Gold,
        Pattern = KitPattern.Stars,
    };
}
