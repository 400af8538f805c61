using Torvane.Engine.Graphics;

namespace Torvane.Game.Art;

/// <summary>The game's drawn pictures, from <c>content/art</c>. Each is 128 by 128 unless its summary gives a size.</summary>
public static partial class Icons
{
    /// <summary>The game's name under its winged emblem; 1040 by 460.</summary>
    public static Texture Logo { get; } = Art("brand/logo");

    /// <summary>The ball and bolt: the window's icon, and the crest of those who have no club.</summary>
    public static SvgFile Emblem { get; } = Art("brand/emblem");

    /// <summary>The arena at night, with room for the logo above the ball and for text at the foot; 1920 by 1080.</summary>
    public static Texture LoadingBackdrop { get; } = Art("brand/loading-backdrop");

    private static SvgFile Art(string name) => new($"art/{name}.svg");

    private static Texture[] Family(string folder, params string[] names) => [.. names.Select(name => Art($"{folder}/{name}"))];
}
