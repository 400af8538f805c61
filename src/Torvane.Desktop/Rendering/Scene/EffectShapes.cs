using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>Lays out the quadrangles of sprites, particles and ribbons as a view sees them.</summary>
internal sealed class EffectShapes(View view, QuadStream quads)
{
    public void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite:
                AddSprite(sprite);
                break;
            case ParticleSystem { Particles.Length: > 0 } system:
                AddParticles(system);
                break;
            case RibbonRenderer { Points.Length: > 1 } ribbon:
                AddRibbon(ribbon);
                break;
        }
    }

    private void AddSprite(SpriteRenderer sprite)
    {
        var space = view.MatrixOf(sprite.Node);
        var (right, up) = Axes(sprite.Facing, space);
        (right, up) = (right * sprite.Size.X, up * sprite.Size.Y);
        var center = space.Translation + right * (0.5f - sprite.Pivot.X) + up * (0.5f - sprite.Pivot.Y);
        quads.Add(center, right / 2, up / 2, Color.White, new Rect(Vector2.Zero, sprite.Size / sprite.TileSize ?? Vector2.One));
    }

    private void AddParticles(ParticleSystem system)
    {
        var space = system.UsesWorldSpace ? Matrix4x4.CreateTranslation(system.Anchor - view.Origin) : view.MatrixOf(system.Node);
        var (right, up) = Axes(system.Facing, space);
        var front = Vector3.Cross(up, right).Normalized;
        foreach (ref readonly var particle in system.Particles)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            var half = system.SizeOf(particle) / 2;
            var (across, along) = ((right * cos + up * sin) * half, (up * cos - right * sin) * half * system.Aspect);
            var center = Vector3.Transform(particle.Position, space);
            if (system.Stretch > 0)
            {
                var flight = Vector3.TransformNormal(system.VelocityOf(particle), space) * system.Stretch / 2;
                flight -= front * Vector3.Dot(flight, front);
                if (flight.Normalized is var heading && heading != Vector3.Zero)
                    (across, along) = (Vector3.Cross(front, heading) * across.Length(), heading * along.Length() + flight);

                center -= flight;
            }

            var turned = MathF.Cos(float.DegreesToRadians(particle.Tumble * particle.Age));
            quads.Add(center, across * turned, along, system.ColorOf(particle), Rect.Unit);
        }
    }

    private void AddRibbon(RibbonRenderer ribbon)
    {
        var points = ribbon.Points;
        var space = Matrix4x4.CreateTranslation(-view.Origin);
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);

        var (covered, side, previous) = (0f, Vector3.Zero, default(Rung));
        for (var i = 0; i < points.Length && length > 0; i++)
        {
            var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
            var at = Vector3.Transform(points[i], space);
            var heading = Vector3.TransformNormal(after - before, space);

            // Where the path stands still or runs straight at the eye, it keeps the side that it had.
            var across = Vector3.Cross(ribbon.IsFlat ? Vector3.UnitY : view.Position - at, heading).Normalized;
            if (across != Vector3.Zero)
                side = across;

            covered += Vector3.Distance(before, points[i]);
            var share = covered / length;
            var half = side * ribbon.Width * (ribbon.WidthAlong?.Evaluate(share) ?? 1) / 2;
            var u = share;
            var color = ribbon.ColorAlong?.Evaluate(share) ?? Color.White;
            var rung = new Rung(at - half, at + half, color, color, new Vector2(u, 1), new Vector2(u, 0));
            if (i > 0)
                quads.Add(previous, rung);

            previous = rung;
        }
    }

    private (Vector3 Right, Vector3 Up) Axes(Facing facing, in Matrix4x4 space) => facing switch
    {
        Facing.Ground => (space.X.AsVector3(), space.Z.AsVector3()),
        Facing.Upright => (space.X.AsVector3(), space.Y.AsVector3()),
        _ => (view.Right * space.X.Length(), view.Up * space.Y.Length()),
    };
}
