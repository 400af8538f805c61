/*
 * Sculpts a solid model for each currency out of extruded outlines, boxes and round shapes.
 * Templates wraps the seven sculpting methods in factories through Template, and their order has
 * to follow the Currency values they stand for. A factory builds its mesh on its first call, then
 * reuses it for each node it returns. The sculptors share one convention: a smaller plate laid
 * over a larger one is made thicker, so that its faces stand out instead of coinciding.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Art.Models;

/// <summary>The currencies' icons made solid: each about a unit across, centred, and to be seen looking along +z.</summary>
public static class CurrencyModels
{
    private static readonly Vector2[] Bolt =
    [
        new(-0.03f, 0.3f), new(0.15f, 0.3f), new(0.06f, 0.09f), new(0.2f, 0.09f),
        new(-0.12f, -0.34f), new(-0.03f, -0.05f), new(-0.17f, -0.05f),
    ];

    private static readonly Vector2[] Chevron =
        [new(0, 0.1f), new(0.17f, -0.03f), new(0.17f, -0.14f), new(0, -0.01f), new(-0.17f, -0.14f), new(-0.17f, -0.03f)];

    /// <summary>What makes the model of each <see cref="Currency"/>.</summary>
    public static IReadOnlyList<Func<Node>> Templates { get; } =
        [.. new Action<MeshBuilder>[] { Coin, Gem, Crown, Orb, Token, PassBadge, Banknote }.Select(Template)];

    /// <summary>
    /// The Lazy is captured by the returned function, so each currency has one mesh however many
    /// nodes are asked for, and none is built until needed. If a sculptor throws, the Lazy keeps
    /// the exception and rethrows it on later calls.
    /// </summary>
    private static Func<Node> Template(Action<MeshBuilder> sculpt)
    {
        var mesh = new Lazy<Mesh>(() =>
        {
            // A new builder for each mesh, so a sculptor may change Sides, Crease or Color without
            // affecting the other currencies.
            var builder = new MeshBuilder { Sides = 32, Crease = 30, Finish = new Finish(Gloss: 0.4f, Glow: 0.35f) };
            sculpt(builder);
            return builder.Build();
        });
        return () => mesh.Value.Inked("Currency", 0.036f);
    }

    private static void Coin(MeshBuilder builder)
    {
        Plate(builder, Round(40, 0.5f), 0.14f, Theme.Coins);
        Plate(builder, Round(40, 0.38f), 0.15f, Color.Hex(0xF59E1B), bevel: 0);
        Plate(builder, Outlines.Star(5, 0.29f, 0.14f), 0.22f, Color.Hex(0xFFF0A0));
    }

    private static void Gem(MeshBuilder builder)
    {
        (builder.Sides, builder.Crease) = (8, 0);
        var facets = Gradient.Through(Theme.Gems.Darker(0.35f), Theme.Gems, Theme.Gems.Lighter(0.6f));
        // The shade rises with y and falls with x, as if lit from one upper corner: (-0.2, 0.3)
        // looks up 0.95, near the light end, and (0.2, -0.2) looks up 0.05, near the dark one.
        builder.PaintFaces(at => facets.Evaluate(0.45f + at.Y - at.X));
        // The profile runs from the bottom point out to the widest ring at 0.16, in to the flat
        // top's rim and then to the axis, which closes the stone.
        builder.Lathe([new(0, -0.48f), new(0.54f, 0.16f), new(0.32f, 0.42f), new(0, 0.42f)]);
    }

    private static void Crown(MeshBuilder builder)
    {
        // Shared by the outline and the balls at the end, so moving a tip moves its ball with it.
        Vector2[] tips = [new(-0.45f, 0.22f), new(0, 0.4f), new(0.45f, 0.22f)];
        Vector2[] outline =
            [new(-0.34f, -0.3f), tips[0], new(-0.19f, 0.02f), tips[1], new(0.19f, 0.02f), tips[2], new(0.34f, -0.3f)];
        Plate(builder, outline, 0.18f, Theme.Crowns);
        Plate(builder, [new(0, 0.04f), new(0.09f, -0.09f), new(0, -0.22f), new(-0.09f, -0.09f)], 0.27f, Theme.Red);
        (builder.Color, builder.Sides) = (Theme.Gold, 16);
        builder.RoundedBox(new Vector3(0, -0.35f, 0), new Vector3(0.8f, 0.18f, 0.28f), 0.05f);
        foreach (var tip in tips)
            builder.Sphere(new Vector3(tip, 0), 0.08f);
    }

    private static void Orb(MeshBuilder builder)
    {
        builder.Color = Theme.PowerPoints;
        builder.Ellipsoid(default, new Vector3(0.48f, 0.48f, 0.3f));
        // The orb is 0.6 thick at its middle, so a bolt 0.64 deep shows through its surface.
        Plate(builder, Bolt, 0.64f, Color.White, bevel: 0);
    }

    private static void Token(MeshBuilder builder)
    {
        Plate(builder, Round(6, 0.54f), 0.14f, Theme.CharacterPoints);
        Plate(builder, Round(6, 0.41f), 0.15f, Color.Hex(0x1F6FD6), bevel: 0);
        // The shoulders are a half disc whose top reaches -0.02; the head's lowest point is 0.13 -
        // 0.125 = 0.005, which leaves a narrow gap between them.
        Plate(builder, Outlines.Arc(new Vector2(0, -0.23f), 0.21f, 0, 180, 12), 0.21f, Color.White, bevel: 0);
        using (builder.At(new Vector3(0, 0.13f, 0)))
            Plate(builder, Round(20, 0.125f), 0.21f, Color.White);
    }

    private static void PassBadge(MeshBuilder builder)
    {
        Plate(builder, Outlines.Star(8, 0.54f, 0.41f), 0.14f, Theme.PassExperience);
        Plate(builder, Round(32, 0.32f), 0.15f, Color.Hex(0x3F8F1F), bevel: 0);
        // The chevron is 0.11 high along its arms and the two stand 0.16 apart, leaving a gap of
        // 0.05.
        foreach (var height in (float[])[0.1f, -0.06f])
        {
            using (builder.At(new Vector3(0, height, 0)))
                Plate(builder, Chevron, 0.21f, Color.White, bevel: 0);
        }
    }

    private static void Banknote(MeshBuilder builder)
    {
        builder.Color = Theme.Green.Darker(0.2f);
        // The second note lies behind the first for a viewer looking along +z: its near face is at
        // 0.07 - 0.025 = 0.045, clear of the front note's far face at 0.03. Leaving the using ends
        // the shift and the tilt.
        using (builder.At(new Vector3(0, 0.1f, 0.07f), new Vector3(0, 0, 14)))
            builder.RoundedBox(default, new Vector3(0.95f, 0.52f, 0.05f), 0.02f);

        builder.Color = Theme.Green;
        builder.RoundedBox(default, new Vector3(1, 0.56f, 0.06f), 0.02f);
        Plate(builder, Round(24, 0.18f), 0.07f, Theme.Green.Darker(0.4f), bevel: 0);
        Plate(builder, Outlines.Star(5, 0.13f, 0.06f), 0.09f, Color.White, bevel: 0);
    }

    /// <summary>
    /// Leaves the builder's colour set, so a shape added afterwards without a plate needs its own
    /// colour first, as Crown does for its band and balls.
    /// </summary>
    private static void Plate(MeshBuilder builder, Vector2[] outline, float depth, Color color, float bevel = 0.02f)
    {
        builder.Color = color;
        builder.Extrude(outline, depth, bevel);
    }

    /// <summary>
    /// The arc from 90 to 450 degrees ends where it began, so the repeated last point is dropped.
    /// The first corner is at the top: Round(6, r) has corners at 90, 150, 210, 270, 330 and 390
    /// degrees.
    /// </summary>
    private static Vector2[] Round(int corners, float radius) => Outlines.Arc(default, radius, 90, 450, corners)[..^1];
}
