using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>
/// Lets out small pictures that fly, change and fade: soft dots, unless its material says otherwise. It costs nothing
/// while it has nothing to show, and hiding it ends its particles.
/// </summary>
public sealed partial class ParticleSystem() : Renderer(Material.Transparent(SoftDot))
{
    /// <summary>No more than this many particles are alive at once.</summary>
    private const int MostParticles = 500;

    /// <summary>A white dot that fades towards its edge.</summary>
    public static Texture SoftDot { get; } = PixelTexture.Paint(32, 32, at =>
        Color.White.WithAlpha(Scalar.SmoothStep(0.5f, 0.05f, Vector2.Distance(at, new Vector2(0.5f)))));

    /// <summary>Whether it plays whenever it is shown, without waiting for <see cref="Play"/>.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>The seconds of one run.</summary>
    public float Duration
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1;

    public bool Loops { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the node travels.</summary>
    public float RateOverDistance { get; set; }

    public IReadOnlyList<Burst> Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere();

    /// <summary>Whether particles stay behind when the node moves, instead of moving, turning and scaling with it.</summary>
    public bool UsesWorldSpace { get; init; } = true;

    public Interval Lifetime { get; set; } = 1;

    public Interval Speed { get; set; } = 1;

    public Interval Size { get; set; } = 0.2f;

    /// <summary>The turn that a particle starts with, in degrees anticlockwise.</summary>
    public Interval Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; set; }

    /// <summary>Degrees a second by which a particle flips over, like confetti.</summary>
    public Interval Tumble { get; set; }

    /// <summary>Setting it drops <see cref="StartColors"/>.</summary>
    public Color StartColor
    {
        get;
        set => (field, StartColors) = (value, null);
    } = Color.White;

    /// <summary>With this, each particle starts with a colour picked from it by chance.</summary>
    public Gradient? StartColors { get; set; }

    /// <summary>Multiplies a particle's size, from its birth (0) to its end (1).</summary>
    public Curve? SizeOverLife { get; set; }

    public Gradient? ColorOverLife { get; set; }

    /// <summary>A velocity that every living particle has on top of its own, like a wind.</summary>
    public Vector3 Drift { get; set; }

    /// <summary>Downward acceleration, in units a second squared; smoke has a negative one.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles slow down: at 1, to about a third in a second.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's height over its width.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>Above 0, a particle points its top the way it flies, longer by what it travels in that many seconds.</summary>
    public float Stretch { get; set; }

    public Facing Facing { get; set; }

    public float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Progress) ?? 1);

    public Color ColorOf(in Particle particle) => particle.Color * (ColorOverLife?.Evaluate(particle.Progress) ?? Color.White);

    public Vector3 VelocityOf(in Particle particle) =>
        particle.Velocity + Drift;
}
