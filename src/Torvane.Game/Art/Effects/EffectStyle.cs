using Torvane.Engine.Graphics;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Effects;

/// <summary>The colours and the emblem that an effect is drawn in.</summary>
/// <param name="Deep">The outer edge, which holds the shape against the turf.</param>
/// <param name="Bright">The hot inside.</param>
/// <param name="Motif">What it scatters.</param>
/// <param name="IsLavish">Legendary skins get extra layers.</param>
public sealed record EffectStyle(Color Deep, Color Main, Color Bright, Texture Motif, bool IsLavish = false)
{
    public static EffectStyle Standard { get; } = From(0xF2401D, 0xFF9A1F, 0xFFEE70, Glyphs.Star);

    /// <summary>For passes and sprints, which must not be mistaken for shots.</summary>
    public static EffectStyle Swift { get; } = From(0x1F5FE6, 0x35D0FF, 0xD6FAFF, Glyphs.Sparkle);

    public static EffectStyle Overload { get; } = From(0x7A2FE0, 0xE85CFF, 0xFFD9FF, Glyphs.Bolt);

    public static EffectStyle Of(SkinTheme theme) => theme switch
    {
        SkinTheme.Street => From(0x7A2FD0, 0xFF4FB8, 0xFFE14A, Glyphs.Splat),
        SkinTheme.Retro => From(0xB8322F, 0xFF8A4B, 0xFFF0C9, Glyphs.Pixel),
        SkinTheme.Beach => From(0x0A78D0, 0x2BE0E8, 0xFFF6C2, Glyphs.Drop),
        SkinTheme.Winter => From(0x4F7FE0, 0xB5E2FF, 0xFFFFFF, Glyphs.Flake),
        SkinTheme.Ninja => From(0x1A1330, 0xE02A48, 0xE8E6F5, Glyphs.Shuriken),
        SkinTheme.Pirate => From(0x2B2140, 0xE8A62A, 0xFFE98A, Glyphs.Doubloon),
        SkinTheme.Neon => From(0x6A1FE0, 0xFF3DD0, 0x5CFFF0, Glyphs.Triangle),
        SkinTheme.Racer => From(0x23232B, 0xFF3B30, 0xFFFFFF, Glyphs.Chequer),
        SkinTheme.Inferno => From(0xA80F24, 0xFF5A14, 0xFFD23F, Glyphs.Flame) with { IsLavish = true },
        SkinTheme.Frost => From(0x2455D6, 0x6FD8FF, 0xF0FDFF, Glyphs.Shard) with { IsLavish = true },
        SkinTheme.Storm => From(0x25237A, 0x6C8CFF, 0xFFF45C, Glyphs.Bolt) with { IsLavish = true },
        SkinTheme.Galaxy => From(0x24106B, 0x9C4DFF, 0xFFB8F2, Glyphs.Planet) with { IsLavish = true },
        SkinTheme.Royal => From(0x6B1FB0, 0xFFB820, 0xFFF3B0, Glyphs.Crown) with { IsLavish = true },
        _ => throw new ArgumentOutOfRangeException(nameof(theme)),
    };

    /// <summary>Shades of one colour, such as a team's or a rarity's.</summary>
    public static EffectStyle Of(Color color) => new(color.Darker(0.3f), color, color.Lighter(0.65f), Glyphs.Star);

    private static EffectStyle From(uint deep, uint main, uint bright, Texture motif) =>
        new(Color.Hex(deep), Color.Hex(main), Color.Hex(bright), motif);
}
