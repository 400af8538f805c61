/*
 * Throws random situations at the closed pitch and checks that neither the ball nor a figure
 * leaves it. CsCheck generates the inputs, and each sample builds its own TestWorld and Pitch. The
 * tests differ in how they set up the ball and the figures. They then hand over to Chase, which
 * drives the figures at the ball and checks positions after each physics step, so a brief escape
 * is caught too.
 */
using CsCheck;
using Torvane.Engine.Maths;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Physics;

public sealed class ContainmentTests
{
    private static readonly Gen<Vector3> Direction =
        Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1], Gen.Float[-1, 1], (x, y, z) => new Vector3(x, y, z).Normalized);

    [Fact]
    public void No_kicks_and_no_crowd_take_the_ball_out_of_a_closed_pitch() =>
        Gen.Select(Direction.Array[10], Gen.Float[5, 80], Gen.Float[2, 14]).Sample((kicks, speed, pace) =>
        {
            using var test = new TestWorld();
            var pitch = test.Add(new Pitch());
            var figures = Enumerable.Range(0, 8).Select(i => pitch.AddFigure(2.5f * i - 9, i % 3 * 3 - 3)).ToArray();
            foreach (var kick in kicks)
            {
                pitch.Ball.Velocity = kick * speed;
                // Kicks that point strongly along positive X fly without gravity, so both kinds of
                // flight are sampled.
                pitch.Ball.UseGravity = kick.X < 0.5f;
                Chase(test, pitch, figures, pace, steps: 40);
            }
        });

    [Fact]
    public void A_ball_pinched_against_a_wall_a_corner_or_a_post_stays_in() =>
        Gen.Select(Gen.Float[0, 360], Gen.Float[2, 14], Gen.Int[1, 4]).Sample((yaw, pace, crowd) =>
        {
            using var test = new TestWorld();
            var pitch = test.Add(new Pitch());
            var outwards = Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(0, yaw, 0));
            // Walks the ball outwards until a point 0.3 ahead of its centre is no longer enclosed,
            // which leaves it close to whatever lies in that direction.
            while (Pitch.Encloses(pitch.BallPlace + outwards * 0.3f))
                pitch.BallPlace += outwards * 0.05f;

            var behind = pitch.BallPlace - outwards;
            // The query is lazy and adds a figure for each item, so it must be enumerated just
            // once, as the spread below does.
            var figures = Enumerable.Range(0, crowd).Select(i => behind - outwards * i).Select(at => pitch.AddFigure(at.X, at.Z));
            Chase(test, pitch, [.. figures], pace, steps: 150);
        });

    [Fact]
    public void A_ball_held_through_a_wall_is_let_go_on_its_holder_s_side() =>
        Gen.Select(Gen.Float[0, 360], Direction, Gen.Bool).Sample((yaw, kick, sameFrame) =>
        {
            using var test = new TestWorld();
            var pitch = test.Add(new Pitch());
            var holder = pitch.AddFigure(0, 0);
            holder.Node.LocalRotation = Quaternion.Euler(0, yaw, 0);
            // Sixty moves of 0.25 make 15 units, more than the way from the centre to any
            // boundary, so the holder ends up pressed against one.
            for (var i = 0; i < 60; i++)
            {
                holder.Move(holder.Node.Forward * 0.25f);
                test.World.Step(Clock.FixedDelta);
            }

            // The holder's radius is 0.3, so a ball centre 0.7 ahead lies beyond the thin wall he
            // is pressed against.
            holder.Node.Add(pitch.Ball.Node).LocalPosition = new(0, Pitch.BallRadius, 0.7f);
            pitch.Ball.IsFrozen = true;
            test.Step(sameFrame ? 0 : 3);
            pitch.Ball.Node.SetParent(pitch);
            pitch.Ball.IsFrozen = false;
            pitch.Ball.Velocity = kick * 40;
            Chase(test, pitch, [holder], pace: 3, steps: 10);
        });

    private static void Chase(TestWorld test, Pitch pitch, CharacterBody[] figures, float pace, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            foreach (var figure in figures)
                figure.Move((pitch.BallPlace - figure.Node.LocalPosition).Flat.Normalized * pace * Clock.FixedDelta);

            test.World.Step(Clock.FixedDelta);
            Assert.True(Pitch.Encloses(pitch.BallPlace), $"The ball is at {pitch.BallPlace}.");
            // A figure's node is at its feet, at height zero, and Encloses wants a height above
            // zero, so the check is made one unit up.
            foreach (var figure in figures)
                Assert.True(Pitch.Encloses(figure.Node.LocalPosition + Vector3.UnitY), "A figure got out.");
        }
    }
}
