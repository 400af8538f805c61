using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud;

/// <summary>A tiled strip from its object to a target, such as a trail on the ground to where a lesson wants the player.</summary>
public sealed class DrawSpriteInLine : Component, IUpdatable
{
    public Node? Target { get; set; }

    /// <summary>How many of the sprite's units a metre of the strip takes.</summary>
    public float SpriteTileHeight { get; set; } = 1;

    public required SpriteRenderer SpriteRenderer { get; init; }

    public void Update()
    {
        if (Target is null || Target.IsDestroyed)
            return;

        var target = Target.Position;
        Node.LookAt(target);
        var length = Vector3.Distance(Node.Position, target) * SpriteTileHeight;
        SpriteRenderer.Size = SpriteRenderer.Size with { Y = length };
    }
}
