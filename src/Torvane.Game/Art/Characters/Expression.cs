namespace Torvane.Game.Art.Characters;

/// <summary>What a face shows.</summary>
public enum Expression
{
    /// <summary>The character's own, at rest.</summary>
    Neutral,
    Grin,
    Effort,
    Dismay,
}
