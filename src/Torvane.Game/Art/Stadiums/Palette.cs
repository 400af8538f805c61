/*
 * Holds fixed colours, each parsed once when the class initialises and shared by all its readers.
 * Changing one recolours everything that uses it: Night, for example, tints the sky, the inner
 * land and the tower tops together.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The colours that all stadiums are built in.</summary>
internal static class Palette
{
    public static Color Night { get; } = Color.Hex(0x171243);

    public static Color Ink { get; } = Color.Hex(0x120D33);

    public static Color Concrete { get; } = Color.Hex(0x3B3A78);

    public static Color Steel { get; } = Color.Hex(0xC4CCEA);

    public static Color Gold { get; } = Color.Hex(0xFFC531);

    public static Color Floodlight { get; } = Color.Hex(0xDDEEFF);

    public static Color Window { get; } = Color.Hex(0xFFD98A);

    public static Color Fire { get; } = Color.Hex(0xFF7A1E);

    public static Color Wood { get; } = Color.Hex(0x8A5A3C);

    public static Color Leaf { get; } = Color.Hex(0x35A852);
}
