using System.Collections.Immutable;
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Characters.Looks;

/// <summary>A character's features.</summary>
/// <param name="Jaw">From 0, pointed, to 1, square.</param>
/// <param name="Brows">From 0, fine, to 1, bushy.</param>
/// <param name="Frown">From -1, brows raised in the middle, to 1, knitted.</param>
public sealed record FaceLook(float Jaw, EyeShape Eyes, Color Iris, float Brows, float Frown, NoseShape Nose, MouthShape Mouth)
{
    /// <summary>The width of the head as a share of its height.</summary>
    public float Width { get; init; } = 1;

    public Color? Lipstick { get; init; }

    public ImmutableArray<FaceMark> Marks { get; init; } = [];
}

/// <summary>The outline of an open eye.</summary>
public enum EyeShape
{
    Round,
    Almond,
    Narrow,
    Sleepy,
    Fierce,
    Small,
}

/// <summary>The noses.</summary>
public enum NoseShape
{
    Button,
    Straight,
    Broad,
    Bulb,
    Beak,
}

/// <summary>How a mouth is held.</summary>
public enum MouthShape
{
    Smile,
    Smirk,
    Firm,
    Teeth,
    Laugh,
    Gritted,
    Wail,
}

/// <summary>What is painted on a face besides its features.</summary>
public enum FaceMark
{
    Freckles,
    Blush,
    Stubble,
    Scar,
    Plaster,
    Mole,
    Wrinkles,
    Stripes,
    Bindi,
}
