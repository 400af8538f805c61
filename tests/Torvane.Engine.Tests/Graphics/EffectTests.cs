/*
 * Runs particle systems and trails in a small test world, stepped by hand, and checks what is
 * alive after a known time. Time passes only through those steps, so the expected counts and
 * lengths can be worked out from rates, speeds and lifetimes.
 */
using Torvane.Engine.Graphics;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Graphics;

public sealed class EffectTests
{
    /// <summary>
    /// The 9 second lifetime outlasts the 2.1 second run, so the count is all that was emitted.
    /// When looping, 10.2 a second gives 21.42, hence 21, and the bursts fall at 0, 1, 2 and at
    /// 0.5, 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 10 + 5 + 3)]
    [InlineData(true, 21 + 3 * 5 + 2 * 3)]
    public void Particles_come_by_rate_and_in_bursts_however_long_the_frames(bool loops, int expected)
    {
        foreach (var frames in (int[])[7, 200])
        {
            using var test = new TestWorld();
            var sparks = test.Attach(new ParticleSystem { Loops = loops, Rate = 10.2f, Lifetime = 9 });
            sparks.Bursts = [new Burst(5), new Burst(3, Time: 0.5f)];
            sparks.Play();
            for (var i = 0; i < frames; i++)
                test.World.Step(2.1f / frames);

            Assert.Equal((expected, loops), (sparks.Particles.Length, sparks.IsPlaying));
        }
    }

    [Fact]
    public void Slow_particles_stay_behind_and_live_on_far_from_the_origin()
    {
        using var test = new TestWorld();
        var smoke = test.Attach(new ParticleSystem { Shape = EmitterShape.Ring(0), Speed = 0.03f, Lifetime = 1.5f });
        var far = smoke.Node.Position = new Vector3(24_900, 0, 24_900);
        smoke.Emit(1);
        smoke.Node.Position = Vector3.Zero;

        test.Run(1);
        Assert.Equal(0.03f, Vector3.Distance(far, smoke.Anchor + smoke.Particles[0].Position), 0.003f);

        test.Run(1);
        Assert.False(smoke.IsAlive);
    }

    [Fact]
    public void A_trail_covers_its_lifetime_and_runs_out_when_it_stops_emitting()
    {
        using var test = new TestWorld();
        var trail = test.Attach(new TrailRenderer { Lifetime = 0.5f, Spacing = 0.3f });
        for (var i = 0; i < 60; i++)
        {
            trail.Node.Position += Vector3.UnitX * 6 * TestWorld.FrameTime;
            test.Step();
        }

        // At 6 units a second the head is at 6 after 60 frames; half a second of trail is 3 units,
        // so the tail is at 3.
        Assert.Equal(trail.Node.Position, trail.Points[0]);
        Assert.Equal(3, trail.Points[^1].X, 0.01f);

        trail.IsEmitting = false;
        test.Run(0.6f);
        Assert.True(trail.Points.Length < 2);
    }
}
