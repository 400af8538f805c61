/*
 * Draws each sign from a single SVG path in a 64 by 64 box, stroked three times.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Game.Ui;

/// <summary>The plain signs that controls are made of: white strokes with the theme's outline.</summary>
public static class Symbols
{
    public static Texture Tick { get; } = Stroked("M14 34 27 46 50 18");

    public static Texture Cross { get; } = Stroked("M17 16 47 46M47 16 17 46");

    public static Texture Plus { get; } = Stroked("M32 13V49M14 31H50");

    public static Texture Left { get; } = Stroked("M39 13 20 31 39 49");

    public static Texture Right { get; } = Stroked("M25 13 44 31 25 49");

    public static Texture Down { get; } = Stroked("M15 23 32 41 49 23");

    /// <summary>
    /// Later strokes cover earlier ones, so the outline shows (19 - 11) / 2 = 4 units round the
    /// white, and 7 below it through the shifted copy. Points need y of at most 64 - 9.5 - 3 =
    /// 51.5, or the lower edge is cut off.
    /// </summary>
    private static SvgDrawing Stroked(string path) => new($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" fill="none" stroke-linecap="round" stroke-linejoin="round">
          <path d="{path}" stroke="{Theme.Ink.ToHex()}" stroke-width="19" transform="translate(0 3)"/>
          <path d="{path}" stroke="{Theme.Ink.ToHex()}" stroke-width="19"/>
          <path d="{path}" stroke="#FFFFFF" stroke-width="11"/>
        </svg>
        """);
}
