using System.Runtime.InteropServices;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

public sealed partial class ParticleSystem : ISimulated
{
    /// <summary>A node that moves further than this in a frame has been put elsewhere, and strews nothing on the way.</summary>
    private const float LongestStride = 3;

    private readonly List<Particle> particles = [];
    private float runTime;
    private float owed;
    private Vector3? lastPosition;

    /// <summary>Whether it is letting out particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it is playing or still has particles.</summary>
    public bool IsAlive => IsPlaying || particles.Count > 0;

    /// <summary>
    /// The living particles, oldest first: in the node's space, or in the world's but counted from <see cref="Anchor"/>.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>A world point near the particles. Far from the origin, slow ones would otherwise not move at all.</summary>
    public Vector3 Anchor { get; private set; }

    /// <summary>Starts a run of this system and of those on the nodes below it. A hidden system does not play.</summary>
    public void Play() => ForEachBelow(Node, static system => system.Begin());

    /// <summary>Stops this system and those on the nodes below it from letting out more; their particles live on.</summary>
    public void Stop() => ForEachBelow(Node, static system => system.IsPlaying = false);

    public void Clear() => particles.Clear();

    /// <summary>Lets out particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (!IsRunning)
            return;

        World.GetSystem<Stage>().Simulated.Add(this);
        Release(count, Vector3.Zero);
    }

    void ISimulated.Simulate()
    {
        Move(Time.Delta);
        if (IsPlaying)
            Run(Time.Delta);
        if (!IsAlive)
            World.GetSystem<Stage>().Simulated.Remove(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.GetSystem<Stage>().Simulated.Remove(this);
        IsPlaying = false;
        Clear();
    }

    private static void ForEachBelow(Node node, Action<ParticleSystem> action)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleSystem system)
                action(system);
        }

        for (var i = 0; i < node.Children.Count; i++)
            ForEachBelow(node.Children[i], action);
    }

    private void Begin()
    {
        if (!IsRunning)
            return;

        (IsPlaying, runTime, owed, lastPosition) = (true, 0, 0, null);
        World.GetSystem<Stage>().Simulated.Add(this);
    }

    private void Move(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var slowing = MathF.Exp(-Drag * seconds);
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = (particle.Velocity - Vector3.UnitY * Gravity * seconds) * slowing;
            particle.Position += VelocityOf(particle) * seconds;
            particle.Angle += particle.Spin * seconds;
            all[living++] = particle;
        }

        CollectionsMarshal.SetCount(particles, living);
    }

    private void Run(float seconds)
    {
        var stride = Node.Position - (lastPosition ?? Node.Position);
        if (stride.Length() > LongestStride)
            stride = Vector3.Zero;

        lastPosition = Node.Position;
        owed += Rate * (Loops ? seconds : MathF.Min(seconds, Duration - runTime)) + RateOverDistance * stride.Length();
        Release((int)owed, stride);
        owed %= 1;

        ReleaseBursts(runTime, runTime + seconds);
        runTime += seconds;
        while (Loops && runTime >= Duration)
        {
            runTime -= Duration;
            ReleaseBursts(0, runTime);
        }

        IsPlaying = runTime < Duration;
    }

    private void ReleaseBursts(float from, float until)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            if (Bursts[i].Time >= from && Bursts[i].Time < until)
                Release(Bursts[i].Count, Vector3.Zero);
        }
    }

    /// <summary>Spreads the newcomers over the way that the node has just come, so that a fast one leaves no clumps.</summary>
    private void Release(int count, Vector3 stride)
    {
        if (particles.Count == 0)
            Anchor = Node.Position;

        var random = World.CosmeticRandom;
        var space = UsesWorldSpace ? Node.WorldMatrix with { Translation = Node.Position - Anchor } : Matrix4x4.Identity;
        var scale = space.X.Length();
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
        {
            var start = Shape.Draw(random);
            var behind = UsesWorldSpace ? stride * i / count : Vector3.Zero;
            particles.Add(new Particle(
                Vector3.Transform(start.Origin, space) - behind,
                Vector3.TransformNormal(start.Direction, space) * Speed.Draw(random),
                Lifetime.Draw(random),
                Size.Draw(random) * scale,
                StartColors?.Evaluate(random.NextSingle()) ?? StartColor,
                Angle.Draw(random),
                Spin.Draw(random),
                Tumble.Draw(random)));
        }
    }
}
