using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Characters.Looks;

/// <summary>The colours that all characters share.</summary>
internal static class Palette
{
    public static Color Ink { get; } = Color.Hex(0x120D33);

    public static Color Night { get; } = Color.Hex(0x2A2380);

    public static Color Chalk { get; } = Color.Hex(0xF8F8FF);

    public static Color Gold { get; } = Color.Hex(0xFFC531);

    public static Color Steel { get; } = Color.Hex(0xC3CDE0);

    public static Color Charcoal { get; } = Color.Hex(0x2B2A3C);

    public static Color Leather { get; } = Color.Hex(0x5E3822);

    public static Color Straw { get; } = Color.Hex(0xF0CD7C);

    public static Color Rose { get; } = Color.Hex(0xF2545B);

    public static Color Ice { get; } = Color.Hex(0xE4FBFF);

    /// <summary>Skin in a crease or a shadow, which is redder as well as darker.</summary>
    public static Color Flushed(Color skin, float depth) => Color.Lerp(skin, skin * Color.Hex(0xB8625A), depth);

    /// <summary>Chalk or ink, whichever can be read on that ground.</summary>
    public static Color Against(Color ground) => 0.3f * ground.R + 0.59f * ground.G + 0.11f * ground.B > 0.62f ? Ink : Chalk;
}
