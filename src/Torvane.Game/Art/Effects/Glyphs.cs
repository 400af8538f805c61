/*
 * Gives each effect picture one shared texture, made from an SVG path when the class is first
 * used. The recipes and EffectStyle take them from here, and Display wraps them in a new material
 * for each layer, so settings such as drawing on top stay with that layer. The tint comes from the
 * layer's colours, not from the picture.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Effects;

/// <summary>The shapes that effects are made of. They are white, shaded in grey, so that any tint gives two tones.</summary>
internal static class Glyphs
{
    /// <summary>
    /// MatchEffects.WarmUp lists the SVG files in this folder to prepare them, so a picture kept
    /// elsewhere would miss the warm-up.
    /// </summary>
    public const string Folder = "art/effects";

    public static Texture Band { get; } = Named("band");

    public static Texture Bolt { get; } = Named("bolt");

    public static Texture Burst { get; } = Named("burst");

    public static Texture Chequer { get; } = Named("chequer");

    public static Texture Chevron { get; } = Named("chevron");

    public static Texture Crown { get; } = Named("crown");

    public static Texture Disc { get; } = Named("disc");

    public static Texture Doubloon { get; } = Named("doubloon");

    public static Texture Drop { get; } = Named("drop");

    public static Texture Flake { get; } = Named("flake");

    public static Texture Flame { get; } = Named("flame");

    public static Texture Paper { get; } = Named("paper");

    public static Texture Pixel { get; } = Named("pixel");

    public static Texture Planet { get; } = Named("planet");

    public static Texture Puff { get; } = Named("puff");

    public static Texture Ring { get; } = Named("ring");

    /// <summary>
    /// Serves both as a blade of grass and as the Frost emblem, so a change to the picture shows in
    /// both.
    /// </summary>
    public static Texture Shard { get; } = Named("shard");

    public static Texture Shuriken { get; } = Named("shuriken");

    public static Texture Slash { get; } = Named("slash");

    public static Texture Sparkle { get; } = Named("sparkle");

    public static Texture Splat { get; } = Named("splat");

    public static Texture Spokes { get; } = Named("spokes");

    public static Texture Star { get; } = Named("star");

    public static Texture Streak { get; } = Named("streak");

    public static Texture Swirl { get; } = Named("swirl");

    public static Texture Triangle { get; } = Named("triangle");

    private static SvgFile Named(string name) => new($"{Folder}/{name}.svg");
}
