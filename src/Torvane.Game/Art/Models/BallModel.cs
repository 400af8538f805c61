using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Effects;
using Torvane.Game.Match;
using Torvane.Game.Ui;

namespace Torvane.Game.Art.Models;

/// <summary>The match ball. It glows a little and is inked, so that it stands out on turf, lines and kits alike.</summary>
public static class BallModel
{
    private static readonly Mesh Mesh = new MeshBuilder { Finish = new Finish(Gloss: 0.5f, Glow: 0.55f) }
        .Football(Pitch.BallRadius, Theme.Raised, Color.White, Theme.Muted, detail: 1)
        .Build();

    /// <summary>The ball, centred on the node.</summary>
    public static Node Build() =>
        new("BallModel") { new MeshRenderer(Mesh) { Materials = [Material.Toon(), Material.Outline(Theme.Ink, 0.028f)] } };

    /// <summary>A level blot, for its owner to keep on the ground under the ball.</summary>
    public static Node BuildShadow()
    {
        var blot = new SpriteRenderer(Glyphs.Disc)
        {
            Facing = Facing.Ground,
            Size = new Vector2(Pitch.BallRadius * 2.6f),
            Color = Theme.Ink.WithAlpha(0.42f),
        };
        return new Node("Shadow") { blot };
    }
}
