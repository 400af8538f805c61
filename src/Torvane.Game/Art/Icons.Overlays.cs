using Torvane.Engine.Graphics;

namespace Torvane.Game.Art;

// What covers the match: the penalty board, the celebration's screen.
public static partial class Icons
{
    /// <summary>Switches the view of a celebration to another of its cameras.</summary>
    public static Texture CelebrationCamera { get; } = Art("controls/camera");
}
