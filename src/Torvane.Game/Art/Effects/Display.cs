using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Effects;

/// <summary>
/// What an <see cref="Effect"/> shows in one state: layers of particles and ribbons, each drawn over those added before it.
/// Recipes add them at <see cref="Place"/>, after <see cref="Delay"/>.
/// </summary>
internal sealed partial class Display : Node
{
    private static readonly Curve Shrink = new() { { 0, 0.6f }, { 0.15f, 1, Ease.Out }, { 0.4f, 0.95f }, { 1, 0, Ease.In } };
    private static readonly Curve Expand = new() { { 0, 0.2f }, { 0.4f, 0.82f, Ease.Out }, { 1, 1 } };
    private static readonly Gradient FadeOut = new() { { 0.7f, Color.White }, { 1, Color.White.WithAlpha(0) } };

    private readonly List<ParticleSystem> emitters = [];
    private readonly List<TrailRenderer> trails = [];
    private readonly List<Node> held = [];

    public Display(EffectStyle style, Func<bool> isAllied)
    {
        Style = style;
        Colorizer = Attach(new EffectsColorizer { IsAllied = isAllied });
    }

    public EffectStyle Style { get; }

    public EffectsColorizer Colorizer { get; }

    /// <summary>Where the next layers go.</summary>
    public Vector3 Place { get; set; }

    /// <summary>The seconds from the start until the next bursts.</summary>
    public float Delay { get; set; }

    /// <summary>Plays at each start.</summary>
    public AnimationPlayer? Motion { get; set; }

    public void Start()
    {
        Colorizer.Colorize();
        Motion?.Stop();
        Motion?.Play();
        emitters.ForEach(static emitter => emitter.Play());
        trails.ForEach(static trail => trail.IsEmitting = true);
        held.ForEach(static node => node.Active = true);
    }

    /// <summary>What is already in the air lives on.</summary>
    public void Stop()
    {
        emitters.ForEach(static emitter => emitter.Stop());
        trails.ForEach(static trail => trail.IsEmitting = false);
        held.ForEach(static node => node.Active = false);
    }

    /// <summary>Adds something that is seen exactly from a start to a stop.</summary>
    public Node Hold(Node node)
    {
        node.LocalPosition = Place;
        held.Add(Add(node));
        return node;
    }

    private ParticleSystem Emitter(Texture glyph, Color color, ParticleSystem emitter)
    {
        emitter.StartColor = color;
        emitter.SizeOverLife ??= Shrink;
        emitters.Add(Layered(glyph, emitter));
        return emitter;
    }

    private T Layered<T>(Texture glyph, T renderer) where T : Renderer
    {
        renderer.Material = Material.Transparent(glyph);
        (renderer.Material.IgnoresFog, renderer.Material.TextureDetail) = (true, 2);
        renderer.SortingOrder = Children.Count + 1;
        Add(new Node { renderer }).LocalPosition = Place;
        return renderer;
    }
}
