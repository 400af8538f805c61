using System.Collections.Immutable;
using Torvane.Engine.Graphics;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Looks;

/// <summary>What one character looks like: a row of <c>content/looks.json</c>.</summary>
public sealed record Look
{
    /// <summary>The character's name, so that a row in the wrong place is noticed.</summary>
    public required string Name { get; init; }

    public required int Number { get; init; }

    public required Color Complexion { get; init; }

    /// <summary>From 0, wiry, to 1, burly.</summary>
    public required float Bulk { get; init; }

    /// <summary>From 0, flat, to 1, round.</summary>
    public float Belly { get; init; }

    public required FaceLook Face { get; init; }

    public required HairLook Hair { get; init; }

    /// <summary>The colour of its boots, gloves and trinkets.</summary>
    public required Color Favourite { get; init; }

    /// <summary>The pattern of its first shirt, if that is not its club's.</summary>
    public KitPattern? Pattern { get; init; }

    /// <summary>What it wears with a football kit.</summary>
    public ImmutableArray<Accessory> Wears { get; init; } = [];

    /// <summary>Its own take on the theme of each of its costumed skins.</summary>
    public required ImmutableDictionary<SkinTheme, Outfit> Outfits { get; init; }
}

/// <summary>The colours and headgear of one costumed skin.</summary>
/// <param name="Hair">The colour its hair is dyed, if it is.</param>
public sealed record Outfit(Color First, Color Second, Color Accent, ImmutableArray<Accessory> Wears, Color? Hair = null);
