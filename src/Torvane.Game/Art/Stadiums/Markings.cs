/*
 * Builds the pitch's painted lines as one flat mesh. Draw runs once, when Lines is initialised,
 * and Build wraps that shared mesh in a new node with a new material. Draw works in two
 * dimensions, x along the pitch and y across it, and OnTurf turns the points into world positions.
 * Its local functions append to the same builder, so a colour set on it lasts until it is
 * restored.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The white lines of the pitch.</summary>
internal static class Markings
{
    /// <summary>Paint lies under every other see-through thing, such as the markers at the characters' feet.</summary>
    public const int SortingOrder = -100;

    /// <summary>Twice as wide as the paint: the shader draws a smooth line down the middle of each strip.</summary>
    private const float StripWidth = 0.26f;
    private const float CornerRadius = 0.9f;
    /// <summary>
    /// Height of the paint, kept a little above y = 0 so that it does not share that plane.
    /// </summary>
    private const float Lift = 0.015f;

    private static readonly Mesh Lines = Draw();

    public static Node Build()
    {
        var paint = new Material { Shading = Shading.Matte, Blend = Blend.Transparent, Shader = "line", IsDoubleSided = true };
        return new Node("Markings") { new MeshRenderer(Lines, paint) { ReceivesShadows = true, SortingOrder = SortingOrder } };
    }

    private static Mesh Draw()
    {
        const float Goal = Pitch.HalfLength;
        const float Touch = Pitch.HalfWidth;
        var mesh = new MeshBuilder { Color = new Color(0.93f, 1, 0.95f, 0.9f) };
        Line(new(0, -Touch), new(0, Touch));
        Arc(Vector2.Zero, Pitch.CentreCircleRadius, 0, 360);
        Spot(Vector2.Zero);
        // One end is drawn at positive x and mirrored for the other. Whatever lies on the axis of
        // symmetry is drawn before this, since mirroring would lay it down twice, and see-through
        // paint shows where it overlaps.
        mesh.Mirrored(_ =>
        {
            var spot = new Vector2(Goal - Pitch.PenaltySpotDistance, 0);
            // As deep as the half pitch, this area supplies the touchlines. Its front falls at x =
            // 0, where Area leaves out the front line because the halfway line is already there.
            Area(Goal, 2 * Touch);
            Line(new(Goal, -Touch), new(Goal, Touch));
            Area(Pitch.PenaltyAreaDepth, Pitch.PenaltyAreaWidth);
            Area(Pitch.GoalAreaDepth, Pitch.GoalAreaWidth);
            Spot(spot);
            // The angles make the arc end on the penalty area's front line: 2.4 * cos(102°) is
            // about -0.5, which cancels the 0.5 offset of its centre. Change radius, offset and
            // angles together.
            Arc(spot with { X = Goal - Pitch.PenaltyAreaDepth + 0.5f }, 2.4f, 102, 258);
            Arc(new(Goal, Touch), CornerRadius, 180, 270);
            Arc(new(Goal, -Touch), CornerRadius, 90, 180);
        });
        return mesh.Build();

        void Area(float depth, float width)
        {
            var (front, side) = (Goal - depth, width / 2);
            Line(new(Goal, side), new(front, side));
            Line(new(Goal, -side), new(front, -side));
            if (front > 0)
                Line(new(front, -side), new(front, side));
        }

        void Line(Vector2 from, Vector2 to)
        {
            var along = (to - from).Normalized * StripWidth;
            var across = new Vector2(-along.Y, along.X);
            // Both ends are extended by a quarter of the strip, 0.065, which is half the visible
            // paint width, so lines that meet at a corner fill it.
            mesh.Surface(1, 1, (u, v) => OnTurf(Vector2.Lerp(from - along / 4, to + along / 4, u) + across * (v - 0.5f)));
        }

        // Angles are in degrees, 0 along x and 90 along y, with one segment per 6 degrees: 360
        // gives 60 and 156 gives 26. Running from the end back to the start keeps v growing to the
        // left of travel, as in Line, so both wind the same way.
        void Arc(Vector2 center, float radius, float from, float to) => mesh.Surface((int)(to - from) / 6, 1, (u, v) =>
        {
            var (z, x) = float.SinCosPi(float.Lerp(to, from, u) / 180);
            return OnTurf(center + new Vector2(x, z) * (radius + StripWidth * (v - 0.5f)));
        });

        void Spot(Vector2 center)
        {
            // Restores colour and texture area afterwards; without it, the lines drawn after a
            // spot would be faint too.
            using (mesh.Keep())
            {
                // Faint, so that it is never taken for the ball.
                (mesh.Color, mesh.UvArea) = (mesh.Color.WithAlpha(0.5f), new Rect(0.5f, 0.5f, 0, 0));
                mesh.Disc(OnTurf(center), 0.15f);
            }
        }

        static Vector3 OnTurf(Vector2 point) => new(point.X, Lift, point.Y);
    }
}
