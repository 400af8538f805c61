using Torvane.Engine.Graphics;

namespace Torvane.Engine.Ui;

/// <summary>The look of a rounded box: a face that shades from top to bottom, and what gives it depth.</summary>
public sealed record BoxStyle(Color Top, Color Bottom)
{
    /// <summary>A radius that makes any box a pill, and a square one a disc.</summary>
    public const float Round = 10_000;

    public BoxStyle(Color face)
        : this(face, face)
    {
    }

    public float Radius { get; init; }

    /// <summary>The line round it, inside its rectangle.</summary>
    public Stroke Border { get; init; }

    /// <summary>The thickness that shows below the face.</summary>
    public Stroke Lip { get; init; }

    /// <summary>A line along the top of the face: light on something raised, dark in something sunken.</summary>
    public Stroke Rim { get; init; }

    /// <summary>The opacity of the reflection on the upper half of the face.</summary>
    public float Gloss { get; init; }

    /// <summary>A soft shadow or glow outside it, and how far that spreads.</summary>
    public Stroke Shadow { get; init; }

    /// <summary>How far below the box its shadow lies.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>How far it leans to the right, for each unit of height.</summary>
    public float Slant { get; init; }
}

/// <summary>A band of one colour.</summary>
public readonly record struct Stroke(float Width, Color Color);
